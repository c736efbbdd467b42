using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>The remote value that names a level pack. Its file name ends in "_FIRST_LAST" or "_alllevel".</summary>
public class LevelRemoteConfigData
{
    const string AllLevels = "alllevel";
    const int HighestLevel = 999999;

    public string url = "";
    public string id = "";
    public int order;
    public int levelStart;
    public int levelEnd;

    public bool IsForAllLevels => id.Split('_')[^1].Equals(AllLevels, StringComparison.OrdinalIgnoreCase);

    /// <summary>Derives the id and the range from the address; false when its file name gives no range.</summary>
    public bool ParseData()
    {
        id = url.Split('/')[^1];
        (levelStart, levelEnd) = (1, HighestLevel);
        return IsForAllLevels
            || id.Split('_') is [.., var first, var last]
                && int.TryParse(first, CultureInfo.InvariantCulture, out levelStart)
                && int.TryParse(last, CultureInfo.InvariantCulture, out levelEnd);
    }
}
