using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Reads one tuning record from "{folder}/{record class}.json" with the engine's JSON records. Tuning is
/// authored by hand, so the file, and every record inside it, must name every field and nothing else, hold no
/// nulls, and give every number as a finite JSON number; anything else is reported as a
/// <see cref="TuningException"/> naming the file and the field (with its element, as in "Weapons[2].fireRate").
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

        CheckRecord(shown, "", typeof(T), document.RootElement);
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

    // Every record, the elements of every list among them, is held to the same rules as the file's own fields;
    // a problem is named by its path, such as "Weapons[2].fireRate".
    static void CheckRecord(string shown, string prefix, Type type, JsonElement record)
    {
        var fields = Fields(type);
        string? discriminator = Discriminator(type);
        foreach (var property in record.EnumerateObject())
        {
            if (property.Name == discriminator) continue;
            var field = fields.FirstOrDefault(f => f.Name == property.Name)
                        ?? throw new TuningException(shown, prefix + property.Name, $"{type.Name} has no such field.");
            CheckValue(shown, prefix + field.Name, field.FieldType, property.Value);
        }
        foreach (var field in fields)
            if (!record.TryGetProperty(field.Name, out _))
                throw new TuningException(shown, prefix + field.Name, "the field is missing.");
    }

    static void CheckValue(string shown, string path, Type type, JsonElement value)
    {
        if (ElementType(type) is Type element)
        {
            if (value.ValueKind != JsonValueKind.Array) throw Expected(shown, path, type, value);
            int index = 0;
            foreach (var item in value.EnumerateArray()) CheckValue(shown, $"{path}[{index++}]", element, item);
        }
        else if (IsRecord(type))
        {
            if (value.ValueKind != JsonValueKind.Object) throw Expected(shown, path, type, value);
            CheckRecord(shown, path + ".", Concrete(type, value) ?? throw Expected(shown, path, type, value), value);
        }
        else
        {
            // the reader takes "NaN" and "Infinity" in quotes as numbers; in a hand-written file they are a mistake
            bool fits = type == typeof(Vector2) || type == typeof(Vector3) ? IsVector(type, value)
                : IsNumber(type) ? value.ValueKind == JsonValueKind.Number
                : value.ValueKind != JsonValueKind.Null;
            object? read = null;
            try
            {
                if (fits) read = JsonRecords.Deserialize(value.GetRawText(), type);
            }
            catch (JsonException) { fits = false; }
            if (!fits) throw Expected(shown, path, type, value);
            if (!IsFinite(read)) throw new TuningException(shown, path, $"the value {value.GetRawText()} is not a finite number.");
        }
    }

    static TuningException Expected(string shown, string path, Type type, JsonElement value) =>
        new(shown, path, $"expected {Describe(type)}, found {Shown(value)}.");

    // a field that holds one of several kinds of record names the kind in the record
    static Type? Concrete(Type type, JsonElement value)
    {
        string? discriminator = Discriminator(type);
        if (discriminator == null) return type;
        if (!value.TryGetProperty(discriminator, out var kind) || kind.ValueKind != JsonValueKind.String) return null;
        return type.GetCustomAttributes<JsonDerivedTypeAttribute>()
            .FirstOrDefault(derived => derived.TypeDiscriminator as string == kind.GetString())?.DerivedType;
    }

    static bool IsVector(Type type, JsonElement value)
    {
        string[] components = type == typeof(Vector2) ? ["x", "y"] : ["x", "y", "z"];
        return value.ValueKind == JsonValueKind.Object
               && value.EnumerateObject().Count() == components.Length
               && components.All(name => value.TryGetProperty(name, out var component) && component.ValueKind == JsonValueKind.Number);
    }

    static bool IsNumber(Type type) => type.IsPrimitive && type != typeof(bool) || type.IsEnum;

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && ElementType(type) == null;

    static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    static string? Discriminator(Type type)
    {
        for (Type? t = type; t != null; t = t.BaseType)
            if (t.GetCustomAttribute<JsonPolymorphicAttribute>() is { } polymorphic)
                return polymorphic.TypeDiscriminatorPropertyName ?? "$type";
        return null;
    }

    static bool IsFinite(object? value) => value switch
    {
        float f => float.IsFinite(f),
        double d => double.IsFinite(d),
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
