/*
 * Converts the preference tables to and from JSON bytes in memory, without touching the disk.
 * PrefsStore passes both tables to Write on every save, and gives Read the bytes of the main or
 * backup file while loading. The two directions must agree on section names and value kinds. Read
 * rejects the whole content at the first entry of the wrong kind, and the store then treats that
 * file as damaged.
 */
using System.Buffers;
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

    /// <summary>Decodes a file's bytes into fresh tables.</summary>
    /// <exception cref="JsonException">The bytes are not a well-formed preference file.</exception>
    public static (Dictionary<string, string> Texts, Dictionary<string, int> Integers) Read(ReadOnlyMemory<byte> content)
    {
        // JsonDocument.Parse rejects a leading UTF-8 byte order mark, so it is cut off first.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (content.Span.StartsWith(bom))
            content = content[bom.Length..];

        using var document = JsonDocument.Parse(content);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"expected an object, found {root.ValueKind}");

        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var integers = new Dictionary<string, int>(StringComparer.Ordinal);
        if (TryGetSection(root, TextSection, out JsonElement textSection))
        {
            foreach (JsonProperty entry in textSection.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new JsonException($"text entry \"{entry.Name}\" is {entry.Value.ValueKind}");
                // With a repeated name the last value wins, where Add would throw.
                texts[entry.Name] = entry.Value.GetString()!; // a string element always reads as a string
            }
        }
        if (TryGetSection(root, IntegerSection, out JsonElement integerSection))
        {
            foreach (JsonProperty entry in integerSection.EnumerateObject())
            {
                // The kind is checked first because TryGetInt32 throws on a non-number; for 1.5 or
                // 2147483648 it returns false, which ends here too.
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                    throw new JsonException($"integer entry \"{entry.Name}\" is not a 32-bit integer");
                integers[entry.Name] = value;
            }
        }
        return (texts, integers);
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
