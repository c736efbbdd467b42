/*
 * Looks a setting up on each read: overrides first, then environment variables, then the values
 * merged from files. The constructor reads the files once, and each Lay replaces keys laid before
 * it. A key found nowhere gives empty text.
 */
using System.Text.Json;

namespace LooseEnds.Engine;

/// <summary>A world's settings: the shipped file, under the data folder's copy, under environment variables.</summary>
public sealed class SettingTable
{
    const string FileName = "settings.json";
    const string VariablePrefix = "LOOSE_ENDS_";

    readonly Dictionary<string, string> fromFiles = [];
    readonly Dictionary<string, string> overrides = [];

    public SettingTable(ContentFiles content, string? dataFolder)
    {
        // Reversed, so that the first folder in the list wins a shared key.
        foreach (var folder in content.Folders.Reverse())
            Lay(Path.Combine(folder, FileName), inDataFolder: false);
        if (dataFolder is not null)
            Lay(Path.Combine(dataFolder, FileName), inDataFolder: true);
    }

    public string this[string key]
    {
        // Only null falls through, so an override set to empty text still wins.
        get =>
            overrides.GetValueOrDefault(key)
            ?? Environment.GetEnvironmentVariable(VariableOf(key))
            ?? fromFiles.GetValueOrDefault(key, "");
        set => overrides[key] = value;
    }

    /// <summary>
    /// For example, maxPlayers is read from LOOSE_ENDS_MAX_PLAYERS.
    /// </summary>
    static string VariableOf(string key) => VariablePrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(key);

    void Lay(string file, bool inDataFolder)
    {
        foreach (var (key, value) in FlatJsonFile.Read(file, inDataFolder))
            fromFiles[key] = value;
    }
}
