/*
 * Reports the end of an attempt, together with the start count that the level start event keeps in
 * the shared logDict. GetParameters also hands a booster count from one end to the next through a
 * static field. Ends must therefore be built once each and in the order played. The static is not
 * saved, so it begins at 0 in every run.
 */
namespace LooseEnds.Sdk;

/// <summary>An attempt at a level has been won or lost.</summary>
public class VeltoLogLevelEnd : VeltoLogLevelStartEndBase
{
    /// <summary>The boosters used by the attempt lost last, which the end after a continue reports.</summary>
    static int prevUseBoosterCount;

    public int use_booster_count;
    public int play_time;
    public int move_count;
    public bool is_first_play;
    public bool success;
    public string? lose_cause;
    public int score = Unset;
    public int highest_score = Unset;

    public VeltoLogLevelEnd() { }

    public VeltoLogLevelEnd(int level, int phase, int play_time, bool success, bool is_first_play, string mode)
    {
        (this.level, this.phase, this.mode) = (level, phase, mode);
        (this.play_time, this.success, this.is_first_play) = (play_time, success, is_first_play);
    }

    public override string EventName => "level_end";

    public override List<Velto.LogParameter> GetParameters()
    {
        List<Velto.LogParameter> list =
        [
            .. BaseLogs(),
            new("start_count", logDict[level]),
            new("use_booster_count", use_booster_count),
            new("play_time", play_time),
            new("move_count", move_count),
            .. When(score != Unset, new("score", score)),
            .. When(highest_score != Unset, new("highest_score", highest_score)),
            new("success", success),
            new("is_first_play", is_first_play),
            .. When(!success, new("lose_cause", lose_cause)),
        ];
        // Must read the static before it is overwritten below. After a loss with 2 boosters, a
        // continued attempt won with 1 sends 2 as the previous count and 1 as its own, then resets
        // the static to 0.
        if (!string.IsNullOrEmpty(continue_with) && prevUseBoosterCount > 0)
        {
            list.Add(new("prev_use_booster_count", prevUseBoosterCount));
            Log.Info($"Merv prev use booster: {prevUseBoosterCount}");
        }
        prevUseBoosterCount = success ? 0 : use_booster_count;
        return list;
    }
}
