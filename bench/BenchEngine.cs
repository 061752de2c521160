using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>A quiet engine on a throw-away data folder for one benchmark run.</summary>
internal static class BenchEngine
{
    static readonly List<string> folders = new();

    /// <summary>An engine with the scene built and loaded; its data folder goes with <see cref="DeleteFolders"/>.</summary>
    public static EngineHost Create(Action<Scene> build, int seed = 1)
    {
        var folder = Path.Combine(Path.GetTempPath(), "campkeeper-bench", Guid.NewGuid().ToString("N"));
        folders.Add(folder);
        var host = new EngineHost(new EngineOptions { Seed = seed, DataFolder = folder, LogToConsole = false });
        host.RegisterScene(0, build);
        host.LoadScene(0);
        return host;
    }

    /// <summary>Removes the data folders of every engine this run created.</summary>
    public static void DeleteFolders()
    {
        foreach (var folder in folders)
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
        folders.Clear();
    }

    public static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}");
}
