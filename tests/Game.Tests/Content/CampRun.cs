using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Content;

/// <summary>The real camp, loaded headless from the shipped tuning on a fresh engine.</summary>
internal sealed class CampRun : IDisposable
{
    readonly int seed;
    readonly bool startWave;
    readonly int workerThreads;

    /// <summary>The camp on a new data folder, or on <paramref name="dataFolder"/> with whatever is stored there.</summary>
    public CampRun(int seed = 1, bool startWave = false, string? dataFolder = null, int workerThreads = 4)
    {
        this.seed = seed;
        this.startWave = startWave;
        this.workerThreads = workerThreads;
        Start(dataFolder);
    }

    public GameTestEngine Engine { get; private set; } = null!;

    public GameData Game => Bootstrap.Current.GameData;

    public PlayerData Player => Bootstrap.Current.PlayerData;

    public string AnalyticsPath => Path.Combine(Engine.DataFolder, "analytics.jsonl");

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds * 60), 1f / 60f);

    /// <summary>Quits the way the application does and launches the camp again on the same data folder.</summary>
    public void Relaunch()
    {
        Engine.Host.RaiseQuit();
        Engine.Host.Dispose();
        Start(Engine.DataFolder);
    }

    public void Dispose() => Engine.Dispose();

    void Start(string? dataFolder)
    {
        Engine = new GameTestEngine(seed, dataFolder, workerThreads);
        Engine.Host.RegisterScene(CampScene.BuildIndex, CampScene.Builder(CampTuning.Load(CampTuning.DefaultFolder), startWave));
        Engine.Host.LoadScene(CampScene.BuildIndex);
    }
}
