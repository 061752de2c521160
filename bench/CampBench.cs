using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game;

namespace CampKeeper.Bench;

/// <summary>
/// The real camp, headless, with Z zombies chasing the survivor and ten armed defenders firing at them, timed
/// frame by frame through the whole game loop. Bench-only setup: defenders belong to a later part of the game, so
/// ten plain characters of the defender role are placed round the survivor, fed and armed with the ladder's guns
/// in turn; zombies, survivor and defenders get health nobody can take in ten seconds, so the crowd stays Z.
/// </summary>
static class CampBench
{
    const float FrameTime = 1f / 60f;
    const int Frames = 600, MaxWarmUpFrames = 1200, DefenderCount = 10;
    const float DefenderRing = 3f, Unkillable = 1e9f;

    public static int Run(string[] args)
    {
        int zombies = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int? threads = args.Length > 1 ? int.Parse(args[1]) : null;
        using var host = BenchEngine.Create(CampScene.Builder(CampTuning.Load(CampTuning.DefaultFolder)), workerThreads: threads);
        host.Step(2, FrameTime);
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

        shots = 0;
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
        BenchEngine.Print("camp.frame.ms", times[Frames / 2]);
        BenchEngine.Print("camp.frame.ms.p99", times[(int)(Frames * 0.99)]);
        BenchEngine.Print("camp.alloc.bytes_per_frame", bytesPerFrame);
        BenchEngine.Print("camp.shots_per_frame", shots / (double)Frames);
        Console.WriteLine($"camp.warmup.frames: {warmUp} (until the first shots, then until the frame times settle)");
        return 0;
    }

    /// <summary>The ten defenders round the survivor and the zombies on their spawn circles.</summary>
    static void Populate(GameData game, int zombies)
    {
        var survivor = game.Player;
        survivor.SetHealth(Unkillable);
        for (int i = 0; i < DefenderCount; i++)
        {
            float angle = MathF.Tau * i / DefenderCount;
            var position = survivor.Transform.Position + DefenderRing * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var defender = Defender(Scene.Current, position);
            defender.SetWeapon(game.WeaponList[i % game.WeaponList.Count]);
        }
        var spawner = Bootstrap.Current.GetSystem<ZombieSpawnSystem>();
        for (int i = 0; i < zombies; i++) spawner.SpawnZombie().SetHealth(Unkillable);
    }

    /// <summary>A fed defender: a body that turns to its target, a weapon mount at shoulder height and the anchors the game reads.</summary>
    static CharacterComponent Defender(Scene scene, Vector3 position)
    {
        var root = new GameObject("Defender");
        root.Transform.Position = position;
        var body = new GameObject("Body", root.Transform);
        body.AddComponent(new Shape { Kind = ShapeKind.Capsule, Size = new Vector3(0.6f, 1.8f, 0.6f), Offset = new Vector3(0, 0.9f, 0) });
        var aim = body.AddComponent(new AimConstraint { IsActive = false });
        var mount = new GameObject("Weapon Point", body.Transform);
        mount.Transform.LocalPosition = new Vector3(0.3f, 1.3f, 0.3f);
        var anchor = new GameObject("Attack Point", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        var defender = root.AddComponent(new CharacterComponent
        {
            CharacterType = CharacterType.Defender, AimConstraint = [aim], WeaponPoint = mount.Transform,
            AttackPoint = anchor.Transform, HealthPoint = anchor.Transform,
        });
        defender.HasFood = true;
        defender.SetHealth(Unkillable);
        scene.Add(root);
        return defender;
    }
}
