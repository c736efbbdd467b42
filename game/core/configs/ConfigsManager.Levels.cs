using System.Globalization;
using LevelMap = System.Collections.Generic.Dictionary<int, LooseEnds.Game.LevelData>;

namespace LooseEnds.Game;

// The cached records themselves are handed out: clone one before changing it.
public sealed partial class ConfigsManager
{
    public const int LevelsInGroup = 50;
    const int GroupsInClassicBundle = 5;
    const int GroupsInChallengeBundle = 3;

    public static readonly Dictionary<GameMode, Dictionary<int, LevelMap>> levelsConfigs = [];
    public static readonly Dictionary<int, LevelMap> challengeLevels = [];
    public static readonly Dictionary<int, LevelMap> newModeLevels = [];
    public static readonly Dictionary<int, Bundle> levelAssetBundleGroup = [];
    public static readonly Dictionary<int, Bundle> levelChallengeAssetBundleGroup = [];

    /// <summary>Stays empty, as picture levels come from the resources only.</summary>
    public static readonly Dictionary<int, Bundle> levelNewModeAssetBundleGroup = [];

    /// <summary>A level of the classic, circle or full-screen mode, counted from 1.</summary>
    public static LevelData? GetLevelData(int level, GameMode gameMode) =>
        CachedGroup(GroupOf(level), gameMode).GetValueOrDefault(level);

    public static LevelData? GetChallengeLevelData(int level) =>
        FindOrLoad(challengeLevels, GroupOf(level), LoadChallengeLevelGroup)?.GetValueOrDefault(level);

    /// <summary>A rope level of the picture mode.</summary>
    public static LevelData? GetLevelNewModeData(int level) =>
        FindOrLoad(newModeLevels, GroupOf(level), LoadNewModeLevelGroup)?.GetValueOrDefault(level);

    public static LevelMap? LoadLevelGroup(int group, GameMode gameMode)
    {
        string file = GroupFile(group, gameMode);
        if (gameMode != GameMode.classic || Kernel.Resolve<DownloadLevelManager>() is not { } packs)
            return LoadConfig<LevelFile>(file)?.SoundLevels(file, group);

        var packed = packs.GetData<LevelFile>(file, null)?.SoundLevels(file, group);
        if (packed?.Count >= LevelsInGroup)
            return packed;

        // A level that the pack lacks or gets wrong must not end the player's way: the shipped one stands in.
        var shipped = LoadLevelFromAssetBundle<LevelFile>(file)?.SoundLevels(file, group);
        foreach (var (number, level) in shipped ?? [])
            packed?.TryAdd(number, level);
        return packed ?? shipped;
    }

    public static LevelMap? LoadChallengeLevelGroup(int group) =>
        LoadLevelChallengeFromAssetBundle<LevelFile>(group)?.SoundLevels($"levelChallengeGroup_{group}", group);

    public static LevelMap? LoadNewModeLevelGroup(int group)
    {
        string file = $"levelNewModeGroup_{group}";
        return LoadConfig<LevelFile>(file)?.SoundLevels(file, group);
    }

    /// <summary>A classic group by its file name, from its shipped bundle or else from the resources.</summary>
    public static T? LoadLevelFromAssetBundle<T>(string levelGroup)
        where T : class
    {
        int group = int.Parse(levelGroup.Split('_')[1], CultureInfo.InvariantCulture);
        var bundle =
            group == 0
                ? null
                : FindOrLoad(
                    levelAssetBundleGroup,
                    (group - 1) / GroupsInClassicBundle,
                    index => Resources.Find<Bundle>($"level_bundle_group_{index}")
                );
        return LoadBundled<T>(bundle, $"levelGroup_{group}", $"LevelGroup {group}");
    }

    public static T? LoadLevelChallengeFromAssetBundle<T>(int group)
        where T : class
    {
        var bundle = FindOrLoad(
            levelChallengeAssetBundleGroup,
            group / GroupsInChallengeBundle,
            index => Resources.Find<Bundle>($"level_challenge_bundle_group_{index}")
        );
        return LoadBundled<T>(bundle, $"levelChallengeGroup_{group}", $"LevelChallengeGroup {group}");
    }

    /// <summary>Puts an edited level into the cache.</summary>
    public static void SaveLevel(LevelData levelData, bool isChallenge, bool write, GameMode gameMode)
    {
        if (isChallenge)
            return;
        int group = GroupOf(levelData.level);
        var levels = CachedGroup(group, gameMode);
        levels[levelData.level] = levelData;
        if (write)
            SaveConfig(Json.Write(levels.Values), GroupFile(group, gameMode));
    }

    public static void WriteChallengeLevelGroup()
    {
        foreach (var (group, levels) in challengeLevels.Where(each => each.Key < challengeLevels.Count))
            SaveConfig(Json.Write(levels.Values), $"levelChallengeGroup_{group}");
    }

    /// <summary>Where edited configuration text goes. The game keeps edits in memory only, so this drops it.</summary>
    public static void SaveConfig(string data, string fileName) { }

    static int GroupOf(int level) => (level - 1) / LevelsInGroup;

    static string GroupFile(int group, GameMode gameMode) =>
        gameMode == GameMode.classic ? $"levelGroup_{group}" : $"{gameMode}_LevelGroup_{group}";

    // A group that was not found is remembered as empty, and so is looked for only once.
    static LevelMap CachedGroup(int group, GameMode gameMode) =>
        FindOrLoad(FindOrLoad(levelsConfigs, gameMode, _ => [])!, group, _ => LoadLevelGroup(group, gameMode) ?? [])!;

    static TValue? FindOrLoad<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue?> load)
        where TKey : notnull
        where TValue : class
    {
        if (!cache.TryGetValue(key, out var value) && (value = load(key)) != null)
            cache[key] = value;
        return value;
    }

    static T? LoadBundled<T>(Bundle? bundle, string file, string logName)
        where T : class
    {
        if (bundle?.Text(file) is not { Length: > 0 } text || JsonText.ReadOrLog<T>(text, file) is not { } bundled)
            return LoadConfig<T>(file);
        Log.Info($"{logName}: Load From Asset");
        return bundled;
    }
}
