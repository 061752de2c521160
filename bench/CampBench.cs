using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// The real camp past its tutorial, headless, with Z zombies chasing the survivor, ten defenders firing at them and four raiders
/// waiting at their table, timed frame by frame through the whole game loop. The settlers come from the camp's
/// own templates: the defenders stand round the survivor, fed and armed with the ladder's guns in turn, and the
/// defenders' table is built for them; zombies, survivor and defenders get health nobody can take in ten
/// seconds, so the crowd stays Z. The bites the survivor takes in the timed frames are counted: the tutorial would spare him.
/// </summary>
static class CampBench
{
    const float FrameTime = 1f / 60f;
    const int Frames = 600, MaxWarmUpFrames = 1200, DefenderCount = CampDefenders.Count, RaiderCount = 4;
    const int FieldsQuietFrames = 2 * Frames;
    const float Unkillable = CampDefenders.Unkillable;

    public static int Run(string[] args)
    {
        int zombies = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int? threads = args.Length > 1 ? int.Parse(args[1]) : null;
        using var host = PastTutorialCamp.Create(workerThreads: threads);
        host.Step(FrameTime);
        var game = Bootstrap.Current.GameData;
        Populate(game, zombies);

        int shots = 0;
        SignalHub.Get<EffectCreateSignal>().AddListener((_, type, _) =>
        {
            if (type is EffectType.AutomateFire or EffectType.ShootgunFire) shots++;
        });
        // the crowd walks in from the meadow first; timing starts once the defenders have something to shoot at
        int warmUp = 0;
        while (shots < DefenderCount && warmUp++ < MaxWarmUpFrames) host.Step(1, FrameTime);
        warmUp += BenchEngine.WarmUp(() => host.Step(FrameTime));
        warmUp += UntilFieldsSettle(host);

        shots = 0;
        int bites = 0;
        game.Player.Health.Damaged += () => bites++;
        var times = new double[Frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(1, FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Frames;
        Array.Sort(times);

        Console.WriteLine($"camp.zombies: {zombies}");
        Console.WriteLine($"camp.threads: {host.WorkerThreads}");
        BenchEngine.Print("camp.frame.ms.min", times[0]);
        BenchEngine.Print("camp.frame.ms", times[Frames / 2]);
        BenchEngine.Print("camp.frame.ms.p99", times[(int)(Frames * 0.99)]);
        BenchEngine.Print("camp.frame.ms.max", times[^1]);
        BenchEngine.Print("camp.alloc.bytes_per_frame", bytesPerFrame);
        BenchEngine.Print("camp.shots_per_frame", shots / (double)Frames);
        Console.WriteLine($"camp.survivor.bites: {bites}");
        Console.WriteLine($"camp.warmup.frames: {warmUp} (until the first shots, then until the frame times and the goal field pool settle)");
        BenchEngine.PrintLoad();
        return 0;
    }

    /// <summary>
    /// Runs frames until the navigation's goal field pool has not grown for <see cref="FieldsQuietFrames"/>, giving
    /// up after a minute (a crowd of ten thousand needs most of it). A packing crowd asks for its last few near fields well after the frame times
    /// settle; each step of the pool is megabytes that would otherwise land in the timed frames once.
    /// </summary>
    static int UntilFieldsSettle(EngineHost host)
    {
        var navigation = Navigation.Current;
        var clock = Stopwatch.StartNew();
        int frames = 0, quiet = 0, allocated = navigation.FieldsAllocated;
        while (quiet < FieldsQuietFrames && clock.Elapsed.TotalSeconds < 60)
        {
            host.Step(1, FrameTime);
            frames++;
            quiet = navigation.FieldsAllocated == allocated ? quiet + 1 : 0;
            allocated = navigation.FieldsAllocated;
        }
        return frames;
    }

    /// <summary>The defenders round the survivor, the raiders by their table and the zombies on their spawn circles.</summary>
    static void Populate(GameData game, int zombies)
    {
        CampDefenders.Place(game);
        var raidersTable = game.RequireRaidersTable().WaitPoint.Position;
        for (int i = 0; i < RaiderCount; i++)
            SettlerTemplates.Raiders[i % SettlerTemplates.Raiders.Count].Instantiate(raidersTable + new Vector3(i - 1.5f, 0, 0), Quaternion.Identity);
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        for (int i = 0; i < zombies; i++) spawner.SpawnZombie().SetHealth(Unkillable);
    }
}
