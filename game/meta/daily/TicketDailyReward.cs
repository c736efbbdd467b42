namespace LooseEnds.Game;

/// <summary>The allowance of free tickets, which comes back at local midnight.</summary>
public static class TicketDailyReward
{
    public const string KEY = "TICKET_DAILY_REWARD";
    public const int REMAIN_VALUE = 2;

    /// <summary>A day short of the last date that the calendar can hold.</summary>
    static readonly long LatestMoment = DateTimeOffset.MaxValue.AddDays(-3).ToUnixTimeSeconds();

    public static DataSave data = new();

    public sealed class DataSave
    {
        /// <summary>When the allowance was last filled.</summary>
        public long unixTime;
        public int remainValue;
    }

    public static DataSave Data
    {
        get => Init();
        set => Prefs.SetJson(KEY, value);
    }

    public static DataSave Init() =>
        Prefs.GetJson(KEY, () => Data = Full(), stored => stored.unixTime >= 0 && stored.unixTime <= LatestMoment);

    public static void Load() => data = Init();

    public static void Save() => Data = data;

    public static int GetRemain() => data.remainValue;

    public static void Claim()
    {
        data.remainValue--;
        Save();
    }

    /// <summary>The local midnight after the last refill, in unix seconds.</summary>
    public static long GetNextDay()
    {
        var filled = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(data.unixTime), Dates.Zone);
        return new DateTimeOffset(filled.Date.AddDays(1), filled.Offset).ToUnixTimeSeconds();
    }

    /// <summary>Refills the allowance when its midnight has come, and says whether it did.</summary>
    public static bool CheckReset()
    {
        if (Dates.UnixSeconds < GetNextDay())
            return false;
        data = Full();
        Save();
        return true;
    }

    static DataSave Full() => new() { unixTime = Dates.UnixSeconds, remainValue = REMAIN_VALUE };
}
