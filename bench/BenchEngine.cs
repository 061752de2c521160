using System.Diagnostics;
using System.Reflection;
using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>A quiet engine on a throw-away data folder for one benchmark run.</summary>
internal static class BenchEngine
{
    static readonly List<string> Folders = new();

    /// <summary>
    /// An engine with the scene built and loaded, on the default number of worker threads unless given; its data
    /// folder goes with <see cref="DeleteFolders"/>, unless it is <paramref name="dataFolder"/>, which is kept.
    /// </summary>
    public static EngineHost Create(Action<Scene> build, int seed = 1, int? workerThreads = null, string? dataFolder = null, IFileSystem? files = null)
    {
        var folder = dataFolder ?? NewFolder();
        var host = new EngineHost(new EngineOptions
        {
            Seed = seed, DataFolder = folder, LogToConsole = false, Files = files,
            WorkerThreads = workerThreads ?? EngineOptions.DefaultWorkerThreads,
        });
        host.RegisterScene(0, build);
        host.LoadScene(0);
        return host;
    }

    /// <summary>A new folder under the system's temporary folder; it goes with <see cref="DeleteFolders"/>.</summary>
    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "campkeeper-bench", Guid.NewGuid().ToString("N"));
        Folders.Add(folder);
        return folder;
    }

    /// <summary>This benchmark run again as a child process with <paramref name="args"/>, its standard output read by the caller.</summary>
    public static Process StartChild(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // run as "dotnet CampKeeper.Bench.dll": the host needs the assembly first
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>Opens the store kept in <paramref name="fileName"/> in <paramref name="folder"/> as the next start would, with the lines it logged meanwhile.</summary>
    public static (PrefsStore Store, List<string> Said) OpenStore(string folder, string fileName = "prefs.json")
    {
        var said = new List<string>();
        // a quiet engine of its own takes the lines the store logs as it opens
        using var host = new EngineHost(new EngineOptions { DataFolder = NewFolder(), LogToConsole = false, WorkerThreads = 1 });
        host.LogSink.Written += (_, line) => said.Add(line);
        return (new PrefsStore(folder, fileName), said);
    }

    /// <summary>Removes the data folders of every engine this run created.</summary>
    public static void DeleteFolders()
    {
        foreach (var folder in Folders)
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
        Folders.Clear();
    }

    /// <summary>
    /// Runs <paramref name="frame"/> until the JIT has settled on its optimised code and the scene on its memory: in
    /// blocks of frames, for at least two seconds and then until three blocks in a row are no faster than the best
    /// block so far (by more than 3%) and allocate no more than the leanest (by a quarter and four kilobytes), giving
    /// up after twenty seconds. Returns how many frames that took.
    /// </summary>
    /// <remarks>A fixed frame count ends too early on a slow or busy machine, before the tiered JIT has replaced the
    /// first, quick code of the hot loops; their figures then drop by a third once it has. A crowd also keeps taking
    /// memory for a while as it packs together (more search fields, longer lists) before its allocation settles.</remarks>
    public static int WarmUp(Action frame, int blockFrames = 60)
    {
        var clock = Stopwatch.StartNew();
        double best = double.PositiveInfinity;
        long leanest = long.MaxValue;
        int frames = 0, calm = 0;
        while (clock.Elapsed.TotalSeconds < 20)
        {
            long start = Stopwatch.GetTimestamp(), bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < blockFrames; i++) frame();
            frames += blockFrames;
            double block = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            bool faster = block < best * 0.97, growing = bytes > leanest * 1.25 + 4096;
            best = Math.Min(best, block);
            leanest = Math.Min(leanest, bytes);
            calm = faster || growing ? 0 : calm + 1;
            if (calm >= 3 && clock.Elapsed.TotalSeconds >= 2) break;
        }
        return frames;
    }

    /// <summary>Prints the machine's load average, where the system tells it.</summary>
    public static void PrintLoad()
    {
        if (LoadAverage.Describe() is { } load) Console.WriteLine($"load.average: {load}");
    }

    public static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
}
