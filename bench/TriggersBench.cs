using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>
/// N trigger balls with bodies roaming a square at a fixed density, bouncing off its edges, stepped through
/// the real engine loop; then the same scene with every pair tested, as the baseline.
/// </summary>
static class TriggersBench
{
    const float Density = 0.4f;
    const float Radius = 0.5f;
    const float StepLength = 0.02f;
    // untimed: lets the JIT settle and the contact pool reach its size
    const int WarmUpSteps = 300;
    const int TimedSteps = 300;
    // every pair costs N^2/2 tests, so a few steps give a steady mean
    const int BaselineSteps = 5;

    public static int Run(string[] args)
    {
        int count = args.Length > 0 ? int.Parse(args[0]) : 4000;
        float side = MathF.Sqrt(count / Density);
        using var host = BenchEngine.Create(scene => Build(scene, count, side));
        host.Clock.FixedDeltaTime = StepLength;
        FixedStepTimer.Join(host);

        host.Step(WarmUpSteps, StepLength);
        FixedStepTimer.Reset();
        EnterCounter.Enters = 0;
        long contacts = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < TimedSteps; i++)
        {
            host.Step(StepLength);
            contacts += PhysicsWorld.Current.ContactCount;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Console.WriteLine($"triggers.count: {count}");
        Console.WriteLine($"square.side: {side:F1}");
        Console.WriteLine($"physics.steps: {FixedStepTimer.Steps}");
        Console.WriteLine($"physics.step.ms: {FixedStepTimer.MeanMilliseconds:F3}");
        Console.WriteLine($"physics.contacts.mean: {contacts / (double)TimedSteps:F0}");
        Console.WriteLine($"physics.enters: {EnterCounter.Enters}");
        Console.WriteLine($"frame.allocated.bytes.per.step: {allocated / (double)TimedSteps:F0}");

        double baseline = BruteForceMilliseconds(PhysicsWorld.Current, out long touching);
        Console.WriteLine($"baseline.bruteforce.step.ms: {baseline:F3}");
        Console.WriteLine($"baseline.bruteforce.touching: {touching}");
        Console.WriteLine($"speedup: {baseline / FixedStepTimer.MeanMilliseconds:F1}");
        BenchEngine.PrintLoad();
        return 0;
    }

    static void Build(Scene scene, int count, float side)
    {
        var random = new Random(1);
        var bodies = new Rigidbody[count];
        for (int i = 0; i < count; i++)
        {
            var ball = scene.Create("ball");
            ball.Transform.Position = new Vector3(Range(random, Radius, side - Radius), 0f, Range(random, Radius, side - Radius));
            ball.AddComponent(new SphereCollider { Radius = Radius, IsTrigger = true });
            float angle = Range(random, 0f, MathF.Tau), speed = Range(random, 0.5f, 3f);
            bodies[i] = ball.AddComponent(new Rigidbody { Velocity = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * speed });
            ball.AddComponent<EnterCounter>();
        }
        scene.Create("edges").AddComponent(new Bouncer(bodies, side));
    }

    /// <summary>
    /// Tests every pair with the engine's own contact test on the colliders as the last step placed them.
    /// Only the pair testing is timed (no moving, no notifications), so the baseline errs on the fast side.
    /// </summary>
    static double BruteForceMilliseconds(PhysicsWorld world, out long touching)
    {
        touching = 0;
        var placements = world.Placements;
        var watch = Stopwatch.StartNew();
        for (int step = 0; step < BaselineSteps; step++)
        {
            for (int i = 0; i < placements.Length; i++)
            for (int j = i + 1; j < placements.Length; j++)
                if (ContactTest.Touches(placements[i], placements[j])) touching++;
        }
        touching /= BaselineSteps;
        return watch.Elapsed.TotalMilliseconds / BaselineSteps;
    }

    static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Turns balls back at the edges of the square, before the physics step moves them.</summary>
    sealed class Bouncer(Rigidbody[] bodies, float side) : Component
    {
        protected internal override void FixedUpdate()
        {
            foreach (var body in bodies)
            {
                var position = body.Position;
                var velocity = body.Velocity;
                if ((position.X < Radius && velocity.X < 0f) || (position.X > side - Radius && velocity.X > 0f)) velocity.X = -velocity.X;
                if ((position.Z < Radius && velocity.Z < 0f) || (position.Z > side - Radius && velocity.Z > 0f)) velocity.Z = -velocity.Z;
                body.Velocity = velocity;
            }
        }
    }

    /// <summary>A listener on every ball, so the notifications are delivered as the game would have them.</summary>
    sealed class EnterCounter : Component
    {
        public static long Enters;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }
}
