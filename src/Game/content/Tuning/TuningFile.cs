using System.Numerics;
using System.Reflection;
using System.Text.Json;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Reads one tuning record from "{folder}/{record class}.json" with the engine's JSON records. Tuning is
/// authored by hand, so the file must name every field of the record and nothing else, and every number
/// must be finite; anything else is reported as a <see cref="TuningException"/> naming the file and the field.
/// </summary>
public static class TuningFile
{
    /// <summary>The record of type <typeparamref name="T"/> read from its file in <paramref name="folder"/>.</summary>
    /// <exception cref="TuningException">The file is missing, unreadable, lacks a field, has a field the record does not, or holds a value that does not fit.</exception>
    public static T Load<T>(string folder) where T : class, new()
    {
        string path = Path.Combine(folder, typeof(T).Name + ".json");
        string shown = ShownPath(folder, typeof(T));
        if (!System.IO.File.Exists(path)) throw new TuningException(shown, null, "the file is missing.");
        string text = System.IO.File.ReadAllText(path);

        using var document = Parse(text, shown);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new TuningException(shown, null, $"expected one JSON object, found {document.RootElement.ValueKind}.");

        var fields = Fields(typeof(T));
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var field = fields.FirstOrDefault(f => f.Name == property.Name)
                        ?? throw new TuningException(shown, property.Name, $"{typeof(T).Name} has no such field.");
            CheckValue(shown, field, property.Value);
        }
        foreach (var field in fields)
            if (!document.RootElement.TryGetProperty(field.Name, out _))
                throw new TuningException(shown, field.Name, "the field is missing.");

        return JsonRecords.Deserialize<T>(text) ?? throw new TuningException(shown, null, "the record is empty.");
    }

    /// <summary>How messages show the file of <paramref name="record"/>: the folder's own name and the file name.</summary>
    internal static string ShownPath(string folder, Type record) =>
        Path.Combine(Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)), record.Name + ".json");

    static JsonDocument Parse(string text, string shown)
    {
        try { return JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            throw new TuningException(shown, null, $"not valid JSON (line {e.LineNumber + 1}).", e);
        }
    }

    static void CheckValue(string shown, FieldInfo field, JsonElement value)
    {
        object? read;
        try { read = JsonRecords.Deserialize(value.GetRawText(), field.FieldType); }
        catch (JsonException e)
        {
            throw new TuningException(shown, field.Name, $"expected {Describe(field.FieldType)}, found {Shown(value)}.", e);
        }
        if (read == null) throw new TuningException(shown, field.Name, $"expected {Describe(field.FieldType)}, found null.");
        if (!IsFinite(read)) throw new TuningException(shown, field.Name, $"the value {value.GetRawText()} is not a finite number.");
    }

    static bool IsFinite(object? value) => value switch
    {
        float f => float.IsFinite(f),
        Vector2 v => float.IsFinite(v.X) && float.IsFinite(v.Y),
        Vector3 v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z),
        _ => true,
    };

    static List<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.IsDefined(typeof(NonSerializedAttribute)))
            .ToList();

    static string Describe(Type type) =>
        type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(int) ? "a whole number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : type == typeof(Vector2) ? "an object {\"x\", \"y\"}"
        : type == typeof(Vector3) ? "an object {\"x\", \"y\", \"z\"}"
        : type.IsEnum ? $"a {type.Name} number"
        : typeof(System.Collections.IEnumerable).IsAssignableFrom(type) ? "an array"
        : $"a {type.Name} object";

    static string Shown(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length <= 24 ? raw : raw[..21] + "...";
    }
}
