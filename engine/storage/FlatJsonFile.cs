using System.Text.Json;

namespace LooseEnds.Engine;

/// <summary>Reads a hand-written file that holds one object of names and values.</summary>
static class FlatJsonFile
{
    /// <summary>Its entries as text; none when the file is absent, or unreadable, which is logged.</summary>
    public static List<(string Name, string Value)> Read(string file)
    {
        if (!File.Exists(file) || ContentFiles.ReadText(file) is not { } text)
            return [];
        try
        {
            using var document = JsonDocument.Parse(text, Json.Lenient);
            return [.. document.RootElement.EnumerateObject().Select(entry => (entry.Name, entry.Value.ToString()))];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning($"{file} is ignored: {e.Message}");
            return [];
        }
    }
}
