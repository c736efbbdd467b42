using System.Text.Json;

namespace LooseEnds.Game;

/// <summary>Reads records that may be missing or damaged, giving null for them.</summary>
static class JsonText
{
    /// <param name="source">Where the text came from, for the log.</param>
    public static T? ReadOrLog<T>(string text, string source)
        where T : class
    {
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException error)
        {
            Log.Error($"{source} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The record stored under a key. An unreadable one is logged and set aside.</summary>
    public static T? Stored<T>(string key)
        where T : class => Prefs.GetParsed<T?>(key, Json.Read<T>, null);
}
