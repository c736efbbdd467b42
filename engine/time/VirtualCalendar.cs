namespace LooseEnds.Engine;

/// <summary>A calendar clock that moves only when told to.</summary>
public sealed class VirtualCalendar(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
