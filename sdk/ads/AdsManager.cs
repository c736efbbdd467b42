/*
 * Sets up the ad instances and keeps the events, lists and flags that the other methods of the
 * class work on. Register starts the first-play countdown; Start picks the active instances and
 * sets them up after SetupDelay. An instance reports back with its index, and CheckInitialized
 * adds it to _readyAdsInstances, the list that queries and shows go through. Once all have
 * reported, onReady is raised and the consent state is settled.
 */
namespace LooseEnds.Sdk;

/// <summary>The ad policy: the one way to show, hide and ask about advertisements, and the keeper of the no-ads state.</summary>
public partial class AdsManager : BaseService
{
    const string CountdownKey = "count_down_to_first_time_show_ads";
    const string TrackingLoggedPrefix = "VELTO_LOG_ATT_";
    const float SetupDelay = 0.5f;

    public static bool GDPRRequested;
    public static bool WaitAtt;

    public readonly BaseAction onReady = new();
    public readonly BaseAction onVideoRewarded = new();
    public readonly BooleanAction onVideoLoaded = new();
    public readonly BaseAction onPaidAdEvent = new();
    public readonly BooleanAction onBannerShow = new();
    public readonly BooleanAction onInterstitialShow = new();

    /// <summary>Whether the kernel's readiness waits for the player's consent.</summary>
    public bool waitConsentForm;

    /// <summary>Seconds of play, summed over launches, before the first interstitial.</summary>
    public int countDownFirstTime;
    public int testSwitch;

    readonly IntAction _onAnAdsInstanceInitialized = new();
    /// <summary>
    /// Keyed by the concrete type, with the first instance of a type kept, so Resolve finds nothing
    /// when asked for a base type.
    /// </summary>
    readonly Dictionary<Type, AdsInstance> _screenContainer = [];
    /// <summary>
    /// In order of initialisation, not of _adsInstances; searches take the first match, so a
    /// network that initialises early is preferred.
    /// </summary>
    readonly List<AdsInstance> _readyAdsInstances = [];
    /// <summary>
    /// Positions here are the indices handed to SetupAction, so the order must not change
    /// afterwards.
    /// </summary>
    AdsInstance[] _adsInstances = [];
    PlayerPrefRemoteString? mediation_platform;
    bool _initilized;

    public static bool VideoOpened { get; set; }
    public static bool OpenAdsOrInterstitialOpened { get; set; }
    public static bool BannerOpened { get; set; }

    public int PlayTimesOrLevel
    {
        get => Prefs.GetInt(nameof(PlayTimesOrLevel));
        set => Prefs.SetInt(nameof(PlayTimesOrLevel), value);
    }

    public override bool Initialized
    {
        // Consent counts only when it is demanded: with neither gdpr_force nor waitConsentForm
        // set, _initilized alone decides, even if ConsentReady is false.
        get => _initilized && (ConsentReady || !CalculateWaitConsent);
        set => _initilized = value;
    }

