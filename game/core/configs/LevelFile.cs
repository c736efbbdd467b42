using System.Text.Json;
using System.Text.Json.Serialization;

namespace LooseEnds.Game;

/// <summary>A level file whose records are read one by one, so that a bad one does not take the others with it.</summary>
public sealed class LevelFile : List<LevelFile.Record>
{
    /// <summary>
    /// The playable levels by number, among those that this group's file stands for. Each record left out is logged
    /// with the reason.
    /// </summary>
    public Dictionary<int, LevelData> SoundLevels(string fileName, int group)
    {
        Dictionary<int, LevelData> levels = [];
        var (first, last) = (group * ConfigsManager.LevelsInGroup + 1, (group + 1) * ConfigsManager.LevelsInGroup);
        foreach (var (level, number, unreadable) in this)
            if ((level == null ? unreadable : TryAdd(level, first, last, levels)) is { } fault)
                Log.Error($"{fileName}: level {number} is left out: {fault}");
        return levels;
    }

    static string? TryAdd(LevelData level, int first, int last, Dictionary<int, LevelData> levels) =>
        level.FindFault(first, last) ?? (levels.TryAdd(level.level, level) ? null : "its number is repeated");

    /// <summary>A level, or the reason why it cannot be read.</summary>
    [JsonConverter(typeof(RecordReader))]
    public sealed record Record(LevelData? Level, string Number, string? Unreadable);

    /// <summary>A file is read as a level starts, so a sound record is gone over only once.</summary>
    sealed class RecordReader : JsonConverter<Record>
    {
        public override bool HandleNull => true;

        public override Record Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var start = reader;
            try
            {
                var levels = (JsonConverter<LevelData>)options.GetConverter(typeof(LevelData));
                var level = levels.Read(ref reader, typeof(LevelData), options) ?? throw new JsonException();
                return new(level, $"{level.level}", null);
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
            {
                reader = start;
                return Examine(JsonElement.ParseValue(ref reader), options);
            }
        }

        public override void Write(Utf8JsonWriter writer, Record record, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, record.Level, options);

        /// <summary>The slower way of reading, which names the field that is wrong.</summary>
        static Record Examine(JsonElement record, JsonSerializerOptions options)
        {
            try
            {
                return new(record.Deserialize<LevelData>(options), NumberOf(record), "The value is null.");
            }
            catch (JsonException error)
            {
                return new(null, NumberOf(record), error.Message);
            }
        }

        static string NumberOf(JsonElement record) =>
            record.ValueKind == JsonValueKind.Object && record.TryGetProperty(nameof(LevelData.level), out var number)
                ? number.ToString()
                : "?";
    }
}
