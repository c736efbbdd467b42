using System.Text.Json;

namespace LooseEnds.Game;

/// <summary>A level file whose records are read one by one, so that a bad one does not take the others with it.</summary>
sealed class LevelFile : List<JsonElement>
{
    /// <summary>The playable levels by number. Each record left out is logged with the reason.</summary>
    public Dictionary<int, LevelData> SoundLevels(string fileName)
    {
        Dictionary<int, LevelData> levels = [];
        foreach (var record in this)
            if (TryAdd(record, levels) is { } fault)
                Log.Error($"{fileName}: level {NumberOf(record)} is left out: {fault}");
        return levels;
    }

    static string? TryAdd(JsonElement record, Dictionary<int, LevelData> levels)
    {
        try
        {
            var level = Json.Read<LevelData>(record);
            return level.FindFault() ?? (levels.TryAdd(level.level, level) ? null : "its number is repeated");
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    static string NumberOf(JsonElement record) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty(nameof(LevelData.level), out var number)
            ? number.ToString()
            : "?";
}
