namespace CampKeeper.Engine.Tests;

/// <summary>A fresh engine on a temporary data folder, with a scene built by the test.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(Action<Scene>? build = null, int seed = 1, int workerThreads = 4)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "campkeeper-tests", Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineOptions { Seed = seed, DataFolder = DataFolder, LogToConsole = false, WorkerThreads = workerThreads });
        Host.RegisterScene(0, build ?? (_ => { }));
        Host.LoadScene(0);
    }

    public EngineHost Host { get; }
    public string DataFolder { get; }
    /// <summary>
    /// Read from the host each time, so after a reload it returns the new scene.
    /// </summary>
    public Scene Scene => Host.Scene!;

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
