using System.Diagnostics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// A whole mortal wave of N zombies in the real camp past its tutorial, headless, timed frame by frame: the countdown
/// runs out and the game spawns the day's wave (its tuning set to N), the survivor and ten armed defenders shoot it
/// down, and the timing runs from the frame the wave starts to its last kill, then through the sweep of the loot and the
/// next countdown's first seconds. The survivor and the defenders cannot fall, so the wave ends by kills. A smaller
/// wave is fought first, untimed, so the timed one runs on settled code.
/// </summary>
static class WaveBench
{
    const float FrameTime = 1f / 60f;
    const int WarmUpWave = 500;
    const int SweepFrames = 120, CountdownFrames = 180, MaxWaveFrames = 60 * 60 * 30;

    static long buildingBytes;
    static int built;
    static readonly List<double> BuildingAhead = new();
    static long buildingAheadBytes;

    public static int Run(string[] args)
    {
        int zombies = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int? threads = args.Length > 1 ? int.Parse(args[1]) : null;
        // day one is the warm-up wave, day two the timed one
        using var host = PastTutorialCamp.Create(workerThreads: threads,
            tune: tuning => tuning.Zombies.ZombieCount = new ManualProgression { values = [Math.Min(zombies, WarmUpWave), zombies] });
        host.Step(FrameTime);
        var game = Bootstrap.Current.GameData;
        Bootstrap.Current.GetSystem<ZombieSpawnSystem>().WaveCeiling = zombies;
        Arm(game);

        var warmUp = new List<double>();
        Fight(host, game, warmUp);
        var times = new List<double>(MaxWaveFrames);
        BuildingAhead.Clear();
        int killedBefore = game.zombieKilled;
        (buildingBytes, built) = (0, 0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var (waveFrames, won) = Fight(host, game, times);
        // what the countdown built ahead is no frame's of the timed span
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes - buildingAheadBytes;
        double bytesPerFrame = allocated / (double)times.Count;
        int slowestFrame = times.IndexOf(times.Max());
        times.Sort();

        Console.WriteLine($"wave.zombies: {zombies}");
        Console.WriteLine($"wave.threads: {host.WorkerThreads}");
        BenchEngine.Print("wave.frame.ms", times[times.Count / 2]);
        BenchEngine.Print("wave.frame.ms.p99", times[(int)(times.Count * 0.99)]);
        BenchEngine.Print("wave.frame.ms.max", times[^1]);
        BenchEngine.Print("wave.alloc.bytes_per_frame", bytesPerFrame);
        BenchEngine.Print("wave.alloc.bytes_per_zombie_built", buildingBytes / (double)Math.Max(1, built));
        BenchEngine.Print("wave.alloc.bytes_per_frame.besides_building", (allocated - buildingBytes) / (double)times.Count);
        Console.WriteLine($"wave.frames: {waveFrames} (first spawned frame to last kill{(won ? "" : "; the wave was not won in time")})");
        Console.WriteLine($"wave.kills: {game.zombieKilled - killedBefore}");
        Console.WriteLine($"wave.frames.timed: {times.Count} (with the sweep and the next countdown's first {CountdownFrames / 60} seconds); slowest at frame {slowestFrame}");
        Console.WriteLine($"wave.build_ahead.frames: {BuildingAhead.Count} (the countdown's frames before the wave, while its zombies are built)");
        if (BuildingAhead.Count > 0) BenchEngine.Print("wave.build_ahead.frame.ms.max", BuildingAhead.Max());
        BenchEngine.PrintLoad();
        return won ? 0 : 1;
    }

    /// <summary>
    /// Lets the countdown run while the wave is built ahead (timed apart), then cuts it short, then steps and times
    /// every frame from the one the wave starts in to its last kill, the sweep and the next day's first countdown
    /// seconds. Returns the wave's length in frames and whether it was won.
    /// </summary>
    static (int Frames, bool Won) Fight(EngineHost host, GameData game, List<double> times)
    {
        // a player waits out the whole countdown, which builds far more than a wave's ceiling ahead
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        while (!spawner.WaveBuiltAhead && game.waveTimerState == WaveTimerState.OnTimer && game.waveTimer.left > AttackTimerSystem.ForcedCountdown)
            BuildingAhead.Add(Step(host));
        buildingAheadBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
        double firstFrame;
        do firstFrame = Step(host);
        while (game.GameState != GameStateType.Protection);
        // the frame that started the wave spawned its first zombies
        times.Add(firstFrame);
        int frames = 1;
        for (; game.waveTimerState != WaveTimerState.Completed && frames < MaxWaveFrames; frames++) times.Add(Step(host));
        bool won = game.waveTimerState == WaveTimerState.Completed;
        for (int i = 0; i < SweepFrames; i++) times.Add(Step(host));
        UIManager.GetUIScreen<AttackUIScreen>().CompleteButton.Click();
        for (int i = 0; i < CountdownFrames; i++) times.Add(Step(host));
        return (frames, won);
    }

    /// <summary>One frame; its milliseconds. What frames that build zombies allocate is counted apart, as their building.</summary>
    static double Step(EngineHost host)
    {
        int zombies = CharacterComponent.CountOf(CharacterType.Zombie);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step(1, FrameTime);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int spawned = CharacterComponent.CountOf(CharacterType.Zombie) - zombies;
        if (spawned > 0) (buildingBytes, built) = (buildingBytes + GC.GetAllocatedBytesForCurrentThread() - bytes, built + spawned);
        return milliseconds;
    }

    /// <summary>
    /// The survivor with the ladder's last gun and ten defenders round him with its guns in turn, none of whom can fall;
    /// every wave's start takes the defenders' food, and they are fed again at once so they fight instead of queueing at their table.
    /// </summary>
    static void Arm(GameData game)
    {
        game.Player.SetWeapon(game.WeaponList[^1]);
        var defenders = CampDefenders.Place(game);
        SignalHub.Get<AttackStatusSignal>().AddListener(started =>
        {
            if (started) foreach (var defender in defenders) defender.HasFood = true;
        });
    }
}
