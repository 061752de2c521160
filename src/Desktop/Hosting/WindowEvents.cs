using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Turns the window's minimise and focus changes into the engine's pause and focus notifications.</summary>
internal sealed class WindowEvents
{
    bool minimized;
    bool focused = true;

    /// <summary>True while the window is neither minimised nor unfocused.</summary>
    public bool InForeground => !minimized && focused;

    /// <summary>Reads the window state and raises a notification for each change since the last call.</summary>
    public void Poll(EngineHost host)
    {
        bool nowMinimized = Raylib.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            host.RaisePause(nowMinimized);
        }
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.RaiseFocus(nowFocused);
        }
    }
}
