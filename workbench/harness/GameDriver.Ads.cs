using LooseEnds.Services;

namespace LooseEnds.Workbench;

public sealed partial class GameDriver
{
    /// <summary>From now on sits through every full-screen card and closes it, whatever else is being waited for.</summary>
    public bool WatchesAds { get; set; }

    /// <summary>Waits for a rewarded card, sits through it until it has paid, and closes it.</summary>
    public GameDriver WatchRewardedAd() => Until(() => FullScreenAdCard.Current?.HasPaid == true).CloseAd();

    /// <summary>Waits for a full-screen card and closes it as soon as it allows, then lets the after-ad action run.</summary>
    public GameDriver CloseAd() => Until(() => FullScreenAdCard.Current?.CanClose == true).Tap("AdClose").Step(2);

    /// <summary>Opens the testers' scene in place of the game, and waits until its advertisements have loaded.</summary>
    public GameDriver OpenTestScene()
    {
        Scenes.Load(Game.TestScene.Name);
        return Until(() => Sdk.Kernel.Resolve<Sdk.AdsManager>()?.IsVideoAdsReady() == true).Wait(2);
    }

    /// <summary>
    /// Taps the card's close button once it may close. The card goes only on the release, frames after the press, so
    /// while a click is held or queued another is never added: it would land on whatever the card uncovers.
    /// </summary>
    void CloseWatchedAd()
    {
        if (!WatchesAds || FullScreenAdCard.Current is not { CanClose: true, OwesReward: false })
            return;
        if (World.Input.IsHeld || World.Input.HasQueuedEvents)
            return;
        if (PointOn(Locate("AdClose", null)) is not { } point)
            return;
        World.Input.Press(point);
        World.Input.Release(point);
    }
}
