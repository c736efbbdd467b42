/*
 * Collects the time stamps of one ad showing in a shared Instance and turns them into whole
 * seconds on dismissal. The showing call resets all state, so it has to come first; clicks,
 * leaving and returning are recorded in between. A dismissal with no showing before it yields
 * default metrics.
 */
namespace LooseEnds.Sdk;

/// <summary>Measures how long one full-screen advertisement stayed open, and its clicks.</summary>
public class AdDurationTracker
{
    double leaveDuration;
    int numberOfClicks;
    DateTime? adShowedTime;
    DateTime? adDismissedTime;
    DateTime? userLeaveTime;
    DateTime? userReturnTime;
    int? adClickedTime;
    int? adBounceBackTime;

    /// <summary>One showing, in seconds. The click time and the time away are null when there was none.</summary>
    public readonly record struct AdMetrics(int AdDuration, int AdClickCount, int? AdClickTime, int? AdBounceBackTime);

    public static AdDurationTracker Instance { get; } = new();

    public void OnAdShowedFullScreenContent()
    {
        (leaveDuration, numberOfClicks) = (0, 0);
        (adDismissedTime, userLeaveTime, userReturnTime) = (null, null, null);
        (adClickedTime, adBounceBackTime) = (null, null);
        adShowedTime = Dates.UtcNow;
    }

    public void OnUserClickedAd()
    {
        numberOfClicks++;
        // Rounding up turns a click after 0.2 s into 1. Once a time above 0 is held, later clicks
        // raise only the count.
        if (adClickedTime is not > 0 && adShowedTime is { } shown)
            adClickedTime = (int)Math.Ceiling((Dates.UtcNow - shown).TotalSeconds);
    }

    public void OnUserLeavesApp() => userLeaveTime = Dates.UtcNow;

    public void OnUserReturnsToApp()
    {
        if (userLeaveTime is not { } left)
            return;
        userReturnTime = Dates.UtcNow;
        var away = (userReturnTime.Value - left).TotalSeconds;
        leaveDuration += away;
        // Cut to whole seconds and overwritten at each return, while leaveDuration adds up:
        // absences of 3.7 s and 5.2 s leave 5 here and 8.9 there.
        adBounceBackTime = (int)away;
    }

    public AdMetrics OnAdDismissedFullScreenContent()
    {
        if (adShowedTime is not { } shown)
            return default;
        adDismissedTime = Dates.UtcNow;
        // Time away does not count as watching: 30 s open with 12.4 s away gives 17.6, reported as
        // 18.
        var watched = (adDismissedTime.Value - shown).TotalSeconds - leaveDuration;
        return new((int)Math.Round(watched), numberOfClicks, adClickedTime, adBounceBackTime);
    }
}
