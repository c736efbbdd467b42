/*
 * Answers in the same call: the manager's reward handler has run before ShowVideoAds returns, and
 * a new load is reported as soon as it is asked for.
 */
namespace LooseEnds.Sdk;

/// <summary>The dummy instance: it grants every reward at once and shows nothing.</summary>
public sealed class AdsInstanceAdmob : IdleAdsInstance
{
    public override void SetupAction(
        int index,
        IntAction onInitialized,
        BooleanAction onVideoAdsLoaded,
        BaseAction onVideoAdsRewarded,
        BooleanAction bannerShowed,
        bool bannerShow,
        BaseAction? onPaidAd
    )
    {
        base.SetupAction(index, onInitialized, onVideoAdsLoaded, onVideoAdsRewarded, bannerShowed, bannerShow, null);
        // Must follow the base call, which connects VideoLoaded; earlier, the report would not
        // reach the manager.
        LoadVideoAds();
    }

    public override void ShowVideoAds()
    {
        VideoRewarded.Action?.Invoke();
        Log.Info("Dummy : ShowVideoAds");
    }

    public override void LoadVideoAds() => VideoLoaded.Action?.Invoke(true);

    public override void RequestNewAds() => LoadVideoAds();

    public override bool IsVideoAdsReady() => true;

    public void ResetGDPR() { }
}
