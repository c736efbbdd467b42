namespace LooseEnds.Engine;

/// <summary>The calendar clock of the current world, the only source of dates.</summary>
public static class Dates
{
    static TimeProvider Calendar => World.Current.Calendar;

    /// <summary>The wall-clock time in the player's zone.</summary>
    public static DateTime Now => Calendar.GetLocalNow().DateTime;
    public static DateTimeOffset NowWithOffset => Calendar.GetLocalNow();
    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;
    public static long UnixSeconds => Calendar.GetUtcNow().ToUnixTimeSeconds();
    public static TimeZoneInfo Zone => Calendar.LocalTimeZone;
}
