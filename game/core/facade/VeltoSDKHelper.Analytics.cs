/*
 * Sends gameplay analytics along two paths. Bare event names go to FireBaseController or
 * AppFlyerController, and nothing is sent when Kernel resolves none. Structured events are built
 * as log objects and posted: the UI and time events pass through WithLevelAndMode first, while
 * LogLevelEnd fills in its own level and mode. LogLevelEnd also reads shared static counters, so
 * it must run before ResetLevelAnalytic clears them for the next phase.
 */
namespace LooseEnds.Game;

// Events with the game's common fields filled in, and bare events by name.
public static partial class VeltoSDKHelper
{
    const string Location = "ingame";

    /// <summary>The game time at which the running phase started.</summary>
    public static float levelStartTime;

    /// <summary>Moves made in the running phase.</summary>
    public static int moveCount;

    /// <summary>
    /// With logAF set, the same name also goes to AppFlyerController, without parameters.
    /// </summary>
    public static void SendEventFireBase(string s, bool logAF = false)
    {
        Kernel.Resolve<FireBaseController>()?.LogEvent(s);
        if (logAF)
            SendEventAF(s);
        // Written whether or not a controller was resolved, so a line on screen does not prove
        // that the event was sent.
        OnScreenDebugLog.Log($"LogEvent:{s}\t ");
    }

    public static void SendEventAF(string s, Dictionary<string, string>? pairs = null) =>
        Kernel.Resolve<AppFlyerController>()?.SendEvent(s, pairs);

    public static void LogShowUI(string openBy, string name, string screen, string placement, string action) =>
        WithLevelAndMode(
                new VeltoLogShowUi
                {
                    name = name,
                    open_by = openBy,
                    action = action,
                    screen = screen,
                    placement = placement,
                    location = Location,
                }
            )
            .Post();

    /// <param name="time">In seconds.</param>
    public static void LogSpentTime(string name, string screen, string placement, float time) =>
        WithLevelAndMode(
                new VeltoLogSpentTime
                {
                    name = name,
                    screen = screen,
                    placement = placement,
                    location = Location,
                    time_msec = (long)MathF.Round(time * 1000),
                }
            )
            .Post();

    /// <summary>
    /// Combines the caller's results with counters held elsewhere: moveCount here, useBoosterCount
    /// in Booster, and spentTime in GamePlayController. The play time is spentTime, not
    /// GetLevelPlayTime, and the cast drops the fraction, so 12.9 is sent as 12. Without a
    /// GamePlayController it sends 0 and a false is_first_play, but GameManager.instan must exist.
    /// </summary>
    public static void LogLevelEnd(
        int level,
        int phase,
        bool success,
        string? loseCause,
        int remainTime,
        int remainRope,
        string? continueWith,
        int continueTimes,
        int remainMove
    ) =>
        new VeltoLogEndPhaseLevel
        {
            // Alone among the events, this one tells the circle mode from the classic one.
            mode = GameManager.instan.gameMode.ToString(),
            level = level,
            phase = phase,
            success = success,
            lose_cause = loseCause,
            continue_with = continueWith,
            continue_times = continueTimes,
            use_booster_count = Booster.useBoosterCount,
            play_time = (int)(GamePlayController.instan?.spentTime ?? 0),
            is_first_play = GamePlayController.instan?.isFirstPlayLevel == true,
            move_count = moveCount,
            remainTime = remainTime,
            remainRope = remainRope,
            remainMove = remainMove,
        }.Post();

    /// <summary>
    /// Starts a new count by moving the start time to now and zeroing the counters, two of which
    /// live in Booster.
    /// </summary>
    public static void ResetLevelAnalytic()
    {
        levelStartTime = Time.Now;
        moveCount = 0;
        Booster.useBoosterCount = 0;
        Booster.unlockSlotCount = 0;
    }

    /// <summary>
    /// Counts from the last reset; while levelStartTime is still 0, this is simply Time.Now.
    /// </summary>
    public static float GetLevelPlayTime() => Time.Now - levelStartTime;

    static T WithLevelAndMode<T>(T log)
        where T : VeltoLogBasicMode
    {
        // Without a GameManager the two fields keep the values they came with, and the event is
        // still posted.
        if (GameManager.instan is not null)
            (log.level, log.mode) = (GameManager.GetLevelLog(), GameManager.GetGameModeLog());
        return log;
    }
}
