using CampKeeper.Desktop.Debug;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop;

/// <summary>Starts CampKeeper: reads the command line, then runs the game in a window or headless.</summary>
internal static class Program
{
    /// <summary>
    /// The one seam between the executable and the game: the scene a player gets, the camp built from the
    /// tuning shipped beside the executable. A bad tuning file stops the start with a <see cref="TuningException"/>.
    /// </summary>
    static readonly SceneSource PlayScene = (_, options) =>
        CampScene.Builder(CampTuning.Load(GameFiles.Tuning), options.StartWave, options.Cheats);

    /// <summary>
    /// Runs the game; returns 0 on a normal quit, 2 for a bad command line or data folder, 1 when the game failed, and 3
    /// when a headless or computer-played run went on past faults in the game's callbacks.
    /// </summary>
    static int Main(string[] args)
    {
        string? timeZoneWarning = LocalTimeZone.Check();
        bool hasCultureData = PlayerCulture.Apply();
        LaunchOptions options;
        // the window works in the data folder (GameWindow): the command line's paths are the caller's
        try { options = CommandLine.Parse(args).WithFullPaths(); }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"campkeeper: {e.Message} (see --help)");
            return 2;
        }
        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"CampKeeper {Application.Version}");
            return 0;
        }

        if (!options.Headless && !GameWindow.HasDisplay)
        {
            Console.Error.WriteLine("campkeeper: there is no display to open a window on (--headless runs without one)");
            return 1;
        }

        if (!options.Headless) NativeHeap.KeepFreedMemory();
        // never let go: a signal after the quit handling, while the process winds down, must not turn a clean quit into a kill
        var quit = new QuitSignal();
        SceneSource source = options.BenchRender is int crowd ? (host, o) => BenchCrowd.Around(PlayScene(host, o), crowd) : PlayScene;
        if (options.ShowIcons)
        {
            var under = source;
            source = (host, o) => IconSheet.Over(under(host, o));
        }
        GameSession session;
        try { session = GameSession.Start(options, source); }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"campkeeper: {e.Message}");
            return 2;
        }
        catch (TuningException e)
        {
            // one line that names the file and the field is all the player needs to fix it
            Log.Error(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return 1;
        }
        if (timeZoneWarning != null) Log.Warning(timeZoneWarning);
        if (!hasCultureData) Log.Warning("No culture data (ICU) on this machine: numbers are shown in the invariant format");
        using (session)
        {
            try
            {
                if (options.BenchRender != null) RenderBenchmark.Run(session, quit);
                else if (options.Headless) RunHeadless(session, quit);
                else WindowedLoop.Run(session, quit);
            }
            catch (Exception e)
            {
                // the quit handling still runs as the session closes, so progress is saved
                Log.Exception(e);
                return 1;
            }
        }
        return FaultsFailTheRun(session) ? 3 : 0;
    }

    static bool FaultsFailTheRun(GameSession session)
    {
        if (!session.EndedOverFaults) return false;
        var faults = session.Host.Faults;
        Console.Error.WriteLine($"campkeeper: {faults.Count} faults in the game's callbacks during the run " +
                                $"({faults.StoppedCount} callbacks stopped for faulting over and over); see the log");
        return true;
    }

    static void RunHeadless(GameSession session, QuitSignal quit)
    {
        if (session.Options.ScreenshotPath != null)
            Log.Warning("--screenshot is ignored with --headless: nothing is drawn");
        HeadlessLoop.Run(session, quit);
    }
}
