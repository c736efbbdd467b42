using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace LooseEnds.Engine;

/// <summary>
/// JSON for records, lists and maps: public fields and auto-properties under their own names, and never a type name.
/// Enumerations are written as numbers, except as map keys, and read from numbers or names.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions WithoutWorld = CreateOptions();

    // Options remember every type they meet, so each world has its own and the game's assemblies can unload with it.
    static JsonSerializerOptions Options => World.CurrentOrNull?.JsonOptions ?? WithoutWorld;

    /// <summary>For hand-written files, which may hold comments and trailing commas.</summary>
    public static JsonDocumentOptions Lenient =>
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    /// <remarks>Given the text itself, the serializer would leave a buffer of three times its size in the shared pool.</remarks>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(Encoding.UTF8.GetBytes(text), Options)
        ?? throw new JsonException("The text holds only null.");

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(JsonElement element) =>
        element.Deserialize<T>(Options) ?? throw new JsonException("The value is null.");

    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text ?? "")!;
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    internal static object? Read(string text, Type type) => JsonSerializer.Deserialize(text, type, Options);

    /// <summary>
    /// Options that keep to themselves what they learn of types. The JSON library otherwise shares it among all options
    /// that are set alike, so that any one game run that is still going would hold the types, and so the code, of every
    /// run before it.
    /// </summary>
    public static JsonSerializerOptions Apart(JsonSerializerOptions options)
    {
        options.TypeInfoResolver ??= new DefaultJsonTypeInfoResolver();
        return options;
    }

    internal static JsonSerializerOptions CreateOptions() =>
        new()
        {
            IncludeFields = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Converters = { new JsonEnumerations() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStoredMembers } },
        };

    static void KeepStoredMembers(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object)
            return;
        var isVectorOrColor = type.Type.Namespace == typeof(Vector3).Namespace || type.Type == typeof(Color);
        foreach (var member in type.Properties.ToList())
        {
            if (member.AttributeProvider is PropertyInfo property && IsComputed(property))
                type.Properties.Remove(member);
            else if (isVectorOrColor)
                member.Name = member.Name.ToLowerInvariant();
            else if (!member.IsSetNullable && !member.PropertyType.IsValueType && member.Set is { } set)
                member.Set = (record, value) =>
                {
                    // A null in the text must not get into a member that promises never to be null.
                    if (value is not null)
                        set(record, value);
                };
        }
    }

    static bool IsComputed(PropertyInfo property) =>
        !property.IsDefined(typeof(JsonIncludeAttribute))
        && !property
            .DeclaringType!.GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(field => field.Name.StartsWith($"<{property.Name}>", StringComparison.Ordinal));
}
