namespace CampKeeper.Engine;

/// <summary>The running engine's screen: its size in pixels, which the desktop layer keeps in step with the window, and its mode.</summary>
public static class Screen
{
    /// <summary>Width of a new window, and of the screen when headless.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Height of a new window, and of the screen when headless.</summary>
    public const int DefaultHeight = 720;

    static ScreenState State => EngineHost.Current.Display;

    /// <summary>Width in pixels.</summary>
    public static int Width
    {
        get => State.Width;
        set => State.Width = value;
    }

    /// <summary>Height in pixels.</summary>
    public static int Height
    {
        get => State.Height;
        set => State.Height = value;
    }

    /// <summary>True while the game covers the monitor; game code may set it, and the desktop follows it each frame.</summary>
    public static bool FullScreen
    {
        get => State.FullScreen;
        set => State.FullScreen = value;
    }

    /// <summary>
    /// The player's text and interface scale (1 is as laid out): canvases and world labels grow or shrink by it,
    /// a canvas no further than its layout still fits the window.
    /// </summary>
    public static float InterfaceScale
    {
        get => State.InterfaceScale;
        set => State.InterfaceScale = value;
    }
}

/// <summary>One engine's screen, read and set through <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    public int Width = Screen.DefaultWidth;
    public int Height = Screen.DefaultHeight;
    public bool FullScreen;
    public float InterfaceScale = 1f;
}
