using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Content;

/// <summary>The real camp, loaded headless from the shipped tuning (which <c>tune</c> may change first) on a fresh engine.</summary>
internal sealed class CampRun : IDisposable
{
    readonly int seed;
    readonly bool startWave, cheats;
    readonly int workerThreads;
    readonly Action<CampTuning>? tune;
    readonly Func<List<TutorialStep>>? tutorial;
    readonly IFileSystem? files;

    /// <summary>A tutorial with no steps: done from the start, with the fixtures it would unlock still locked.</summary>
    public static readonly Func<List<TutorialStep>> NoTutorial = () => [];

    /// <summary>
    /// The camp on a new data folder, or on <paramref name="dataFolder"/> with whatever is stored there; with
    /// <paramref name="cheats"/> as started with --cheats; with the authored tutorial unless <paramref name="tutorial"/>
    /// makes other steps; with the shipped tuning changed first by <paramref name="tune"/>; on <paramref name="workerThreads"/> threads;
    /// with <paramref name="files"/> as the disk under the data folder (the real one when null).
    /// </summary>
    public CampRun(int seed = 1, bool startWave = false, string? dataFolder = null, bool cheats = false,
        Func<List<TutorialStep>>? tutorial = null, Action<CampTuning>? tune = null, IFileSystem? files = null,
        int workerThreads = 4)
    {
        this.seed = seed;
        this.startWave = startWave;
        this.cheats = cheats;
        this.tune = tune;
        this.tutorial = tutorial;
        this.files = files;
        this.workerThreads = workerThreads;
        Start(dataFolder);
    }

    public GameTestEngine Engine { get; private set; } = null!;

    public GameData Game => Bootstrap.Current.GameData;

    public PlayerData Player => Bootstrap.Current.PlayerData;

    public string AnalyticsPath => Path.Combine(Engine.DataFolder, "analytics.jsonl");

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds * 60), 1f / 60f);

    /// <summary>
    /// Quits the way the application does (or, with <paramref name="quitting"/> false, ends as a killed process would,
    /// with no quit handling) and launches the camp again on the same data folder.
    /// </summary>
    public void Relaunch(bool quitting = true)
    {
        if (quitting) Engine.Host.RaiseQuit();
        Engine.Host.Dispose();
        Start(Engine.DataFolder);
    }

    /// <summary>Opens all five fixtures the tutorial unlocks one by one.</summary>
    public void UnlockFixtures()
    {
        var level = Game.RequireLevel();
        level.SetDefendertableState(true);
        level.SetWeaponCraftState(true);
        level.SetGardenState(true);
        level.SetWarehouseState(true);
        level.SetRaiderTableState(true);
    }

    /// <summary>
    /// Holds the stick straight toward <paramref name="goal"/> on the ground, with no path finding, for at most
    /// <paramref name="seconds"/>; true once the survivor stands within <paramref name="reach"/> of it.
    /// </summary>
    public bool WalkStraightTo(System.Numerics.Vector3 goal, float seconds, float reach = 0.4f)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            var at = Game.Player.Transform.Position;
            var way = new System.Numerics.Vector2(goal.X - at.X, goal.Z - at.Z);
            if (way.Length() <= reach) break;
            Engine.Host.Input.GamepadStick = System.Numerics.Vector2.Normalize(way);
            Engine.Step(1, 1f / 60f);
        }
        Engine.Host.Input.GamepadStick = System.Numerics.Vector2.Zero;
        var end = Game.Player.Transform.Position;
        return new System.Numerics.Vector2(goal.X - end.X, goal.Z - end.Z).Length() <= reach;
    }

    /// <summary>
    /// The survivor steps onto <paramref name="pad"/> as a buyer does: two frames off every pad (at the camp's centre;
    /// a pad switched on in the first is seen in the second),
    /// then standing still on it. A survivor merely put on a pad buys nothing there.
    /// </summary>
    public void StepOnto(InteractionZoneComponent pad)
    {
        var survivor = Game.Player;
        survivor.Transform.Position = new System.Numerics.Vector3(0, 0, 1);
        Engine.Step(2, 1f / 60f);
        survivor.Transform.Position = pad.Transform.Position;
        survivor.Rb.Velocity = System.Numerics.Vector3.Zero;
    }

    public void Dispose() => Engine.Dispose();

    void Start(string? dataFolder)
    {
        Engine = new GameTestEngine(seed, dataFolder, files, workerThreads);
        var tuning = CampTuning.Load(CampTuning.DefaultFolder);
        tune?.Invoke(tuning);
        Engine.Host.RegisterScene(CampScene.BuildIndex, CampScene.Builder(tuning, startWave, cheats, tutorial));
        Engine.Host.LoadScene(CampScene.BuildIndex);
    }
}
