using System.Globalization;

namespace LooseEnds.Engine;

/// <summary>The build's settings: addresses, keys and passwords. content/settings.json documents them.</summary>
public static class Settings
{
    /// <summary>The setting's text; empty when it has no value.</summary>
    public static string Get(string key) => World.Current.Settings[key];

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static bool GetBool(string key, bool fallback = false) => Parse(key, fallback);

    /// <summary>Overrides a setting for this run.</summary>
    public static void Set(string key, string value) => World.Current.Settings[key] = value;

    static T Parse<T>(string key, T fallback)
        where T : IParsable<T>
    {
        var text = Get(key);
        if (text.Length == 0)
            return fallback;
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Warning($"The setting {key} is not a {typeof(T).Name}; {fallback} is used.");
        return fallback;
    }
}
