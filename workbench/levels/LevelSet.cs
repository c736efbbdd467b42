using System.Text.Json;
using System.Text.Json.Serialization;

namespace LooseEnds.Workbench;

/// <summary>The level files of one mode: JSON arrays with one level to a line, so that a change reads as one.</summary>
public sealed record LevelSet(GameMode Mode, int Count, string FilePrefix)
{
    const int LevelsInFile = 50;

    public static readonly LevelSet[] All =
    [
        new(GameMode.classic, 300, "levelGroup_"),
        new(GameMode.challenge, 500, "levelChallengeGroup_"),
        new(GameMode.circle, 76, "circle_LevelGroup_"),
        new(GameMode.gallery, 89, "levelNewModeGroup_"),
    ];

    static readonly JsonSerializerOptions Compact = Json.Apart(
        new()
        {
            IncludeFields = true,
            IgnoreReadOnlyProperties = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        }
    );

    public static LevelSet Of(GameMode mode) => All.Single(set => set.Mode == mode);

    /// <summary>Every level that is written, in order.</summary>
    public IEnumerable<LevelData> Read() =>
        Enumerable
            .Range(0, (Count + LevelsInFile - 1) / LevelsInFile)
            .SelectMany(group => ReadLines<LevelData>(FileOf(group)));

    public void Write(LevelData record)
    {
        string file = FileOf((record.level - 1) / LevelsInFile);
        WriteLines(
            file,
            ReadLines<LevelData>(file)
                .Where(other => other.level != record.level)
                .Append(record)
                .OrderBy(each => each.level)
        );
    }

    internal static T[] ReadLines<T>(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize<T[]>(File.ReadAllText(file), Compact)! : [];

    /// <summary>The file is replaced in one step, so that an interrupted run leaves it whole.</summary>
    internal static void WriteLines<T>(string file, IEnumerable<T> records)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(
            file + ".new",
            $"[\n{string.Join(",\n", records.Select(record => JsonSerializer.Serialize(record, Compact)))}\n]\n"
        );
        File.Move(file + ".new", file, overwrite: true);
    }

    string FileOf(int group) => Path.Combine(ContentFiles.ShippedFolder, "Configs", $"{FilePrefix}{group}.json");
}
