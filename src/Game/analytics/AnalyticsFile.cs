using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Where the publisher SDK stand-in sends its calls: one JSON object per line in "analytics.jsonl" in the
/// running engine's data folder, so a player or a test can read what was reported.
/// </summary>
internal static class AnalyticsFile
{
    /// <summary>Name of the file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file of the running engine.</summary>
    public static string PathInDataFolder => Path.Combine(EngineHost.Current.DataFolder, FileName);

    /// <summary>Appends one line: the call, the game time, an optional level, an optional name and an optional bag.</summary>
    public static void Append(string call, int? level, string? name, VimbleData? data)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("call", call);
            json.WriteNumber("time", Math.Round(EngineHost.Current.Clock.GameTime, 4));
            if (level.HasValue) json.WriteNumber("level", level.Value);
            if (name != null) json.WriteString("name", name);
            if (data != null)
            {
                json.WriteStartObject("data");
                foreach (var (key, value) in data.Values) json.WriteString(key, value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        File.AppendAllText(PathInDataFolder, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }
}
