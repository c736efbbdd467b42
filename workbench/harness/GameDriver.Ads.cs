using LooseEnds.Services;

namespace LooseEnds.Workbench;

public sealed partial class GameDriver
{
    /// <summary>Waits for a rewarded card, sits through it until it has paid, and closes it.</summary>
    public GameDriver WatchRewardedAd() => Until(() => FullScreenAdCard.Current?.HasPaid == true).CloseAd();

    /// <summary>Waits for a full-screen card and closes it as soon as it allows, then lets the after-ad action run.</summary>
    public GameDriver CloseAd() => Until(() => FullScreenAdCard.Current?.CanClose == true).Tap("AdClose").Step(2);
}
