using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CampKeeper.Engine;

/// <summary>The preference file's layout: one JSON object with the text and the integer entries kept apart.</summary>
internal static class PrefsFormat
{
    /// <summary>
    /// Renaming a section makes Read see it as missing in existing files, so their entries vanish
    /// without an error.
    /// </summary>
    private const string TextSection = "text";
    private const string IntegerSection = "int";

    // Saved games are JSON text themselves; relaxed escaping keeps their quotes as \" rather than \u0022.
    private static readonly JsonWriterOptions WriterOptions =
        new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Encodes both entry tables as indented UTF-8 JSON.</summary>
    public static ReadOnlyMemory<byte> Write(Dictionary<string, string> texts, Dictionary<string, int> integers)
    {
        // A new buffer for each call, because the returned memory is a view of it that the store
        // keeps for its next backup.
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(TextSection);
            foreach (var (key, value) in texts)
                writer.WriteString(key, value);
            writer.WriteEndObject();
            writer.WriteStartObject(IntegerSection);
            foreach (var (key, value) in integers)
                writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // Complete only because disposing the writer above flushed its last bytes into the buffer.
        return buffer.WrittenMemory;
    }

    /// <summary>
    /// Decodes a file's bytes into fresh tables. An integer entry whose number does not fit 32 bits reads as the
    /// nearest integer that does (a fraction as its whole part) and is named in <c>Clamped</c>: one hand-edited
    /// number is not a reason to give up every other entry.
    /// </summary>
    /// <exception cref="JsonException">The bytes are not a well-formed preference file.</exception>
    public static (Dictionary<string, string> Texts, Dictionary<string, int> Integers, List<string> Clamped) Read(ReadOnlyMemory<byte> content)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (content.Span.StartsWith(bom))
            content = content[bom.Length..];

        using var document = JsonDocument.Parse(content);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected an object, found {root.ValueKind}");

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var integers = new Dictionary<string, int>(StringComparer.Ordinal);
        var clamped = new List<string>();
        if (TryGetSection(root, TextSection, out JsonElement textSection))
        {
            foreach (JsonProperty entry in textSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new JsonException($"text entry \"{entry.Name}\" is {entry.Value.ValueKind}");
                texts[entry.Name] = entry.Value.GetString()!; // a string element always reads as a string
            }
        }
        if (TryGetSection(root, IntegerSection, out JsonElement integerSection))
        {
            foreach (JsonProperty entry in integerSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number)
                    throw new JsonException($"integer entry \"{entry.Name}\" is {entry.Value.ValueKind}");
                if (!entry.Value.TryGetInt32(out int value))
                {
                    var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(entry.Value.GetRawText()));
                    reader.Read();
                    value = ClampedWholeNumberConverter.ReadNearest(ref reader);
                    clamped.Add(entry.Name);
                }
                integers[entry.Name] = value;
            }
        }
        return (texts, integers, clamped);
    }

    /// <summary>
    /// A missing section returns false and leaves its table empty, while one present as null or an
    /// array throws.
    /// </summary>
    private static bool TryGetSection(JsonElement root, string name, out JsonElement section)
    {
        if (!root.TryGetProperty(name, out section))
            return false;
        if (section.ValueKind != JsonValueKind.Object)
            throw new JsonException($"section \"{name}\" is {section.ValueKind}");
        return true;
    }
}
