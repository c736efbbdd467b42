/*
 * Keeps an interstitial loaded and shows it on demand. RequestInterstitial subscribes the
 * callbacks on its first pass and starts a load. A failed load schedules the next request after a
 * backoff, while a closed ad or a failed display requests again at once. ShowInterstitial starts
 * the display but leaves _intersState alone; the callbacks move it to Showing and on to Closed or
 * Failed.
 */
namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    /// <summary>
    /// The first three failures wait 8 seconds each, then 16, 32 and so on up to 256 from the
    /// eighth. Succeed puts the count back to one, not zero, so after a success two failures wait 8
    /// seconds before the wait grows to 16.
    /// </summary>
    readonly RetryBackoff interstitialRetry = new(longestWait: 256);
    AdsState _intersState;
    Tween? _requestInterstitial;
    string interstitialAdapter = "";

    static IFullScreenAds Interstitial => Mediation.Interstitial;

    public override bool IsInterstitialReady() => Interstitial.IsReady(InterstitialId);

    public override bool IntersIsShowing() => _intersState == AdsState.Showing;

    public override void ShowInterstitial(bool isOnFocus)
    {
        // On a return to the game an app-open ad may take the interstitial's place. If
        // ShowAppOpenAds returns false, the interstitial still gets its turn.
        if (
            isOnFocus
            && RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.use_open_ads_as_interstitial)
            && ShowAppOpenAds()
        )
            return;
        if (!IsInterstitialReady())
            return;
        ReportInterstitial("show");
        adDurationTracker.OnAdShowedFullScreenContent();
        Interstitial.Show(InterstitialId);
    }

    void RequestInterstitialAfter(float seconds) => Schedule(ref _requestInterstitial, seconds, RequestInterstitial);

    void RequestInterstitial()
    {
        var id = InterstitialId;
        if (id == "")
            return;
        LogAds("pelko : RequestInterstitial:" + id);
        _intersState = AdsState.Requesting;
        // Add returns true for the first request alone. Subscribing again would run each handler
        // twice per event, and subscribing after Load could miss an early callback.
        if (registered.Add(Interstitial))
        {
            LogAds("pelko : Register Max Callback");
            Interstitial.Loaded += HandleOnInterstitialAdLoaded;
            Interstitial.LoadFailed += HandleOnInterstitialAdFailedToLoad;
            Interstitial.Displayed += _ => _intersState = AdsState.Showing;
            Interstitial.Clicked += HandleOnInterstitialAdClicked;
            Interstitial.Hidden += HandleOnInterstitialAdClosed;
            Interstitial.DisplayFailed += HandleOnInterstitialAdFailedToShow;
            Interstitial.RevenuePaid += HandleOnInterstitialAdPaid;
        }
        ReportInterstitial("load");
        Interstitial.Load(id);
    }

    void HandleOnInterstitialAdLoaded(AdInfo ad)
    {
        ReportInterstitial("loaded");
        interstitialRetry.Succeed();
        // Kept from the load because the paid callback reports this name as the adapter.
        interstitialAdapter = ad.NetworkName;
        LogAds("HandleOnInterstitialAdLoaded event received" + IsInterstitialReady());
    }

    void HandleOnInterstitialAdFailedToLoad(AdError error)
    {
        ReportInterstitial("load_failed");
        var delay = interstitialRetry.Fail();
        LogAds($"HandleOnInterstitialAdFailedToLoad event received with message: ({delay}) {error.Message}");
        RequestInterstitialAfter(delay);
    }

    void HandleOnInterstitialAdClicked(AdInfo ad)
    {
        _intersState = AdsState.Showing;
        adDurationTracker.OnUserClickedAd();
    }

    void HandleOnInterstitialAdClosed(AdInfo ad)
    {
        ReportInterstitial("closed");
        OnAdsClosed();
        _intersState = AdsState.Closed;
        ReportBackInGame();
        AdsManager.OpenAdsOrInterstitialOpened = false;
        LogAds("HandleOnInterstitialAdClosed event received");
        ReportDuration(ad);
        // One load is good for one show, so the next ad is requested as soon as this one closes.
        RequestInterstitial();
    }

    void HandleOnInterstitialAdFailedToShow(AdError error)
    {
        ReportInterstitial("failed_to_show");
        // The request below replaces Failed with Requesting, unless the unit id is empty and the
        // request returns early.
        _intersState = AdsState.Failed;
        RequestInterstitial();
        LogAds("HandleOnInterstitialAdFailedToShow event received with message: " + error.Message);
        OnAdsClosed();
    }

    void HandleOnInterstitialAdPaid(AdInfo ad)
    {
        ReportInterstitial("paid");
        ReportRevenue(ad, interstitialAdapter, AdTypeLog.interstitial, VeltoAnalyticTracker.InterstitialLogName);
    }
}
