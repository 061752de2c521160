namespace CampKeeper.Engine;

/// <summary>Size of the screen in pixels; the desktop layer keeps it in step with the window.</summary>
public static class Screen
{
    /// <summary>Width of a new window, and of the screen when headless.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Height of a new window, and of the screen when headless.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Width in pixels.</summary>
    public static int Width { get; set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; set; } = DefaultHeight;

    /// <summary>True while the game covers the monitor; game code may set it, and the desktop follows it each frame.</summary>
    public static bool FullScreen
    {
        get => ClassWide.Of<WindowMode>().FullScreen;
        set => ClassWide.Of<WindowMode>().FullScreen = value;
    }

    /// <summary>
    /// The player's text and interface scale (1 is as laid out): canvases and world labels grow or shrink by it,
    /// a canvas no further than its layout still fits the window.
    /// </summary>
    public static float InterfaceScale
    {
        get => ClassWide.Of<WindowMode>().InterfaceScale;
        set => ClassWide.Of<WindowMode>().InterfaceScale = value;
    }

    sealed class WindowMode
    {
        public bool FullScreen;
        public float InterfaceScale = 1f;
    }
}
