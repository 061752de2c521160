using System.Diagnostics;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>Cost of one component update through the engine loop, against the same calls from a plain array.</summary>
internal static class EngineUpdateBench
{
    const int Objects = 5000;
    const int Frames = 600;

    sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Update() => Work();

        public void Work()
        {
            Angle += 0.01f;
            Transform.LocalPosition = new Vector3(MathF.Sin(Angle), 0f, MathF.Cos(Angle));
        }
    }

    /// <summary>The baseline's frame: the same calls from a plain array, in a method of its own so that it is warmed and timed as one.</summary>
    static void BaselineFrame(Spinner[] spinners)
    {
        for (int i = 0; i < spinners.Length; i++) spinners[i].Work();
    }

    public static int Run()
    {
        var spinners = new Spinner[Objects];
        using var host = BenchEngine.Create(scene =>
        {
            for (int i = 0; i < Objects; i++) spinners[i] = scene.Create("spinner").AddComponent<Spinner>();
        });
        const float FrameTime = 1f / 60f;
        BenchEngine.WarmUp(() => host.Step(FrameTime));

        // the loop also runs its fixed steps and bookkeeping; that is part of the cost we measure
        var engineTime = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(Frames, FrameTime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        engineTime.Stop();

        BenchEngine.WarmUp(() => BaselineFrame(spinners));
        var baselineTime = Stopwatch.StartNew();
        for (int frame = 0; frame < Frames; frame++) BaselineFrame(spinners);
        baselineTime.Stop();

        double calls = (double)Objects * Frames;
        BenchEngine.Print("engine.update.ns_per_call", engineTime.Elapsed.TotalNanoseconds / calls);
        BenchEngine.Print("baseline.update.ns_per_call", baselineTime.Elapsed.TotalNanoseconds / calls);
        BenchEngine.Print("engine.alloc.bytes_per_frame", (double)allocated / Frames);
        BenchEngine.PrintLoad();
        return 0;
    }
}
