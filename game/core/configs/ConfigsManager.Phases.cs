/*
 * Caches the phase tables in static dictionaries and looks levels up in them. The groups in
 * levelPhaseGroup are read from the configuration when a level is first asked for, while
 * levelsPhase is filled only by LoadPhaseData. DownloadLevelData empties the group cache and
 * starts a routine that refills it one file at a time. Edits change the cached groups and hand
 * their text to SaveConfig.
 */
using System.Globalization;
using PhaseGroup = System.Collections.Generic.Dictionary<int, LooseEnds.Game.LevelPhaseData>;

namespace LooseEnds.Game;

// The designers' tables of levels with several phases.
public sealed partial class ConfigsManager
{
    const int LevelsInPhaseGroup = 25;
    /// <summary>
    /// Groups 0 and 1, which hold levels 1 to 50.
    /// </summary>
    const int SharedPhaseGroups = 2;

    public static Dictionary<int, LevelPhase> levelsPhase = [];
    /// <summary>
    /// Keyed by group index, then by level number counted from 1.
    /// </summary>
    public static readonly Dictionary<int, PhaseGroup> levelPhaseGroup = [];

    /// <summary>True while <see cref="DownloadLevelData"/> runs.</summary>
    public static bool waitDowload;

    /// <summary>The identifier of each group's shared file.</summary>
    public readonly Dictionary<int, string> groupUrls = [];

    /// <summary>The address of a shared file, with {0} for its identifier.</summary>
    public static string UrlPattern => $"{Settings.Get("designSyncAddress").TrimEnd('/')}/uc?export=download&id={{0}}";

    /// <summary>
    /// A missing or malformed file leaves the table empty, and GetLevelPhaseData then returns null.
    /// </summary>
    public static void LoadPhaseData() =>
        levelsPhase = ByLevel(LoadConfig<List<LevelPhase>>("levelPhaseData") ?? [], entry => entry.level);

    /// <summary>The entry of a level counted from 0.</summary>
    public static LevelPhase? GetLevelPhaseData(int level) =>
        levelsPhase.GetValueOrDefault(WrapIntoSecondHalf(level, levelsPhase.Count) + 1);

    /// <summary>The entry of a level counted from 1, labelled with that level.</summary>
    public static LevelPhaseData? GetLevelPhase(int level)
    {
        var entry = PhasesOf(WrapIntoSecondHalf(level, GameManager.instan.totalLevel));
        entry?.level = level;
        return entry;
    }

    /// <summary>
    /// Takes the level as given, without the wrapping of GetLevelPhase.
    /// </summary>
    public static LevelData? GetPhaseData(int level, int phase) => PhasesOf(level)?.phases.GetValueOrDefault(phase);

    /// <summary>
    /// Reads the file again even if the group is cached, and replaces it. On failure the cache is
    /// left alone, so the next lookup of an uncached group tries again.
    /// </summary>
    public static PhaseGroup? LoadLevelPhaseGroup(int group) =>
        LoadConfig<LevelPhaseData[]>(PhaseFile(group)) is { } entries
            ? levelPhaseGroup[group] = ByLevel(entries, entry => entry.level)
            : null;

    public static void SavePhase(LevelData levelData, int level, int phase, bool write)
    {
        var group = FindOrLoad(levelPhaseGroup, PhaseGroupOf(level), _ => [])!;
        FindOrLoad(group, level, _ => new() { level = level })!.phases[phase] = levelData;
        if (write)
            WritePhaseGroup(PhaseGroupOf(level));
    }

    /// <summary>Removes a phase from a group that has been read; false when there was none to remove.</summary>
    public static bool RemovePhase(int level, int phase)
    {
        // A missing group, level or phase makes the chain null or false, and neither equals true.
        if (
            levelPhaseGroup.GetValueOrDefault(PhaseGroupOf(level))?.GetValueOrDefault(level)?.phases.Remove(phase)
            != true
        )
            return false;
        WritePhaseGroup(PhaseGroupOf(level));
        return true;
    }

    public static void WriteLevelPhaseGroup()
    {
        foreach (int group in Enumerable.Range(0, levelPhaseGroup.Count).Where(levelPhaseGroup.ContainsKey))
            WritePhaseGroup(group);
    }

    /// <summary>Replaces the cached phase groups with the designers' shared files.</summary>
    public void DownloadLevelData()
    {
        waitDowload = true;
        // Lookups made from here until a group arrives read it from the configuration again.
        levelPhaseGroup.Clear();
        for (int group = 0; group < SharedPhaseGroups; group++)
            groupUrls[group] = Settings.Get($"designSyncGroup{group}");
        StartRoutine(DownloadPhaseGroups());
    }

    IEnumerator<Wait> DownloadPhaseGroups()
    {
        Log.Info("<color=yellow>Sync started, please wait for confirmation message...</color>");
        // Iterates over a copy, because the routine pauses inside the loop and a key added to
        // groupUrls meanwhile would break the enumeration.
        foreach (var (group, file) in groupUrls.ToList())
        {
            var request = Http.Get(string.Format(CultureInfo.InvariantCulture, UrlPattern, Uri.EscapeDataString(file)));
            yield return request.Finished;

            if (request.Error == null)
                Log.Info(request.Text);
            else
                Log.Error(request.Error);
            // One failure ends the whole sync. If group 1 fails, group 0 keeps its downloaded
            // records and group 1 comes from the configuration when next needed. The text is
            // parsed only if the request succeeded.
            if (
                request.Error != null
                || JsonText.ReadOrLog<LevelPhaseData[]>(request.Text, PhaseFile(group)) is not { } entries
            )
            {
                waitDowload = false;
                yield break;
            }
            // Also replaces what a lookup may have cached during the wait.
            levelPhaseGroup[group] = ByLevel(entries, entry => entry.level);
            Log.Info($"downloaded: {group}");
        }
        waitDowload = false;
        Log.Info("<color=green>successfully!</color>");
    }

    /// <summary>
    /// Levels 1 to 25 give group 0, and level 26 gives (26 - 1) / 25 = 1.
    /// </summary>
    static int PhaseGroupOf(int level) => (level - 1) / LevelsInPhaseGroup;

    static string PhaseFile(int group) => $"levelPhaseGroup_{group}";

    static LevelPhaseData? PhasesOf(int level) =>
        FindOrLoad(levelPhaseGroup, PhaseGroupOf(level), LoadLevelPhaseGroup)?.GetValueOrDefault(level);

    /// <summary>
    /// The group must be cached, or the indexer throws; each caller makes sure of that first.
    /// </summary>
    static void WritePhaseGroup(int group) => SaveConfig(Json.Write(levelPhaseGroup[group].Values), PhaseFile(group));

    /// <summary>
    /// Levels past the designed ones repeat the second half: with 80 designed, 79 stays, 80 becomes
    /// 40 + 80 % 40 = 40, and 95 becomes 55. Fewer than two designed levels would make the half 0
    /// and the remainder a division by zero, so the level is then returned unchanged.
    /// </summary>
    static int WrapIntoSecondHalf(int level, int designed) =>
        level < designed || designed < 2 ? level : designed / 2 + level % (designed / 2);

    // The first entry wins where a level is repeated.
    static Dictionary<int, T> ByLevel<T>(IEnumerable<T?> entries, Func<T, int> levelOf) =>
        entries.OfType<T>().DistinctBy(levelOf).ToDictionary(levelOf);
}
