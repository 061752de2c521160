using System.Text.Json;
using System.Text.Json.Serialization;

namespace CampKeeper.Engine;

/// <summary>
/// Reads a JSON number into a whole-number field, or an enumeration over one, even when it does not fit: too large or
/// too small reads as the type's largest or smallest value, a fraction as its whole part. A damaged or hand-edited
/// number then stays a number, for the record's own checks to mend, instead of failing the whole record.
/// </summary>
internal sealed class ClampedWholeNumberConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert == typeof(int) || (typeToConvert.IsEnum && Enum.GetUnderlyingType(typeToConvert) == typeof(int));

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(int)
            ? new WholeNumber()
            : (JsonConverter)Activator.CreateInstance(typeof(Enumeration<>).MakeGenericType(typeToConvert))!;

    /// <summary>The whole number nearest the number token under <paramref name="reader"/>.</summary>
    /// <exception cref="JsonException">The token is not a number.</exception>
    internal static int ReadNearest(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"expected a number, found {reader.TokenType}");
        if (reader.TryGetInt32(out int value)) return value;
        if (reader.TryGetDouble(out double number) && double.IsFinite(number))
            return (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
        // beyond even a double: the sign says which end
        return reader.ValueSpan[0] == (byte)'-' ? int.MinValue : int.MaxValue;
    }

    sealed class WholeNumber : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ReadNearest(ref reader);

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    sealed class Enumeration<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            (T)Enum.ToObject(typeof(T), ReadNearest(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }
}
