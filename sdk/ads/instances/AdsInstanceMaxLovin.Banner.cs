/*
 * Requests, shows and hides the banner of one ad unit and keeps its state. RequestBanner creates
 * the banner; the load handler then shows or hides it by AdsManager.showBannerOnLoad, which
 * ShowBanner and HideBanner set, and the failure handler plans a new request. CheckShowBanner
 * requests a banner when there is none and shows one that is loaded, and it looks after the
 * rectangle as well. Listeners learn of visibility through OnBannerShow.
 */
namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    public BannerPosition defaultBannerPos = BannerPosition.Bottom;

    /// <summary>Whether the banner gets an opaque black background.</summary>
    public bool setBannerBgr;

    readonly RetryBackoff bannerRetry = new(longestWait: 128);
    AdsState _bannerState;
    Tween? _requestBanner;
    /// <summary>
    /// Unit of the banner that was created, or empty when there is none yet. Calls on an existing
    /// banner use this and not BannerId, which may have changed since.
    /// </summary>
    string lastBannerId = "";
    string bannerAdapter = "";

    static IBannerAds Banner => Mediation.Banner;

    AdViewPosition BannerAnchor =>
        cachedBannerPos switch
        {
            BannerPosition.Top => AdViewPosition.TopCenter,
            BannerPosition.TopLeft => AdViewPosition.TopLeft,
            BannerPosition.TopRight => AdViewPosition.TopRight,
            BannerPosition.BottomLeft => AdViewPosition.BottomLeft,
            BannerPosition.BottomRight => AdViewPosition.BottomRight,
            BannerPosition.Center => AdViewPosition.Centered,
            BannerPosition.CenterLeft => AdViewPosition.CenterLeft,
            BannerPosition.CenterRight => AdViewPosition.CenterRight,
            _ => AdViewPosition.BottomCenter,
        };

    public override bool BannerIsShowing() => _bannerState == AdsState.Showing;

    public override void ShowBanner()
    {
        if (lastBannerId == "" || AdsManager.AdsRemoved)
            return;
        AdsManager.showBannerOnLoad = true;
        ReportBanner("show");
        Banner.Show(lastBannerId);
        Banner.UpdatePosition(lastBannerId, BannerAnchor);
        // Compared before the state is set, so a repeated call while showing raises no second
        // event.
        if (_bannerState != AdsState.Showing)
            OnBannerShow.Action?.Invoke(true);
        _bannerState = AdsState.Showing;
    }

    public override void HideBanner()
    {
        // The wish is kept even with no banner yet, so the load handler hides one that arrives
        // later.
        AdsManager.showBannerOnLoad = false;
        if (lastBannerId != "")
        {
            ReportBanner("hide");
            Banner.Hide(lastBannerId);
        }
        if (_bannerState != AdsState.Hidden)
            OnBannerShow.Action?.Invoke(false);
        _bannerState = AdsState.Hidden;
    }

    public override void UpdateBannerPosition(BannerPosition position)
    {
        cachedBannerPos = position;
        // The "or" belongs to the state pattern, so the id test holds for both states. In other
        // states only the position is kept, and the next Create or Show uses it.
        if (lastBannerId != "" && _bannerState is AdsState.Loaded or AdsState.Showing)
            Banner.UpdatePosition(lastBannerId, BannerAnchor);
    }

    /// <summary>Destroys the banner and the rectangle.</summary>
    public override void DestroyBanner()
    {
        if (lastBannerId != "")
            Banner.Destroy(lastBannerId);
        // Failed makes the next CheckShowBanner request a banner again; RequestBanner itself
        // refuses while ads are removed.
        _bannerState = AdsState.Failed;
        OnBannerShow.Action?.Invoke(false);
        DestroyMrecBanner();
    }

    public override void CheckShowBanner()
    {
        UIDebugLog.Log($"{GetType().Name}.CheckShowBanner(){_bannerState}", false, LogType.Service);
        if (_bannerState is AdsState.NotStart or AdsState.Failed)
            RequestBanner();
        else if (_bannerState == AdsState.Loaded && !AdsManager.NotShowBanner)
        {
            ShowBanner();
            OnBannerShow.Action?.Invoke(true);
        }

        if (_mrecBannerState is AdsState.NotStart or AdsState.Failed or AdsState.Closed)
            RequestMrecBanner();
    }

    /// <summary>The banner made before the remote values arrived may be of a unit that they replace.</summary>
    void RenewBannerUnit()
    {
        if (lastBannerId == "" || BannerId == lastBannerId)
            return;
        // The old unit is destroyed before its id is cleared. If "a" was created and the remote
        // value is now "b", "a" goes, the state falls back to NotStart and "b" is requested.
        Banner.Destroy(lastBannerId);
        if (_bannerState == AdsState.Showing)
            OnBannerShow.Action?.Invoke(false);
        (lastBannerId, _bannerState) = ("", AdsState.NotStart);
        RequestBanner();
    }

    void RequestBannerAfter(float seconds)
    {
        LogAds("IeRequestBanner");
        Schedule(ref _requestBanner, seconds, RequestBanner);
    }

    void RequestBanner()
    {
        // Only logged: the banner is still requested, and the load handler returns before showing
        // it.
        if (AdsManager.NotShowBanner)
            LogAds($"AdsManager.NotShowBanner {AdsManager.NotShowBanner}");
        var id = BannerId;
        if (id == "" || !_initialized || AdsManager.AdsRemoved)
            return;

        if (registered.Add(Banner))
        {
            Banner.Loaded += HandleBannerAdLoaded;
            Banner.LoadFailed += HandleBannerAdFailedToLoad;
            Banner.Clicked += _ => ReportBanner("clicked");
            Banner.RevenuePaid += HandleBannerAdPaid;
        }
        // Set before Create, so that a load event finds the unit and its Loaded state is not
        // overwritten by Requesting.
        lastBannerId = id;
        _bannerState = AdsState.Requesting;
        ReportBanner("request");
        Banner.Create(id, BannerAnchor);
        if (setBannerBgr)
            Banner.SetBackgroundColor(id, Color.Black);
    }

    void HandleBannerAdLoaded(AdInfo ad)
    {
        LogAds("pelko Banner loaded" + ad.UnitId);
        bannerAdapter = ad.NetworkName;
        // Must come before UpdateBannerPosition, which acts only on a loaded or showing banner. A
        // load during showing also resets the state, so ShowBanner raises OnBannerShow again.
        _bannerState = AdsState.Loaded;
        UpdateBannerPosition(cachedBannerPos);
        if (AdsManager.NotShowBanner || AdsManager.AdsRemoved)
            return;

        ReportBanner("loaded");
        AdsManager.BannerHeight = Banner.GetLayout(lastBannerId).Height;
        LogAds($"merv: Ads banner heigh {AdsManager.BannerHeight}");
        if (AdsManager.showBannerOnLoad)
            ShowBanner();
        else
            HideBanner();
    }

    void HandleBannerAdFailedToLoad(AdError error)
    {
        _bannerState = AdsState.Failed;
        OnBannerShow.Action?.Invoke(false);
        var delay = bannerRetry.Fail();
        RequestBannerAfter(delay);
        LogAds($"HandleBannerAdFailedToLoad retryDelay-{delay} :{error.Message}");
    }

    void HandleBannerAdPaid(AdInfo ad)
    {
        ReportBanner("paid");
        ReportRevenue(ad, bannerAdapter, AdTypeLog.banner, "banner");
    }
}
