namespace LooseEnds.Game;

/// <summary>Takes the app from the loading scene into the player's next level.</summary>
public sealed class GameLoadedView : KernelLoadedView
{
    public const float ShortestLoad = 5;
    const float AppOpenAdPatience = 5;
    const string ReturningPlayerKey = "GAME_INITED";

    // Game time, so that an app-open advertisement, which stops the clock, holds the level back until it closes.
    const float Breath = 0.05f;

    public bool kernelLoaded;

    public IEnumerator<Wait> LoadMainScene()
    {
        yield return Wait.RealSeconds(ShortestLoad);
        yield return Wait.Until(() => kernelLoaded);
        yield return Scenes.Load(GameScenes.Main);
        if (Prefs.HasKey(ReturningPlayerKey) && Kernel.Resolve<AdsManager>() is { } ads)
            yield return Wait.For(ShowAppOpenAd(ads));

        Prefs.SetInt(ReturningPlayerKey, 1);
        Scenes.SetActive(GameScenes.Main);
        // The scene has just been built, and the level's records are the next heaviest thing.
        yield return Wait.NextFrame;
        ReadLevelFile();
        yield return Wait.Seconds(Breath);
        GameManager.instan.OnInitizationComplete();
        // The first level is the heaviest thing to build, so it has a frame to itself.
        yield return Wait.NextFrame;
        GamePlayManager.instan?.OnInGame();
        yield return Wait.Seconds(Breath);
        yield return Scenes.Unload(GameScenes.Loading);
    }

    /// <summary>A start-up that ends at home instead of in a level.</summary>
    public IEnumerator<Wait> LoadHomeScene()
    {
        yield return Wait.While(() => ConfigsManager.waitDowload);
        yield return Wait.Seconds(0.25f);
        yield return Scenes.Load(GameScenes.Home);
        yield return Wait.Seconds(Breath);
        Scenes.SetActive(GameScenes.Home);
        GameManager.instan.OnInitizationComplete();
        yield return Scenes.Unload(GameScenes.Loading);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Kernel.Resolve<AdsManager>()?.StartEnableBanner();
    }

    protected override void Start()
    {
        AdsManager.NotShowBanner = true;
        base.Start();
        StartRoutine(LoadMainScene());
    }

    protected override void OnKernelLoaded()
    {
        base.OnKernelLoaded();
        // The kernel is ready before the remote values arrive, and this view is gone long before a slow fetch ends.
        RemoteArrival.Follow(
            Kernel.kernel,
            () => VeltoSDKHelper.isCloseAds |= VeltoSDKHelper.GetRemoteBool("show_open_ads", false)
        );
        kernelLoaded = true;
        MyDebug.Log("Load Main Scene");
    }

    /// <summary>In a frame of its own: the one that builds the first level has enough to do.</summary>
    static void ReadLevelFile() =>
        ConfigsManager.GetLevelData(
            GamePlayController.ClassicRecordIndex(VeltoSDKHelper.GetLevel(), GameManager.instan.totalLevel) + 1,
            GameMode.classic
        );

    static IEnumerator<Wait> ShowAppOpenAd(AdsManager ads)
    {
        bool switchedOn = RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.show_app_open_ads, false);
        Log.Info($"ravik: ShowOpenAds - show_app_open_ads {switchedOn}, haskey = {Prefs.HasKey("isFirst")}");
        Log.Info($"ravik: ShowOpenAds - IsAppOpenAdsReady {ads.IsAppOpenAdsReady()}");
        for (float waited = 0; !ads.IsAppOpenAdsReady() && waited < AppOpenAdPatience; waited += Time.RealDelta)
            yield return Wait.NextFrame;
        ads.ShowAppOpenAds(conditionLevel: true);
    }
}
