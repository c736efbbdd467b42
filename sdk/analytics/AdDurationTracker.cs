namespace LooseEnds.Sdk;

/// <summary>Measures how long one full-screen advertisement stayed open, and its clicks.</summary>
public class AdDurationTracker
{
    double leaveDuration;
    int numberOfClicks;
    DateTime? adShowedTime;
    DateTime? userLeaveTime;
    int? adClickedTime;
    int? adBounceBackTime;

    /// <summary>One showing, in seconds. The click time and the time away are null when there was none.</summary>
    public readonly record struct AdMetrics(int AdDuration, int AdClickCount, int? AdClickTime, int? AdBounceBackTime);

    public static AdDurationTracker Instance { get; } = new();

    public void OnAdShowedFullScreenContent()
    {
        (leaveDuration, numberOfClicks) = (0, 0);
        (userLeaveTime, adClickedTime, adBounceBackTime) = (null, null, null);
        adShowedTime = Dates.UtcNow;
    }

    public void OnUserClickedAd()
    {
        numberOfClicks++;
        if (adClickedTime is not > 0 && adShowedTime is { } shown)
            adClickedTime = (int)Math.Ceiling(SecondsSince(shown));
    }

    public void OnUserLeavesApp() => userLeaveTime = Dates.UtcNow;

    public void OnUserReturnsToApp()
    {
        if (userLeaveTime is not { } left)
            return;
        var away = SecondsSince(left);
        leaveDuration += away;
        adBounceBackTime = (int)away;
    }

    public AdMetrics OnAdDismissedFullScreenContent() =>
        adShowedTime is { } shown
            ? new((int)Math.Round(SecondsSince(shown) - leaveDuration), numberOfClicks, adClickedTime, adBounceBackTime)
            : default;

    static double SecondsSince(DateTime moment) => (Dates.UtcNow - moment).TotalSeconds;
}
