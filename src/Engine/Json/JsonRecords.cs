using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CampKeeper.Engine;

/// <summary>JSON text of plain records: public fields by name in declaration order, nothing else.</summary>
/// <remarks>
/// Rules: public instance fields only (properties and <see cref="NonSerializedAttribute"/> fields are left out),
/// base-class fields before derived ones; enums as numbers; vectors and rotations as {"x","y","z"(,"w")};
/// lists and arrays as arrays; a null record as null. Reading keeps the defaults of the parameterless
/// constructor for missing fields and ignores unknown ones.
/// </remarks>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = CreateOptions(clampWholeNumbers: false);
    private static readonly JsonSerializerOptions ClampingOptions = CreateOptions(clampWholeNumbers: true);

    /// <summary>The JSON text of a record; "null" for a null record.</summary>
    public static string Serialize(object? record) =>
        record == null ? "null" : JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads a record of type <typeparamref name="T"/>.</summary>
    /// <exception cref="JsonException">The text is not valid JSON or does not fit the type; the caller decides what to do.</exception>
    public static T? Deserialize<T>(string json) => (T?)Deserialize(json, typeof(T));

    /// <summary>Reads a record of the given type.</summary>
    /// <exception cref="JsonException">The text is not valid JSON or does not fit the type; the caller decides what to do.</exception>
    public static object? Deserialize(string json, Type type) => Deserialize(json, type, Options);

    /// <summary>
    /// Reads a record as <see cref="Deserialize{T}"/> does, except that a number which does not fit its whole-number
    /// or enumeration field reads as the field's largest or smallest value (a fraction as its whole part), for the
    /// caller to mend like any other impossible value.
    /// </summary>
    /// <exception cref="JsonException">The text is not valid JSON or does not fit the type otherwise.</exception>
    public static T? DeserializeClampingNumbers<T>(string json) => (T?)Deserialize(json, typeof(T), ClampingOptions);

    private static object? Deserialize(string json, Type type, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize(json, type, options);
        }
        catch (JsonException e)
        {
            throw new JsonException($"Cannot read {type.Name} from JSON: {e.Message}", e.Path, e.LineNumber, e.BytePositionInLine, e);
        }
    }

    private static JsonSerializerOptions CreateOptions(bool clampWholeNumbers)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Records are files, not HTML: keep quotes and non-ASCII text readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepPublicFieldsInDeclarationOrder } },
        };
        if (clampWholeNumbers)
            options.Converters.Add(new ClampedWholeNumberConverter());
        options.Converters.Add(new VectorJsonConverter<Vector2>(["x", "y"], v => new Vector4(v, 0, 0), v => new Vector2(v.X, v.Y)));
        options.Converters.Add(new VectorJsonConverter<Vector3>(["x", "y", "z"], v => new Vector4(v, 0), v => new Vector3(v.X, v.Y, v.Z)));
        options.Converters.Add(new VectorJsonConverter<Quaternion>(["x", "y", "z", "w"], q => new Vector4(q.X, q.Y, q.Z, q.W), v => new Quaternion(v.X, v.Y, v.Z, v.W)));
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static void KeepPublicFieldsInDeclarationOrder(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
            return;
        var fields = typeInfo.Properties
            .Where(p => p.AttributeProvider is FieldInfo field && !field.IsDefined(typeof(NonSerializedAttribute)))
            .OrderBy(p => Depth((p.AttributeProvider as FieldInfo)?.DeclaringType))
            .ThenBy(p => (p.AttributeProvider as FieldInfo)?.MetadataToken ?? 0)
            .ToList();
        typeInfo.Properties.Clear();
        foreach (JsonPropertyInfo field in fields)
            typeInfo.Properties.Add(field);
    }

    private static int Depth(Type? type)
    {
        int depth = 0;
        for (Type? t = type?.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }
}
