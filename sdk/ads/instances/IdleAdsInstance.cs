/*
 * Stands in for an ad network by finishing its setup inside SetupAction and doing nothing
 * afterwards. SetupAction hands the callbacks to the base class, sets the ready flags and calls
 * CheckInitialized. Later commands have empty bodies, and the queries answer false or null, except
 * IsInitialized.
 */
namespace LooseEnds.Sdk;

/// <summary>An instance with no network behind it: ready at once, and never with anything to show.</summary>
public abstract class IdleAdsInstance : AdsInstance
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
        base.SetupAction(
            index,
            onInitialized,
            onVideoAdsLoaded,
            onVideoAdsRewarded,
            bannerShowed,
            bannerShow,
            onPaidAd
        );
        // The base call comes first because it takes the callbacks, and CheckInitialized last so
        // that it runs with both flags already set.
        ConsentReady = true;
        Initialized = true;
        CheckInitialized();
    }

    /// <summary>
    /// Raises no reward or close callback, so a caller that waits for one must check
    /// IsVideoAdsReady first.
    /// </summary>
    public override void ShowVideoAds() { }

    public override void LoadVideoAds() { }

    public override bool IsVideoAdsReady() => false;

    public override bool IsInterstitialReady() => false;

    public override void ShowInterstitial(bool isOnFocus) { }

    public override void CheckShowBanner() { }

    public override bool BannerIsShowing() => false;

    public override bool IntersIsShowing() => false;

    public override bool VideoIsShowing() => false;

    public override void DestroyBanner() { }

    /// <summary>
    /// True even before SetupAction has run, whereas AdsInstanceMaxLovin waits for its service to
    /// report.
    /// </summary>
    public override bool IsInitialized() => true;

    public override void HideBanner() { }

    public override void ShowBanner() { }

    public override void UpdateBannerPosition(BannerPosition position) { }

    public override void HideNativeBanner() { }

    public override void ShowNativeBanner() { }

    public override bool IsNativeReady() => false;

    public override void ShowMrecBanner() { }

    public override void HideMrecBanner() { }

    public override bool IsMrecBannerReady() => false;

    /// <summary>
    /// False tells the caller that no ad took the screen, so it may go on to another format.
    /// </summary>
    public override bool ShowAppOpenAds() => false;

    public override bool IsAppOpenAdsReady() => false;

    public override void ShowCollapsibleBanner() { }

    public override void HideCollapsibleBanner() { }

    public override bool IsCollapsibleBannerReady() => false;

    public override bool IsNativeAdReady() => false;

    /// <summary>
    /// Matches IsNativeAdReady being false; callers must be ready for null.
    /// </summary>
    public override INativeAd? GetNativeAd() => null;

    public override void HideNativeAd() { }

    /// <summary>
    /// No remote platform value can make this instance report itself as the chosen one.
    /// </summary>
    public override bool IsRemoteActive() => false;

    public override void RequestNewAds() { }

    public override void ShowDebugger() { }
}
