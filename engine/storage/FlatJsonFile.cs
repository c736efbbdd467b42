using System.Text.Json;

namespace LooseEnds.Engine;

/// <summary>Reads a hand-written file that holds one object of names and values.</summary>
static class FlatJsonFile
{
    const int MaxDataFolderBytes = 1 << 20;

    /// <summary>
    /// Its entries as text; none when the file is absent, or unreadable, which is logged. One in the data folder is
    /// read only where it is a plain file, since a link there would lead wherever anyone pleased.
    /// </summary>
    public static List<(string Name, string Value)> Read(string file, bool inDataFolder = false)
    {
        if (Text(file, inDataFolder) is not { } text)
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

    static string? Text(string file, bool inDataFolder)
    {
        if (!inDataFolder)
            return File.Exists(file) ? ContentFiles.ReadText(file) : null;
        try
        {
            return PlainFile.ReadText(file, MaxDataFolderBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} is ignored: {e.Message}");
            return null;
        }
    }
}
