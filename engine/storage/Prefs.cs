using System.Globalization;
using System.Text.Json;

namespace LooseEnds.Engine;

/// <summary>
/// The stored preferences. There is no save call: all changes of a frame are stored together when it ends. A value
/// that cannot be read is logged and moved to a side key before the default takes over.
/// </summary>
public static class Prefs
{
    public const string UnreadableSuffix = ".unreadable";

    static PreferenceTable Table => World.Current.Prefs;

    public static IEnumerable<string> Keys => Table.Values.Keys;

    public static bool HasKey(string key) => Table.Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Find(key, PreferenceKind.Int)?.Int ?? fallback;

    /// <summary>A count from 0 that is stored by itself. One outside its range is unreadable.</summary>
    public static int GetCount(string key, int most)
    {
        var count = GetInt(key);
        if (count >= 0 && count <= most)
            return count;
        SetAside(key, $"{count} is not from 0 to {most}.");
        return 0;
    }

    public static float GetFloat(string key, float fallback = 0) => Find(key, PreferenceKind.Float)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") =>
        Find(key, PreferenceKind.Text)?.Text ?? fallback;

    public static void SetInt(string key, int value) => Table.Set(key, Preference.Of(value));

    public static void SetFloat(string key, float value) => Table.Set(key, Preference.Of(value));

    public static void SetString(string key, string? value) => Table.Set(key, Preference.Of(value ?? ""));

    public static void SetJson(string key, object? value) => SetString(key, Json.Write(value));

    public static void Delete(string key) => Table.Delete(key);

    public static void DeleteAll()
    {
        foreach (var key in Keys.ToList())
            Delete(key);
    }

    /// <summary>The stored record; the fallback when it is absent, empty, unreadable or not <paramref name="valid"/>.</summary>
    public static T GetJson<T>(string key, Func<T> fallback, Func<T, bool>? valid = null)
        where T : class =>
        GetParsed(
            key,
            text =>
            {
                var record = Json.Read<T>(text);
                return valid?.Invoke(record) == false
                    ? throw new FormatException("Its contents make no sense.")
                    : record;
            },
            null
        ) ?? fallback();

    /// <summary>The stored text, parsed; the fallback when it is absent or empty, or the parser throws on it.</summary>
    public static T GetParsed<T>(string key, Func<string, T> parse, T fallback)
    {
        var text = GetString(key);
        if (text.Length == 0)
            return fallback;
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException)
        {
            SetAside(key, e.Message);
            return fallback;
        }
    }

    /// <summary>Logs that a value is unreadable and moves it to its side key.</summary>
    public static void SetAside(string key, string reason)
    {
        if (!Table.Values.TryGetValue(key, out var value))
            return;
        Log.Warning($"The stored value {key} cannot be read and is kept as {key}{UnreadableSuffix}: {reason}");
        Table.Set(key + UnreadableSuffix, value);
        Table.Delete(key);
        Table.Unreadable(key, reason);
    }

    static Preference? Find(string key, PreferenceKind kind)
    {
        if (!Table.TryGet(key, kind, out var value))
            return null;
        if (AsKind(value, kind) is { } read)
            return read;
        SetAside(key, $"It is of type {value.Kind}, not {kind}.");
        return null;
    }

    /// <summary>The value as one of that type, where it can be read as one: a number is a number whatever it is stored as.</summary>
    static Preference? AsKind(Preference value, PreferenceKind kind) =>
        (value.Kind, kind) switch
        {
            _ when value.Kind == kind => value,
            (PreferenceKind.Bytes, PreferenceKind.Text) => Preference.Of(value.ToString()),
            (PreferenceKind.Float, PreferenceKind.Int)
                when float.IsInteger(value.Float)
                    && value.Float >= int.MinValue
                    && value.Float < -(float)int.MinValue => Preference.Of((int)value.Float),
            (PreferenceKind.Text, PreferenceKind.Int)
                when int.TryParse(
                    value.Text,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var number
                ) => Preference.Of(number),
            (PreferenceKind.Int, PreferenceKind.Float) => Preference.Of((float)value.Int),
            _ => null,
        };
}
