using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Framework;

/// <summary>A fresh engine on a temporary data folder with a fixed seed; the test builds and loads the scene.</summary>
/// <remarks>Given the folder of an earlier engine, the new one starts on what that one stored, as a second launch would.</remarks>
public sealed class GameTestEngine : IDisposable
{
    /// <summary>
    /// An engine seeded with <paramref name="seed"/> on <paramref name="dataFolder"/> (a new temporary one when null), with
    /// <paramref name="files"/> as the disk under it (the real one when null), on <paramref name="workerThreads"/> threads.
    /// </summary>
    public GameTestEngine(int seed = 1, string? dataFolder = null, IFileSystem? files = null, int workerThreads = 4)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "campkeeper-game-tests", Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineOptions { Seed = seed, DataFolder = DataFolder, LogToConsole = false, Files = files, WorkerThreads = workerThreads });
        Log.Sink.Written += (level, line) => Lines.Add((level, line));
    }

    public EngineHost Host { get; }
    public string DataFolder { get; }

    /// <summary>Every log line written since the engine was created.</summary>
    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>Builds the scene and brings it to life (creation callbacks run now, starts in the first step).</summary>
    public GameTestEngine Load(Action<Scene> build)
    {
        Host.RegisterScene(0, build);
        Host.LoadScene(0);
        return this;
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.Step(frames, dt);

    /// <summary>Set by a test that makes callbacks fault on purpose; any other fault fails the test as it ends.</summary>
    public bool FaultsExpected { get; set; }

    public void Dispose()
    {
        int faults = Host.Faults.Count;
        Host.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
        // a headless run goes on past a fault for the player's sake, but a test run must not pass over one
        if (faults > 0 && !FaultsExpected) throw new InvalidOperationException($"{faults} callback faults in this test; none was expected");
    }
}
