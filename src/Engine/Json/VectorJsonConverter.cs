/*
 * Converts a float vector to and from a JSON object by way of a Vector4, so one converter serves
 * vector types of different widths. The two delegates map the type to and from that Vector4, and
 * the names pair each component with its property.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CampKeeper.Engine;

/// <summary>Writes a float vector type as an object of lower-case components, e.g. {"x":1,"y":2,"z":3}.</summary>
internal sealed class VectorJsonConverter<T> : JsonConverter<T>
{
    /// <summary>
    /// Position i names component i of the Vector4 (0 is X, 3 is W), so the order must match both
    /// delegates and there can be at most four names.
    /// </summary>
    private readonly string[] names;
    private readonly Func<T, Vector4> toComponents;
    private readonly Func<Vector4, T> fromComponents;

    public VectorJsonConverter(string[] names, Func<T, Vector4> toComponents, Func<Vector4, T> fromComponents)
    {
        this.names = names;
        this.toComponents = toComponents;
        this.fromComponents = fromComponents;
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        Vector4 components = toComponents(value);
        writer.WriteStartObject();
        for (int i = 0; i < names.Length; i++)
        {
            float component = components[i];
            writer.WritePropertyName(names[i]);
            // Same spelling the serializer uses for named literals, so a stray NaN does not break a whole save.
            if (float.IsFinite(component))
                writer.WriteNumberValue(component);
            else
                writer.WriteStringValue(component.ToString(CultureInfo.InvariantCulture));
        }
        writer.WriteEndObject();
    }

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object for {typeof(T).Name}, found {reader.TokenType}.");
        // Components the object leaves out stay 0, and a repeated name overwrites the earlier
        // value: with names x, y, z, {"y":2,"x":1,"y":5} gives (1, 5, 0).
        Vector4 components = default;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // The match is exact and case-sensitive, and no naming policy from the options
            // applies.
            int index = Array.IndexOf(names, reader.GetString());
            // Steps from the name to its value; for an unknown name, Skip then passes over a whole
            // nested object or array, leaving the loop at the next property.
            reader.Read();
            if (index < 0)
                reader.Skip();
            else
                components[index] = ReadComponent(ref reader);
        }
        if (reader.TokenType != JsonTokenType.EndObject)
            throw new JsonException($"Unterminated {typeof(T).Name} object.");
        return fromComponents(components);
    }

    /// <summary>
    /// Strings are accepted so that the NaN and infinities Write spells as text load again; quoted
    /// numbers such as "1.5" parse too.
    /// </summary>
    private static float ReadComponent(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => reader.GetSingle(),
        JsonTokenType.String when float.TryParse(reader.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float named) => named,
        _ => throw new JsonException($"Expected a number for a {typeof(T).Name} component, found {reader.TokenType}."),
    };
}
