using System.Diagnostics;
using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Desktop.Hosting;

/// <summary>Times whole frames (step, draw, swap) of the window with vsync off and prints the figures.</summary>
internal static class RenderBenchmark
{
    // long enough for the tiered JIT to settle on the hot loops and for every look of the crowd to have been seen
    // once (its merged meshes and batch storage are made on first sight), so the timed frames are the steady ones
    const int WarmUpFrames = 600;
    const int MeasuredFrames = 600;

    /// <summary>Runs the warm-up and the measured frames, prints the figures and, when asked, writes a screenshot of the crowd.</summary>
    public static void Run(GameSession session, QuitSignal quit)
    {
        using var window = new GameWindow(session, benchmarkFrameTime: 1f / 60f);
        for (int i = 0; i < WarmUpFrames && !quit.Requested; i++) window.Frame();

        var frameMs = new double[MeasuredFrames];
        long instances = 0, triangles = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long start = Stopwatch.GetTimestamp(), last = start;
        int measured = 0;
        for (; measured < MeasuredFrames && !quit.Requested && !GameWindow.CloseRequested; measured++)
        {
            window.Frame();
            instances += window.InstancesSubmitted;
            triangles += window.TrianglesSubmitted;
            long now = Stopwatch.GetTimestamp();
            frameMs[measured] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }
        if (measured == 0) return;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // the processor time of every thread, the GL driver's included: on a busy machine it moves far less than the rate
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds;
        // the picture is taken after the timing, so writing it costs the figures nothing
        if (session.Options.ScreenshotPath != null) window.Draw(session.Options.ScreenshotPath);

        double seconds = Stopwatch.GetElapsedTime(start, last).TotalSeconds;
        Array.Sort(frameMs, 0, measured);
        double p99 = frameMs[Math.Min(measured - 1, (int)Math.Ceiling(measured * 0.99) - 1)];
        var invariant = CultureInfo.InvariantCulture;
        Console.WriteLine($"render.characters: {session.Options.BenchRender}");
        Console.WriteLine($"render.shapes: {window.ShapesDrawn}");
        Console.WriteLine($"render.instances.per.frame: {instances / measured}");
        Console.WriteLine($"render.triangles.per.frame: {triangles / measured}");
        Console.WriteLine(string.Create(invariant, $"render.fps: {measured / seconds:F1}"));
        Console.WriteLine(string.Create(invariant, $"render.frame.ms.p99: {p99:F2}"));
        Console.WriteLine(string.Create(invariant, $"render.cpu.ms.per.frame: {cpuMs / measured:F1}"));
        Console.WriteLine(string.Create(invariant, $"render.alloc.bytes.per.frame: {allocated / (double)measured:F0}"));
        if (LoadAverage.Describe() is { } load) Console.WriteLine($"load.average: {load}");
    }
}
