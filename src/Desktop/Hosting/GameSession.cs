using System.Diagnostics;
using CampKeeper.Autoplay;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Hosting;

/// <summary>
/// One run of the engine from start-up to quit, shared by the window and the headless loop:
/// claims the data folder, creates the engine, applies --reset, loads the scene, counts frames and runs the quit handling.
/// </summary>
internal sealed class GameSession : IDisposable
{
    /// <summary>Name of the game's folder in the platform's per-user data folder.</summary>
    public const string DataFolderName = "campkeeper";

    readonly AutoplayPlayer? autoplay;
    readonly DataFolderClaim claim;

    GameSession(EngineHost host, LaunchOptions options, DataFolderClaim claim)
    {
        Host = host;
        Options = options;
        this.claim = claim;
        if (options.Autoplay) autoplay = new AutoplayPlayer();
    }

    /// <summary>The running engine.</summary>
    public EngineHost Host { get; }

    /// <summary>How the game was started.</summary>
    public LaunchOptions Options { get; }

    /// <summary>Frames stepped so far.</summary>
    public int FramesStepped { get; private set; }

    /// <summary>True when the run should end: --frames reached, or the game quit or asked to (its menu's quit).</summary>
    public bool IsFinished => Host.IsQuitting || Host.QuitRequested || (Options.Frames is int frames && FramesStepped >= frames);

    /// <summary>Claims the data folder, creates the engine and loads the scene from <paramref name="source"/>.</summary>
    /// <exception cref="DataFolderException">There is no data folder, it cannot be used, or another copy of the game runs on it.</exception>
    public static GameSession Start(LaunchOptions options, SceneSource source)
    {
        string folder = options.DataDir ?? UserDataFolder.Of(DataFolderName);
        var claim = DataFolderClaim.Claim(folder);
        try
        {
            int seed = options.Seed ?? Environment.TickCount;
            // a copy without the lock writes nothing, so it can never save over the progress of one that holds it
            IFileSystem files = claim.Locked
                ? DiskFileSystem.Instance
                : new ReadOnlyFileSystem(DiskFileSystem.Instance, "this copy holds no lock on the data folder");
            var host = new EngineHost(new EngineOptions { Seed = seed, DataFolder = folder, Files = files });
            Log.Info($"CampKeeper {Application.Version} starting: seed {seed}, data folder {host.DataFolder}");
            if (!claim.Locked) Log.Warning($"The data folder {host.DataFolder} cannot be locked ({claim.WhyUnlocked}): playing without saving.");
            if (options.Reset && PlayerDataInstaller.DeleteSave()) Log.Info("Saved game deleted (--reset)");
            host.Audio.Muted = options.Mute;
            Screen.FullScreen = options.Fullscreen;
            host.RegisterScene(0, source(host, options));
            host.LoadScene(0);
            return new GameSession(host, options, claim);
        }
        catch
        {
            claim.Dispose();
            throw;
        }
    }

    /// <summary>
    /// True when a run nobody watches (headless, or the computer playing) met faults in the game's callbacks: the player's
    /// game goes on past them, but such a run must not end as a success. Read once the session is closed, so the quit
    /// handling's faults count too.
    /// </summary>
    public bool EndedOverFaults => Host.Faults.Count > 0 && (Options.Headless || Options.Autoplay);

    /// <summary>Steps one frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (autoplay == null) Host.Step(dt);
        else
        {
            autoplay.Steer();
            long start = Stopwatch.GetTimestamp();
            Host.Step(dt);
            autoplay.Observe(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        FramesStepped++;
    }

    /// <summary>Runs the game's quit handling (progress is saved there), then shuts the engine down and lets the data folder go.</summary>
    /// <remarks>Whatever fails in the quit handling, the folder is let go, so the next start is never blocked by it.</remarks>
    public void Dispose()
    {
        try
        {
            Host.RaiseQuit();
            Log.Info($"CampKeeper quit after {FramesStepped} frames");
            if (autoplay != null && Options.AutoplayReport is string report) WriteReport(report, autoplay.ReportJson());
            Host.Dispose();
        }
        finally
        {
            claim.Dispose();
        }
    }

    // a report that cannot be written is said in the log; the session itself ended well
    static void WriteReport(string path, string json)
    {
        try
        {
            File.WriteAllText(path, json);
            Log.Info($"Autoplay report written to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The autoplay report could not be written to {path}: {e.Message}");
        }
    }
}
