using System.Text.Encodings.Web;
using System.Text.Json;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Where the publisher SDK stand-in sends its calls: one JSON object per line in "analytics.jsonl" in the
/// running engine's data folder, so a player or a test can read what was reported. The file is capped and rotated
/// like the log; a disk that cannot take a line loses the line, never the game.
/// </summary>
internal sealed class AnalyticsFile : EngineModule
{
    /// <summary>Name of the file in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Size after which the file is rotated to "analytics.jsonl.1".</summary>
    public const long MaxFileBytes = 1024 * 1024;

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly CappedFile file;

    /// <inheritdoc/>
    protected override int Order => ModuleOrder.Game;

    /// <summary>The file of the running engine; made by the engine on first use.</summary>
    public AnalyticsFile()
    {
        var host = EngineHost.Current;
        file = new CappedFile(host.Files, Path.Combine(host.DataFolder, FileName), MaxFileBytes,
            problem => Log.Warning($"Analytics file {Path.Combine(host.DataFolder, FileName)} cannot be written ({problem}); events are left out until it can."));
    }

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
        buffer.WriteByte((byte)'\n');
        EngineHost.Current.GetModule<AnalyticsFile>().file.Append(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
