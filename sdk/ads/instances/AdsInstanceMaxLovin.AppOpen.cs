/*
 * Loads, shows and reloads the app-open ad. A request leads to a load event, which makes the ad
 * available, or to a failure, which plans another request after a wait. Closing the ad ends the
 * pause, starts the after-ad routine and plans the next load. _appOpenAdsState follows these
 * events and keeps ShowAppOpenAds from starting a second show while one is on screen.
 */
namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    const float FirstRequestDelay = 0.2f;

    readonly RetryBackoff appOpenRetry = new(longestWait: 256);
    AdsState _appOpenAdsState;
    Tween? _requestOpenAppAds;
    /// <summary>
    /// Network of the last loaded ad, kept for the revenue report, which comes in a later event.
    /// </summary>
    string openAppAdapter = "";

    static IFullScreenAds AppOpen => Mediation.AppOpen;

    /// <summary>
    /// The remote minimum must be exceeded: with a minimum of 3, the ad is first wanted when
    /// appOpenCount is 4.
    /// </summary>
    bool WantsAppOpenAds =>
        OpenId != ""
        && RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.show_app_open_ads)
        && RemoteConfigHelper.GetValueInt("min_to_show_app_open_ads", 0) < Kernel.appOpenCount.Value;

    public override bool IsAppOpenAdsReady() => OpenId is not "" and var id && AppOpen.IsReady(id);

    public override bool ShowAppOpenAds()
    {
        if (!IsAppOpenAdsReady() || _appOpenAdsState == AdsState.Showing || AdsManager.AdsRemoved)
            return false;
        AppOpen.Show(OpenId);
        return true;
    }

    void RequestOpenAdsIfWanted()
    {
        if (WantsAppOpenAds)
            RequestOpenAdsAfter(FirstRequestDelay);
    }

    void RequestOpenAdsAfter(float seconds) => Schedule(ref _requestOpenAppAds, seconds, RequestOpenAds);

    void RequestOpenAds()
    {
        var id = OpenId;
        if (id == "")
            return;
        LogAds("pelko : RequestOpenAppAds:" + id);
        _appOpenAdsState = AdsState.Requesting;
        // The handlers are attached once, though this method runs again after each close or
        // failure. A second set would handle each event twice and report revenue twice.
        if (registered.Add(AppOpen))
        {
            LogAds("pelko : Register Max Callback");
            AppOpen.Loaded += HandleOnAppOpenAdLoaded;
            AppOpen.LoadFailed += HandleOnAppOpenAdFailedToLoad;
            AppOpen.Displayed += HandleOnAppOpenAdOpened;
            AppOpen.Hidden += HandleOnAppOpenAdClosed;
            AppOpen.DisplayFailed += HandleOnAppOpenAdFailedToShow;
            AppOpen.RevenuePaid += ad =>
                ReportRevenue(ad, openAppAdapter, AdTypeLog.app_open, VeltoAnalyticTracker.InterstitialLogName);
        }
        AppOpen.Load(id);
    }

    void HandleOnAppOpenAdLoaded(AdInfo ad)
    {
        appOpenRetry.Succeed();
        openAppAdapter = ad.NetworkName;
        _appOpenAdsState = AdsState.Loaded;
        LogAds("HandleOnAppOpenAdLoaded event received" + IsAppOpenAdsReady());
    }

    void HandleOnAppOpenAdFailedToLoad(AdError error)
    {
        var delay = appOpenRetry.Fail();
        LogAds($"HandleOnAppOpenAdFailedToLoad retryDelay-{delay} :{error.Message}");
        _appOpenAdsState = AdsState.Failed;
        RequestOpenAdsAfter(delay);
    }

    void HandleOnAppOpenAdOpened(AdInfo ad)
    {
        _appOpenAdsState = AdsState.Showing;
        LogAds("HandleOnAppOpenAdOpened event received");
        OnAdsShowed();
    }

    void HandleOnAppOpenAdClosed(AdInfo ad)
    {
        OnAdsClosed();
        _appOpenAdsState = AdsState.Closed;
        ReportBackInGame();
        RequestOpenAdsAfter(0.5f);
        ResetTimeShowOnFocusInter();
        LogAds("HandleOnAppOpenAdClosed event received");
    }

    void HandleOnAppOpenAdFailedToShow(AdError error)
    {
        // A failed show asks for a new ad at once, with no wait from appOpenRetry; RequestOpenAds
        // then turns Failed into Requesting.
        _appOpenAdsState = AdsState.Failed;
        RequestOpenAds();
        LogAds("HandleOnAppOpenAdFailedToShow event received with message: " + error.Message);
    }
}
