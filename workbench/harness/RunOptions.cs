namespace LooseEnds.Workbench;

/// <summary>The machine and the moment that a driven game finds itself in.</summary>
public sealed record RunOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The calendar clock at the first start; a Wednesday noon unless given.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 3, 4, 12, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public int Fps { get; init; } = 80;
    public double MemoryGigabytes { get; init; } = 8;
    public Vector2 Screen { get; init; } = new(540, 960);

    /// <summary>Opens a real window, which pictures need.</summary>
    public bool Window { get; init; }

    /// <summary>Where the real save and log go. Without one the save is kept in memory, across restarts.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A folder laid over the shipped content, file by file.</summary>
    public string? Content { get; init; }

    /// <summary>Compiles the game as it is shipped, which takes longer; for measuring speed and allocation.</summary>
    public bool Optimised { get; init; }
}
