using System.Text.Json;

namespace CampKeeper.Game.Tests.Level;

/// <summary>One reported SDK call, read back from the analytics file.</summary>
internal sealed record AnalyticsLine(string Call, double Time, int? Level, string? Name, Dictionary<string, string>? Data)
{
    /// <summary>Every line of the analytics file in <paramref name="dataFolder"/>; none when it does not exist.</summary>
    public static List<AnalyticsLine> Read(string dataFolder)
    {
        string path = Path.Combine(dataFolder, "analytics.jsonl");
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(Parse).ToList();
    }

    static AnalyticsLine Parse(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        return new AnalyticsLine(
            root.GetProperty("call").GetString() ?? "",
            root.GetProperty("time").GetDouble(),
            root.TryGetProperty("level", out var level) ? level.GetInt32() : null,
            root.TryGetProperty("name", out var name) ? name.GetString() : null,
            root.TryGetProperty("data", out var data) ? data.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString() ?? "") : null);
    }
}
