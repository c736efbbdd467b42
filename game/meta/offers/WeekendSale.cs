/*
 * Limits how often the weekend's sale is shown and remembers whether it was bought. Load has to
 * come first: it reads the record and lets CheckReset open a new day or weekend. After that
 * CanShow answers from the copy in memory, while Show and Buy change that copy and save it at
 * once.
 */
namespace LooseEnds.Game;

/// <summary>The weekend's sale: shown a few times a day, and sold once a weekend. Days are the player's local ones.</summary>
public static class WeekendSale
{
    public const string KEY = "WEEKEND_SALE";
    public const int MAX_OPEN_BY_DAY = 3;

    /// <summary>From a Sunday to the next Saturday.</summary>
    const int DaysBetweenWeekends = 6;

    public static Data data = new();

    public static Data DataPF
    {
        get
        {
            // The first read stores a record, so that its midnight is fixed from then on.
            if (!Prefs.HasKey(KEY))
                Prefs.SetJson(KEY, NewRecord());
            return Prefs.GetJson(KEY, NewRecord);
        }
        set => Prefs.SetJson(KEY, value);
    }

    public static void Load()
    {
        data = DataPF;
        CheckReset();
    }

    public static bool CanShow() => data.numShowToday < MAX_OPEN_BY_DAY && !data.isBuy && IsWeekend();

    public static void Show()
    {
        data.numShowToday++;
        DataPF = data;
    }

    public static void Buy()
    {
        data.isBuy = true;
        DataPF = data;
    }

    public static bool IsWeekend() => IsWeekend(Dates.Now);

    /// <summary>
    /// Saturday gives (7 - 6) % 7 + 1 = 2 days, Sunday 1 and Monday 7, so the result is never
    /// today.
    /// </summary>
    public static long GetUnixTimeNextMonday() => Midnight(daysAhead: (7 - (int)Dates.Now.DayOfWeek) % 7 + 1);

    static void CheckReset()
    {
        // On weekdays nothing is reset, nor while the clock lies before the stored midnight.
        if (!IsWeekend() || Dates.UnixSeconds < data.unixTime)
            return;
        var stored = TimeZoneInfo
            .ConvertTime(DateTimeOffset.FromUnixTimeSeconds(Math.Max(data.unixTime, 0)), Dates.Zone)
            .DateTime;
        if (stored.Date == Dates.Now.Date)
            return;
        // A new day clears the count of showings, but only a new weekend clears the purchase.
        if (IsNextSaturdayOrSunday(stored))
            data.isBuy = false;
        (data.unixTime, data.numShowToday) = (Midnight(), 0);
        DataPF = data;
    }

    /// <summary>
    /// From Saturday's midnight to Sunday is 1 whole day, so the weekend is the same; from Sunday's
    /// to the next Saturday is 6, so it is a new one. A record made on a weekday belongs to no
    /// weekend and counts as old.
    /// </summary>
    static bool IsNextSaturdayOrSunday(DateTime stored) =>
        !IsWeekend(stored) || (Dates.Now - stored).Days >= DaysBetweenWeekends;

    static bool IsWeekend(DateTime day) => day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    static Data NewRecord() => new() { unixTime = Midnight() };

    static long Midnight(int daysAhead = 0)
    {
        var now = Dates.NowWithOffset;
        return new DateTimeOffset(now.Date.AddDays(daysAhead), now.Offset).ToUnixTimeSeconds();
    }

    /// <summary>What is stored of the current weekend.</summary>
    public sealed class Data
    {
        /// <summary>The midnight that began the day of the last reset.</summary>
        public long unixTime;
        public int numShowToday;
        public bool isBuy;
    }
}
