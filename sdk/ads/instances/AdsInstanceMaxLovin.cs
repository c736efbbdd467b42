namespace LooseEnds.Sdk;

/// <summary>The working ad network: it starts the mediation service and keeps every format loaded.</summary>
public partial class AdsInstanceMaxLovin : AdsInstance
{
    const string FirstStartKey = "TRACKING_GDPR_FIREBASE_MAX";
    const float ConsentReportDelay = 3;

    /// <summary>Real seconds between two gains of focus after which the loaded ads count as stale.</summary>
    const float StaleAfter = 1800;

    public string sdkKey = "";

    /// <summary>Whether consent counts as unsettled until the service has started once.</summary>
    public bool waitMaxPolicy;
    public bool showDebugger;

    /// <summary>Whether to register this device, and <see cref="testAdvertisingId"/>, as test devices.</summary>
    public bool test;
    public string testAdvertisingId = "";

    /// <summary>Formats whose callbacks are subscribed. That happens once, with the first request that goes out.</summary>
    readonly HashSet<IAdFormat> registered = [];
    bool _initialized;
    float _lastTimeFocus;

    static IAdMediation Mediation => Outside.AdMediation;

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
        ConsentReady = !waitMaxPolicy || Prefs.HasKey(FirstStartKey);
        cachedBannerPos = defaultBannerPos;

        Mediation.Initialized += HandleInitCompleteAction;
        Mediation.SetSdkKey(sdkKey);
        if (test)
            Mediation.SetTestDeviceAdvertisingIdentifiers([Device.Id, testAdvertisingId]);
        Log.Info(test ? $"Starting the ad mediation on test device {Device.Id}" : "Starting the ad mediation");
        Mediation.Initialize();
    }

    /// <summary>Starts the service under a test user and loads nothing.</summary>
    public void SetupAdmob(string testDevices)
    {
        Mediation.SetSdkKey(sdkKey);
        Mediation.SetUserId(testDevices);
        Mediation.Initialize();
    }

    public override bool IsInitialized() => _initialized;

    public override bool IsRemoteActive() =>
        RemoteConfigHelper.GetValueString(RemoteConfigKey.mediation_platform) == "max";

    public override void OnTrackingYes(bool value) => Mediation.HasUserConsent = value;

    public override void RequestNewAds()
    {
        showBanner = false;
        _bannerState = _mrecBannerState = _intersState = _videoState = AdsState.Failed;
        VideoLoaded.Action?.Invoke(false);
        RequestMrecBannerAfter(1);
        RequestBannerAfter(1);
        RequestInterstitialAfter(2);
        RequestRewardedAdAfter(3);
        Kernel.Resolve<FireBaseController>()?.LogEvent(nameof(RequestNewAds));
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        if (_initialized && Time.RealNow - _lastTimeFocus > StaleAfter)
        {
            RequestBanner();
            RequestMrecBannerAfter(2);
            RequestInterstitialAfter(2);
            RequestRewardedAdAfter(3);
        }
        _lastTimeFocus = Time.RealNow;
    }

    void HandleInitCompleteAction()
    {
        _initialized = true;
        ConsentReady = true;
        InitializedEvent.Action?.Invoke(_index);
        LogAds("velto max : _initialized");

        RequestBanner();
        RemoteArrival.Follow(this, RenewBannerUnit);
        RequestInterstitialAfter(1);
        RequestRewardedAdAfter(1);
        // The service starts before the remote values arrive, and they decide whether this one is wanted.
        RemoteArrival.Await(this, RequestOpenAdsIfWanted);
        if (MRECBannerId != "")
            RequestMrecBannerAfter(1);

        if (!Prefs.HasKey(FirstStartKey))
        {
            Prefs.SetInt(FirstStartKey, 1);
            After(
                ConsentReportDelay,
                () => new VeltoLogGDPR { status = Mediation.HasUserConsent ? "true" : "false" }.Post()
            );
        }
        if (showDebugger)
            Mediation.ShowMediationDebugger();
    }

    Tween After(float gameSeconds, Action action) => Tween.After(gameSeconds, action, this, realTime: false);

    /// <summary>Replaces a format's pending request, so that retries never pile up.</summary>
    void Schedule(ref Tween? pending, float gameSeconds, Action request)
    {
        pending?.Kill();
        pending = After(gameSeconds, request);
    }
}
