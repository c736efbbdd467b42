/*
 * Keeps the event's whole state in stored preferences, so it outlasts a restart. JoinEvent starts
 * it, OnWinLevel and OnLoseLevel move the streak, and ClaimReward or a late CheckEvent ends it. No
 * timer runs here: expiry is noticed only when CheckEvent is called, so code that relies on a
 * running event should ask it rather than read joined.
 */
namespace LooseEnds.Game;

/// <summary>A six-hour event in which three classic wins in a row earn two tickets. Its start level keeps it switched off.</summary>
public static class WinningStrikerManager
{
    public const int timeEventInHour = 6;
    public const int targetWinARow = 3;

    /// <summary>The pause between two events, in hours.</summary>
    public const int eventOffset = 36;
    public const int levelStartEvent = 1000000;
    /// <summary>
    /// 6 hours of 3600 seconds, so 21600.
    /// </summary>
    public const long Duration = timeEventInHour * TimeSpan.SecondsPerHour;

    public static readonly RewardData reward = new(Currency.Ticket, 2);

    public static bool joined
    {
        get => Prefs.GetInt("JOIN_WS_KEY") == 1;
        set => Prefs.SetInt("JOIN_WS_KEY", value ? 1 : 0);
    }

    public static long timeStart
    {
        get => StoredMoment.Load("JOIN_WS_TIME_KEY");
        set => StoredMoment.Save("JOIN_WS_TIME_KEY", value);
    }

    /// <summary>The earliest moment of the next join.</summary>
    public static long nextTimeEvent
    {
        get => StoredMoment.Load("WS_NEXT_TIME_KEY");
        set => StoredMoment.Save("WS_NEXT_TIME_KEY", value);
    }

    public static int winARow
    {
        get => Prefs.GetInt("WIN_A_ROW_KEY");
        set => Prefs.SetInt("WIN_A_ROW_KEY", value);
    }

    /// <summary>Whether an event runs; one whose time is up is ended here.</summary>
    public static bool CheckEvent()
    {
        // The comparison is strict: at exactly 21600 seconds the event still runs, and one second
        // later it ends.
        if (joined && Dates.UnixSeconds - timeStart > Duration)
            EndEvent();
        return joined;
    }

    /// <summary>
    /// The pause counts from the moment of ending, not from the start: the next join opens 36 *
    /// 3600 = 129600 seconds from now.
    /// </summary>
    public static void EndEvent() =>
        (joined, timeStart, nextTimeEvent, winARow) = (
            false,
            0,
            Dates.UnixSeconds + eventOffset * TimeSpan.SecondsPerHour,
            0
        );

    public static void CheckJoinEvent()
    {
        if (GameManager.instan.GetLevel() >= levelStartEvent && Dates.UnixSeconds >= nextTimeEvent)
            JoinEvent();
    }

    public static void JoinEvent()
    {
        // Joining while an event runs changes nothing, so neither its streak nor its start is
        // lost.
        if (!joined)
            (joined, winARow, timeStart) = (true, 0, Dates.UnixSeconds);
    }

    public static void OnWinLevel()
    {
        // The check comes before the count, so a win after the time is up ends the event instead
        // of adding to the streak.
        if (CheckEvent())
            winARow++;
    }

    public static void OnLoseLevel()
    {
        if (CheckEvent())
            winARow = 0;
    }

    /// <summary>
    /// CheckEvent must stay first, since it may reset the streak that is compared next.
    /// </summary>
    public static bool CheckRewardEvent() => CheckEvent() && winARow == targetWinARow;

    public static void ClaimReward(Action? callback)
    {
        GameManager.inventoryData.AddReward(
            reward,
            "popup_winstreak",
            "winstreak",
            "event",
            "winning_strike_reward",
            "non_iap",
            notice: false
        );
        GUIManager.instan.CreatePopup<PopupReward>(reward, callback);
        // Ending the event sets the streak to 0, which makes CheckRewardEvent false and so keeps
        // the same streak from paying twice.
        EndEvent();
    }
}
