using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>
/// N agents chasing one moving goal across a fenced camp, every agent setting its destination every frame,
/// through the real engine loop. The baseline adds one A* search per agent per frame, the cost the shared
/// goal fields avoid; it is timed over fewer frames because it is slow.
/// </summary>
static class NavBench
{
    const float FrameTime = 1f / 60f;
    const int Frames = 600;

    public static int Run(string[] args)
    {
        int agents = args.Length > 0 ? int.Parse(args[0]) : 1000;
        int baselineFrames = Math.Max(10, 60_000 / agents);

        var shared = Measure(agents, perAgentSearch: false, Frames);
        var baseline = Measure(agents, perAgentSearch: true, baselineFrames);

        Console.WriteLine($"nav.agents: {agents}");
        Console.WriteLine($"nav.frame.ms: {shared.FrameMs:F3}");
        Console.WriteLine($"nav.searches_per_frame: {shared.SearchesPerFrame:F2}");
        Console.WriteLine($"nav.alloc.bytes_per_frame: {shared.BytesPerFrame:F0}");
        Console.WriteLine($"nav.warmup.frames: {shared.WarmUpFrames} (until the frame times settle)");
        Console.WriteLine($"baseline.per_agent_search.frame.ms: {baseline.FrameMs:F3}");
        Console.WriteLine($"baseline.frames: {baselineFrames} (after a warm-up of {baseline.WarmUpFrames}; each also runs the shared steps)");
        Console.WriteLine($"speedup: {baseline.FrameMs / shared.FrameMs:F1}x");
        BenchEngine.PrintLoad();
        return 0;
    }

    readonly record struct Result(double FrameMs, double SearchesPerFrame, double BytesPerFrame, int WarmUpFrames);

    static Result Measure(int agentCount, bool perAgentSearch, int frames)
    {
        NavSurface? ground = null;
        using var host = BenchEngine.Create(scene => ground = BuildCamp(scene, agentCount, perAgentSearch), seed: 7);
        ground!.BuildNavMesh(); // the builder ran when the engine loaded the scene
        var navigation = Navigation.Current;

        // the baseline's frames are slow: its warm-up goes frame by frame
        int warmUp = BenchEngine.WarmUp(() => host.Step(FrameTime), blockFrames: perAgentSearch ? 1 : 60);
        int searches = navigation.SearchCount;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames, FrameTime);
        clock.Stop();
        double perFrame = clock.Elapsed.TotalMilliseconds / frames;
        var result = new Result(perFrame, (navigation.SearchCount - searches) / (double)frames,
            (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames, warmUp);

        return result;
    }

    /// <summary>A 40 x 40 ground, a 28 x 28 fence with a 4-unit gate gap, six camp fixtures, the goal and the agents.</summary>
    static NavSurface BuildCamp(Scene scene, int agentCount, bool perAgentSearch)
    {
        var ground = scene.Create("ground").AddComponent(new NavSurface { Size = new Vector3(40f, 0f, 40f), CellSize = 0.4f, AgentRadius = 0.4f });

        const float Half = 14f, Thick = 0.4f;
        Box(scene, new Vector3(0f, 0f, Half), new Vector3(2f * Half, 1f, Thick));
        Box(scene, new Vector3(-Half, 0f, 0f), new Vector3(Thick, 1f, 2f * Half));
        Box(scene, new Vector3(Half, 0f, 0f), new Vector3(Thick, 1f, 2f * Half));
        Box(scene, new Vector3(-8f, 0f, -Half), new Vector3(12f, 1f, Thick));
        Box(scene, new Vector3(8f, 0f, -Half), new Vector3(12f, 1f, Thick));
        Box(scene, new Vector3(-6f, 0f, 6f), new Vector3(3f, 1f, 1.5f));
        Box(scene, new Vector3(6f, 0f, 6f), new Vector3(3f, 1f, 1.5f));
        Box(scene, new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f));
        Box(scene, new Vector3(-8f, 0f, -6f), new Vector3(4f, 1f, 3f));
        Box(scene, new Vector3(8f, 0f, -6f), new Vector3(4f, 1f, 3f));
        Box(scene, new Vector3(0f, 0f, 10f), new Vector3(6f, 1f, 1f));

        var goal = scene.Create("goal").AddComponent<CirclingGoal>();
        var random = new Random(11);
        for (int i = 0; i < agentCount; i++)
        {
            var body = scene.Create("agent");
            // spawn spread over the whole ground, inside the fence and out
            body.Transform.Position = new Vector3(random.NextSingle() * 38f - 19f, 0f, random.NextSingle() * 38f - 19f);
            body.AddComponent(new NavAgent { Speed = 3f, Radius = 0.35f, StoppingDistance = 1f, AvoidancePriority = 1 + i % 99 });
            body.AddComponent(new Chaser { Goal = goal.Transform, SearchAlone = perAgentSearch });
        }
        return ground;
    }

    static void Box(Scene scene, Vector3 position, Vector3 size)
    {
        var box = scene.Create("fixture");
        box.Transform.Position = position;
        box.AddComponent(new NavObstacle { Size = size });
    }

    /// <summary>The survivor stand-in: runs a circle of radius 8 inside the camp.</summary>
    sealed class CirclingGoal : Component
    {
        protected internal override void Update()
        {
            float angle = Time.GameTime * 0.3f;
            Transform.Position = new Vector3(8f * MathF.Cos(angle), 0f, 8f * MathF.Sin(angle));
        }
    }

    /// <summary>A zombie stand-in: heads for the goal every frame; the baseline also runs its own A* search.</summary>
    sealed class Chaser : Component
    {
        readonly List<Vector3> corners = new();
        NavAgent agent = null!; // set at Start
        public Transform Goal = null!; // set by the builder
        public bool SearchAlone;

        protected internal override void Start() => agent = GetRequiredComponent<NavAgent>();

        protected internal override void Update()
        {
            var target = Goal.Position;
            if (SearchAlone) Navigation.Current.CalculatePath(Transform.Position, target, corners);
            agent.SetDestination(target);
        }
    }
}
