/*
 * Builds, for whichever enumeration type the serializer meets, a converter closed over that type,
 * whose reads of values and of map keys both end in one shared parse.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LooseEnds.Engine;

/// <summary>Writes enumerations as numbers, or names in map keys; designers' files may use either anywhere.</summary>
sealed class JsonEnumerations : JsonConverterFactory
{
    public override bool CanConvert(Type type) => type.IsEnum;

    public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(type))!;

    /// <summary>
    /// A map key arrives as a property name, not a number token, so the key "2" goes to TryParse,
    /// which takes digits as well as names. Names must match in case, and a number that no member
    /// has is accepted.
    /// </summary>
    static object Parse(ref Utf8JsonReader reader, Type type) =>
        reader.TokenType == JsonTokenType.Number ? Enum.ToObject(type, reader.GetInt32())
        : Enum.TryParse(type, reader.GetString(), out var value) ? value
        : throw new JsonException($"'{reader.GetString()}' is not a {type.Name}.");

    sealed class Converter<T> : JsonConverter<T>
        where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (T)Parse(ref reader, type);

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            (T)Parse(ref reader, type);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value));

        /// <summary>
        /// A value that has no name becomes its digits here, which Parse reads back.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value.ToString());
    }
}
