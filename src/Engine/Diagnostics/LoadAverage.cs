namespace CampKeeper.Engine;

/// <summary>The machine's load, for benchmarks to print beside their figures: on a busy machine they read differently.</summary>
public static class LoadAverage
{
    const string LoadFile = "/proc/loadavg";

    /// <summary>The load averages over 1, 5 and 15 minutes and the core count, or null where the system does not tell them.</summary>
    public static string? Describe()
    {
        if (!File.Exists(LoadFile)) return null;
        var fields = File.ReadAllText(LoadFile).Split(' ');
        return $"{string.Join(' ', fields.Take(3))} ({Environment.ProcessorCount} cores)";
    }
}
