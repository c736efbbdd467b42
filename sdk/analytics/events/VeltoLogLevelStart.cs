/*
 * Reports a level start and does the bookkeeping that goes with it. GetParameters sets the user
 * properties, counts a new start in the shared logDict, and only then builds the list, which may
 * include one-time lifetime values. Calling it again for a new start would count that start twice.
 */
namespace LooseEnds.Sdk;

/// <summary>A level, or a phase of one, has started or been revived.</summary>
public class VeltoLogLevelStart : VeltoLogLevelStartEndBase
{
    static readonly int[] LifetimeValueLevels = [4, 6, 10, 15, 20, 30, 40, 50];

    public bool setUserProperty = true;
    public bool is_first_play;
    public StartLevelType start_level_type;

    public override string EventName => "level_start";

    public override List<Velto.LogParameter> GetParameters()
    {
        if (setUserProperty)
        {
            // Reading SetUserPropertyLevel turns an unset phase into 1, so BaseLogs below then
            // sends a phase. Level 12 in phase 3 gives "12.3" here, while UserPropertyLevel gets
            // 12.
            Outside.Analytics.SetUserProperty("level", SetUserPropertyLevel);
            Outside.Analytics.SetUserProperty("mode", mode);
            UserPropertyLevel = level;
            UserPropertyMode = mode;
        }
        if (start_level_type == StartLevelType.New)
        {
            logDict[level]++;
            logDict.Save();
        }
        return
        [
            .. BaseLogs(),
            new("is_first_play", is_first_play),
            new("start_count", logDict[level]),
            .. LifetimeValuesOnce(),
        ];
    }

    public override void Post(bool logAf = false, int debugLog = 0)
    {
        base.Post(logAf, debugLog);
        VeltoLogRecursive.Log(this);
    }

    Velto.LogParameter[] LifetimeValuesOnce()
    {
        var marker = $"log_iaa_iap_level_{level}";
        if (mode != Classic || !LifetimeValueLevels.Contains(level) || Prefs.GetInt(marker) != 0)
            return [];
        // The marker is stored per level, so a later start of the same level adds nothing.
        Prefs.SetInt(marker, 1);
        return [new("sn_ltv_iaa", VeltoAnalyticTracker.sn_ltv_iaa), new("sn_ltv_iap", Prefs.GetFloat("sn_ltv_iap"))];
    }
}

/// <summary>Why a level start is reported. Only a new start is counted.</summary>
public enum StartLevelType
{
    New,
    Revive,
    NextPhase,
}
