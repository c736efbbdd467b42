/*
 * Turns each start of the game into progress or a reset of the login tasks, by comparing today's
 * day number with the last one stored. It loads the quests first, because the event check and the
 * task search depend on them. While no event is active, nothing is stored.
 */
namespace LooseEnds.Game;

/// <summary>Counts the UTC days in a row on which the game was started, for the login tasks.</summary>
public static class LoginCounter
{
    public const string LastDayKey = "LAST_LOGIN";
    public const string CounterKey = "LOGIN_COUNTER";

    static readonly DateTime DayZero = new(2023, 11, 11, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime GetNetTime() => Dates.UtcNow;

    public static void OnLogin()
    {
        Quest.LoadUserQuestData();
        if (!Quest.CheckEventActive())
            return;
        int today = (GetNetTime() - DayZero).Days;
        // On the first login the default makes both days equal, so the day is stored and the
        // method returns below.
        int last = Prefs.GetInt(LastDayKey, today);
        // The larger day is kept, so a clock set back neither lowers it nor earns a day twice.
        Prefs.SetInt(LastDayKey, Math.Max(last, today));
        if (today <= last)
            return;

        // With day 400 stored, day 401 continues the row, while day 403 starts again at 1.
        bool continuesRow = today == last + 1;
        if (continuesRow)
            Quest.AddQuestProgress(QuestType.Login, 1, RopeColor.None, BoosterType.None);
        else
            Quest.ResetQuest(QuestType.Login, 1, RopeColor.None, BoosterType.None);
        // The default of 1 stands for the first login, which stored no counter, so the second day
        // in a row gives 2.
        Prefs.SetInt(CounterKey, continuesRow ? Prefs.GetInt(CounterKey, 1) + 1 : 1);
    }
}
