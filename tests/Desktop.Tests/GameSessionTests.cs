/*
 * Runs game sessions inside the test process to check how a session starts, steps and ends. Tests
 * pass GameSession.Start a scene builder, often one that adds a small probe component, and let
 * HeadlessLoop step the session until its frame count or a quit request ends the loop. The quit
 * handling runs later, when the session is disposed, so the order of loop, dispose and assertion
 * matters. Prefs live in one temporary folder per test, where a later session finds what an
 * earlier one left.
 */
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Tests;

public sealed class GameSessionTests : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ResetDeletesTheSaveBeforeTheSceneLoads(bool reset, bool saveSeenBySceneBuilder)
    {
        // Both values are stored before the session starts; the volume is there to show that a
        // reset removes the save and leaves other prefs alone.
        new PrefsStore(dataFolder).SetString(PlayerDataInstaller.saveKey, "{\"day\":3}");
        new PrefsStore(dataFolder).SetInt("musicVolume", 4);
        bool? sawSave = null;

        // The builder looks for the save while the scene loads. If it never ran, sawSave would
        // stay null and match neither expected value.
        using (GameSession.Start(Options(reset: reset), (_, _) => _ => sawSave = Prefs.HasKey(PlayerDataInstaller.saveKey)))
        {
            Assert.Equal(saveSeenBySceneBuilder, sawSave);
            Assert.Equal(4, Prefs.GetInt("musicVolume"));
        }
    }

    [Fact]
    public void ResetAlsoClearsTheCopyOfAnUnreadableSaveKeptAside()
    {
        new PrefsStore(dataFolder).SetString(PlayerDataInstaller.saveKey + SaveExtension.UnreadableSuffix, "{\"day\":");

        using (GameSession.Start(Options(reset: true), (_, _) => _ => { }))
            Assert.False(Prefs.HasKey(PlayerDataInstaller.saveKey + SaveExtension.UnreadableSuffix));
    }

    [Fact]
    public void AFaultInTheQuitHandlingNeverStopsTheNextStart()
    {
        var session = GameSession.Start(Options(), (_, _) => scene => scene.Create("Faulty").AddComponent<FaultyQuit>());
        Prefs.SetInt("musicVolume", 4);
        session.Step(1 / 60f);

        // Dispose may let the component's exception out; recording it lets the test go on to the
        // second start either way.
        Record.Exception(session.Dispose);

        using var next = GameSession.Start(Options(), (_, _) => _ => { });
        // The 5 is what FaultyQuit wrote over the 4 just before it threw, so the value has
        // outlived the failed quit.
        Assert.Equal(5, Prefs.GetInt("musicVolume"));
    }

    [Fact]
    public void HeadlessRunStepsTheGivenFramesThenRunsTheQuitHandlingOnce()
    {
        QuitProbe probe = null!;
        using var quit = new QuitSignal();
        var session = GameSession.Start(Options(frames: 90), (_, _) => scene => probe = scene.Create("Probe").AddComponent<QuitProbe>());

        HeadlessLoop.Run(session, quit);
        // The loop only steps frames. The quit handling waits for Dispose, so the count is 0 here
        // and 1 further down.
        Assert.Equal(0, probe.Quits);
        session.Dispose();

        Assert.Equal(90, session.FramesStepped);
        Assert.Equal(90, probe.UpdatesBeforeQuit);
        Assert.Equal(1, probe.Quits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AQuitRequestEndsTheHeadlessRunAtTheNextFrame(bool askedByTheGame)
    {
        using var quit = new QuitSignal();
        using var session = GameSession.Start(Options(), (_, _) => scene =>
        {
            var quitter = scene.Create("Quitter").AddComponent<QuitAfter>();
            quitter.Quit = quit;
            quitter.ByTheGame = askedByTheGame;
        });

        HeadlessLoop.Run(session, quit);

        // The request comes during the Update in which FrameCount is 12. That frame is still
        // counted and no thirteenth is stepped.
        Assert.Equal(QuitAfter.Frames, session.FramesStepped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MuteStartsTheSoundMuted(bool mute)
    {
        using var session = GameSession.Start(Options() with { Mute = mute }, (_, _) => _ => { });

        Assert.Equal(mute, session.Host.Audio.Muted);
    }

    [Fact]
    public void AnAutoplaySessionWritesItsReportWhenItEnds()
    {
        string report = Path.Combine(dataFolder, "autoplay.json");
        using var quit = new QuitSignal();
        // The inner using block disposes the session before the report is read, since the report
        // is written as the session ends.
        using (var session = GameSession.Start(Options(frames: 30) with { Autoplay = true, AutoplayReport = report }, (_, _) => _ => { }))
            HeadlessLoop.Run(session, quit);

        string json = File.ReadAllText(report);
        Assert.Contains("\"daysWon\": 0", json);
        Assert.Contains("\"frameMsP99\"", json);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_run_nobody_watches_ends_as_a_failure_over_a_fault_and_a_players_game_does_not(bool headless, bool autoplay, bool failed)
    {
        using var quit = new QuitSignal();
        var session = GameSession.Start(Options(frames: 3) with { Headless = headless, Autoplay = autoplay },
            (_, _) => scene => scene.Create("Faulty").AddComponent<FaultyQuit>());
        HeadlessLoop.Run(session, quit);
        // Three frames pass without a fault, because FaultyQuit throws only on quit and on
        // destroy. The verdict can therefore change only in Dispose, and must be read again after
        // it.
        Assert.False(session.EndedOverFaults);

        session.Dispose();

        Assert.Equal(failed, session.EndedOverFaults);
    }

    /// <summary>
    /// Frames stays null unless a test sets it, which the quit request test relies on: there the
    /// request, not a frame count, has to end the loop.
    /// </summary>
    LaunchOptions Options(bool reset = false, int? frames = null) =>
        new() { Headless = true, DataDir = dataFolder, Seed = 1, Reset = reset, Frames = frames };

    sealed class QuitProbe : Component
    {
        public int Updates, UpdatesBeforeQuit, Quits;

        protected override void Update() => Updates++;

        protected override void OnApplicationQuit()
        {
            // The count is copied at quit time, so an Update that ran afterwards could not alter
            // the number the test compares with 90.
            UpdatesBeforeQuit = Updates;
            Quits++;
        }
    }

    sealed class FaultyQuit : Component
    {
        protected override void OnApplicationQuit()
        {
            // The write comes before the throw, so a test can tell whether prefs set by a failing
            // quit handler are kept.
            Prefs.SetInt("musicVolume", 5);
            throw new InvalidOperationException("quit handling failed");
        }

        protected override void OnDestroy() => throw new InvalidOperationException("teardown failed");
    }

    sealed class QuitAfter : Component
    {
        public const int Frames = 12;
        public QuitSignal Quit = null!;
        public bool ByTheGame;

        protected override void Update()
        {
            // The quit is asked for on one frame only, so the loop has to act on a single request.
            if (Time.FrameCount != Frames) return;
            // the pause menu's quit button asks the application; Ctrl+C and SIGTERM come through the signal
            if (ByTheGame) Application.Quit();
            else Quit.Request();
        }
    }
}