    /// <summary>Whether every active instance has initialised.</summary>
    public bool TrueInitialized { get; private set; }
    public bool ConsentReady { get; private set; }
    public bool CalculateWaitConsent =>
        RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.gdpr_force) || waitConsentForm;

    /// <summary>Whether the first-play countdown has run out.</summary>
    public bool ValidTimePlayShowAds { get; set; }

    public override void Register()
    {
        base.Register();
        StartRoutine(CountDownFirstPlay());
    }

    public T? Resolve<T>()
        where T : AdsInstance => _screenContainer.GetValueOrDefault(typeof(T)) as T;

    public bool IsAdsOpened() => VideoOpened || OpenAdsOrInterstitialOpened || BannerOpened;

    public void ClearAds() => _readyAdsInstances.ForEach(ads => ads.RequestNewAds());

    public void ShowAdsIds() => _readyAdsInstances.ForEach(ads => ads.ShowId());

    public void ShowDebugInspector() => _readyAdsInstances.FirstOrDefault()?.ShowDebugger();

    public void EnableTestAdsThenClearAds()
    {
        _readyAdsInstances.ForEach(ads => ads.EnableTestAds());
        ClearAds();
    }

    public void LoadGdpr() => _readyAdsInstances.FindAll(ads => !ads.ConsentReady).ForEach(ads => ads.LoadGDPR());

    public void ForceConsenReady() => ConsentReady = true;

    public void AskAtt() => CheckShowLogAtt("CALL", "call");

    public void test() => Log.Error(_initilized.ToString());

    protected override void Start()
    {
        ForceInit();
        // The handlers go on before the set-up, because an instance may raise an event inside
        // SetupAction; AdsInstanceAdmob reports its video as loaded there.
        _onAnAdsInstanceInitialized.Action += CheckInitialized;
        onVideoLoaded.Action += OnVideoLoadedChangedHandler;
        onVideoRewarded.Action += OnVideoFinishHandler;
        _adsInstances = [.. ActiveAds()];
        After(SetupDelay, SetUpInstances);
    }

    static void CheckShowLogAtt(string action, string status)
    {
        if (!Prefs.HasKey(TrackingLoggedPrefix + action))
            new VeltoLogATT { status = status }.Post();
    }

    static void LogAds(string text) => UIDebugLog.Log(text, false, LogType.Ads);

    static void LogService(string text) => UIDebugLog.Log(text, false, LogType.Service);

    void After(float gameSeconds, Action action) => Tween.After(gameSeconds, action, this, realTime: false);

    List<AdsInstance> ActiveAds()
    {
        const RemoteConfigKey key = RemoteConfigKey.mediation_platform;
        mediation_platform = new PlayerPrefRemoteString(key, RemoteConfigHelper.GetValueString(key));
        var all = Owner.Components.ToArray().OfType<AdsInstance>().ToList();
        // A single instance is taken as it is, whatever platform is named remotely.
        if (all.Count <= 1)
            return all;

        var byDefault = all.Find(ads => ads.isDefault);
        var platform = mediation_platform.DefaultValueWhenEmpty();
        if (string.IsNullOrEmpty(platform))
            return byDefault is null ? [] : [byDefault];

        LogService("mediation_platform is " + platform);
        var named = all.FindAll(ads => ads.IsRemoteActive());
        // If no instance claims the platform, the default one serves, or the first when none is
        // marked, so an unknown name still yields one instance.
        return named.Count > 0 ? named : [byDefault ?? all[0]];
    }

    void SetUpInstances()
    {
        foreach (var (index, ads) in _adsInstances.Index())
        {
            ads.SetupAction(
                index,
                _onAnAdsInstanceInitialized,
                onVideoLoaded,
                onVideoRewarded,
                onBannerShow,
                !IsNoAds(),
                null
            );
            _screenContainer.TryAdd(ads.GetType(), ads);
        }
    }

    void CheckInitialized(int index)
    {
        // Each instance must report only once, as a repeat would be added and counted again. With
        // two instances that report as 1 and then 0, the list becomes second, first, and onReady
        // follows the second report.
        _readyAdsInstances.Add(_adsInstances[index]);
        LogService(
            $"[velto check iron source] - loaded ads instance {_readyAdsInstances.Count} / {_adsInstances.Length}"
        );
        if (_readyAdsInstances.Count != _adsInstances.Length)
            return;

        // Listeners run while TrueInitialized and ConsentReady still have their earlier values.
        onReady.Action?.Invoke();
        TrueInitialized = true;
        onReady.Destroy();
        ConsentReady = _readyAdsInstances.TrueForAll(ads => ads.ConsentReady);
        LogService($"[velto check iron source] - Consen Ready: {ConsentReady}");
    }

    IEnumerator<Wait> CountDownFirstPlay()
    {
        // The rest is saved every second, so play adds up over launches: with 60 to go and 20
        // played, the next launch starts at 40. A changed countDownFirstTime has no effect once a
        // rest is saved.
        var secondsLeft = Prefs.GetInt(CountdownKey, countDownFirstTime);
        while (secondsLeft > 0)
        {
            yield return Wait.Seconds(1);
            Prefs.SetInt(CountdownKey, --secondsLeft);
        }
        ValidTimePlayShowAds = true;
    }
}
