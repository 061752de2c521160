namespace CampKeeper.Engine;

/// <summary>Size of the screen in pixels; the desktop layer keeps it in step with the window.</summary>
public static class Screen
{
    /// <summary>Width in pixels (1280 when headless).</summary>
    public static int Width { get; set; } = 1280;

    /// <summary>Height in pixels (720 when headless).</summary>
    public static int Height { get; set; } = 720;

    /// <summary>True while the game covers the monitor; game code may set it, and the desktop follows it each frame.</summary>
    public static bool FullScreen
    {
        get => ClassWide.Of<WindowMode>().FullScreen;
        set => ClassWide.Of<WindowMode>().FullScreen = value;
    }

    sealed class WindowMode
    {
        public bool FullScreen;
    }
}
