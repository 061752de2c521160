namespace CampKeeper.Desktop.Hosting;

/// <summary>Runs the game in its window until the player or a signal quits, or --frames is reached.</summary>
internal static class WindowedLoop
{
    /// <summary>
    /// Opens the window, runs frames, writes --screenshot from the last one and closes the window. A window destroyed
    /// from outside ends the loop as a close request does, so the quit handling saves the camp.
    /// </summary>
    public static void Run(GameSession session, QuitSignal quit)
    {
        using var window = new GameWindow(session);
        while (!quit.Requested && !session.IsFinished && !GameWindow.CloseRequested && !WindowLoss.Report()) window.Frame();
        if (session.Options.ScreenshotPath != null && !WindowLoss.Lost) window.Draw(session.Options.ScreenshotPath);
    }
}
