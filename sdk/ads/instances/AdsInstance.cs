/*
 * Sets the contract between the ad policy and one network, and holds the steps that instances
 * share. AdsManager calls SetupAction first, which hands over the index and the events the
 * instance reports through. Once the instance is initialised and has consent, CheckInitialized
 * reports that index, and from then on the manager sends it queries and shows. OnAdsShowed and
 * OnAdsClosed, for subclasses to call around a full-screen ad, stop and restart game time, and
 * closing also starts the manager's after-ad routine.
 */
namespace LooseEnds.Sdk;

/// <summary>One ad network as the <see cref="AdsManager"/> sees it. Every query is answered without waiting.</summary>
public abstract class AdsInstance : Component
{
    public enum AdsState
    {
        NotStart,
        Requesting,
        Failed,
        Loaded,
        Showing,
        Closed,
        Hidden,
    }

    public enum BannerPosition
    {
        Top,
        Bottom,
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
        Center,
        CenterLeft,
        CenterRight,
    }

    public bool testAds;
    public bool showBanner = true;

    /// <summary>Whether this instance serves when the remote choice of platform names none.</summary>
    public bool isDefault = true;

    /// <summary>
    /// Until SetupAction replaces them with the manager's, these events have no manager listening,
    /// so nothing raised earlier reaches it.
    /// </summary>
    protected IntAction InitializedEvent = new();
    protected BaseAction VideoRewarded = new();
    protected BaseAction? OnPaidAd = new();
    protected BooleanAction OnBannerShow = new();
    protected BooleanAction VideoLoaded = new();
    protected int _index;
    protected BannerPosition cachedBannerPos = BannerPosition.Bottom;
    protected AdDurationTracker adDurationTracker = null!;

    bool isNative;

    public virtual bool LoadNative => RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.load_native_ads, true);
    public virtual bool LoadMrec => RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.load_mrec_ads, true);
    public virtual bool LoadCollapsible => RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.load_collapsible_ads);
    public virtual bool ConsentReady { get; set; }
    public virtual bool Initialized { get; set; }

    /// <summary>The tail of a text; nothing when the text is shorter than that.</summary>
    public static string GetLast(string? source, int tailLength) =>
        source?.Length >= tailLength ? source[^tailLength..] : "";

    public virtual void SetupAction(
        int index,
        IntAction onInitialized,
        BooleanAction onVideoAdsLoaded,
        BaseAction onVideoAdsRewarded,
        BooleanAction bannerShowed,
        bool bannerShow,
        BaseAction? onPaidAd
    )
    {
        adDurationTracker = AdDurationTracker.Instance;
        _index = index;
        InitializedEvent = onInitialized;
        VideoLoaded = onVideoAdsLoaded;
        VideoRewarded = onVideoAdsRewarded;
        OnBannerShow = bannerShowed;
        OnPaidAd = onPaidAd;
        showBanner = bannerShow;
    }

    public virtual void LoadGDPR() { }

    public virtual void OnTrackingYes(bool value) { }

    public virtual void FillTestAdsId() { }

    public virtual void EnableTestAds() => testAds = true;

    public virtual void ShowId() { }

    public abstract void ShowVideoAds();
    public abstract void LoadVideoAds();
    public abstract bool IsVideoAdsReady();
    public abstract bool IsInterstitialReady();
    public abstract void ShowInterstitial(bool isOnFocus);
    public abstract void CheckShowBanner();
    public abstract bool BannerIsShowing();
    public abstract bool IntersIsShowing();
    public abstract bool VideoIsShowing();
    public abstract void DestroyBanner();
    public abstract bool IsInitialized();
    public abstract void HideBanner();
    public abstract void ShowBanner();
    public abstract void UpdateBannerPosition(BannerPosition position);
    public abstract void HideNativeBanner();
    public abstract void ShowNativeBanner();
    public abstract bool IsNativeReady();
    public abstract void ShowMrecBanner();
    public abstract void HideMrecBanner();
    public abstract bool IsMrecBannerReady();
    public abstract bool ShowAppOpenAds();
    public abstract bool IsAppOpenAdsReady();
    public abstract void ShowCollapsibleBanner();
    public abstract void HideCollapsibleBanner();
    public abstract bool IsCollapsibleBannerReady();
    public abstract bool IsNativeAdReady();
    public abstract INativeAd? GetNativeAd();
    public abstract void HideNativeAd();
    /// <summary>
    /// Asked only when several instances exist and a platform is named; more than one may answer
    /// yes, and then all of those are set up.
    /// </summary>
    public abstract bool IsRemoteActive();
    public abstract void RequestNewAds();
    public abstract void ShowDebugger();

    public virtual void HideNative() => HideNativeBanner();

    /// <returns>Whether the banner was switched.</returns>
    public virtual bool SwitchNativeBanner(bool toNative)
    {
        // Going native needs a native ad ready, going back needs nothing. A request for the form
        // already in use changes nothing and gives false.
        if (toNative == isNative || (toNative && !IsNativeReady()))
            return false;
        isNative = toNative;
        if (toNative)
        {
            // The old form is hidden before the new one is shown, so the two do not overlap.
            HideBanner();
            ShowNativeBanner();
        }
        else
        {
            HideNativeBanner();
            ShowBanner();
        }
        return true;
    }

    /// <summary>
    /// A subclass that calls this must call OnAdsClosed later, or the scale stays at 0.
    /// </summary>
    protected virtual void OnAdsShowed() => Time.Scale = 0;

    protected virtual void OnAdsClosed()
    {
        // Goes back to 1, not to the scale before the ad, and does so before the after-ad routine
        // starts. That routine can also start when another format closes; with no interstitial
        // action stored, it then has none to run.
        Time.Scale = 1;
        Kernel.Resolve<AdsManager>()?.StartCallbackInter();
    }

    protected virtual void ResetTimeShowOnFocusInter() => Kernel.Resolve<AdsManager>()?.ResetTimeShowOnFocusInter();

    protected void CheckInitialized()
    {
        // Does nothing while either condition is missing, so it can be called after each of them.
        // Once both hold, every further call reports again, and the manager would list the
        // instance twice.
        if (Initialized && ConsentReady)
            InitializedEvent.Action?.Invoke(_index);
    }
}
