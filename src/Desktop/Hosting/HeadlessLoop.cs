namespace CampKeeper.Desktop.Hosting;

/// <summary>Runs the game with no window and no GL context: fixed 1/60 s frames, as fast as possible.</summary>
internal static class HeadlessLoop
{
    const float FrameTime = 1f / 60f;

    /// <summary>Steps frames until --frames is reached, the game quits or a signal asks to.</summary>
    public static void Run(GameSession session, QuitSignal quit)
    {
        while (!quit.Requested && !session.IsFinished) session.Step(FrameTime);
    }
}
