namespace CampKeeper.Desktop.Hosting;

/// <summary>Runs the game in its window until the player or a signal quits, or --frames is reached.</summary>
internal static class WindowedLoop
{
    /// <summary>Opens the window, runs frames, writes --screenshot from the last one and closes the window.</summary>
    public static void Run(GameSession session, QuitSignal quit)
    {
        using var window = new GameWindow(session);
        while (!quit.Requested && !session.IsFinished && !GameWindow.CloseRequested) window.Frame();
        if (session.Options.ScreenshotPath != null) window.Draw(session.Options.ScreenshotPath);
    }
}
