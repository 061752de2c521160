using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>A quiet engine on a throw-away data folder for one benchmark run.</summary>
internal static class BenchEngine
{
    public static EngineHost Create(Action<Scene> build, int seed = 1)
    {
        var folder = Path.Combine(Path.GetTempPath(), "campkeeper-bench", Guid.NewGuid().ToString("N"));
        var host = new EngineHost(new EngineOptions { Seed = seed, DataFolder = folder, LogToConsole = false });
        host.RegisterScene(0, build);
        host.LoadScene(0);
        return host;
    }

    public static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
}
