namespace LooseEnds.Sdk;

/// <summary>Lets a tester drive advertisements, remote values and stored preferences without the game.</summary>
public sealed partial class ServicesTestPanel : KernelLoadedView
{
    const int Prize = 100;
    const int CoinItemKey = 1;
    const int ListedRemoteKeys = 10;

    readonly PlayerPrefInt coin = new("coin");

    static AdsManager Ads => Kernel.Resolve<AdsManager>()!;

    protected override void Start()
    {
        base.Start();
        ShowCoins(coin.Value);
        coin.OnChanged += ShowCoins;
        dropdownRemoteKey.Options = [.. Enumerable.Range(0, ListedRemoteKeys).Select(key => $"{(RemoteConfigKey)key}")];
        btnLogRemote.Clicked += LogRemoteValue;
        noAdsButton.Clicked += () => Ads.EnableNoAds();
        ShowPage(0);
    }

    protected override void OnKernelLoaded()
    {
        AllowWatching(Ads.IsVideoAdsReady());
        Ads.AddOnVideoLoaded(AllowWatching);
        watchAdsButton.Clicked += () => Ads.ShowVideoAds(() => coin.Value += Prize, new VeltoLogVideoRewarded());
        btnBannerShow.Clicked += Ads.ShowBanner;
        btnBannerHide.Clicked += Ads.HideBanner;
        btnBannerSwitchNative.Clicked += () => Ads.SwitchBanner(true);
        btnBannerSwitchAdaptive.Clicked += () => Ads.SwitchBanner(false);
        btnShowInterstitial.Clicked += ShowInterstitial;
        btnShowMrec.Clicked += Ads.ShowMrecBanner;
        btnHideMrec.Clicked += Ads.HideMrecBanner;
        btnShowCollapsible.Clicked += Ads.ShowCollapsibleBanner;
        btnHideCollapsible.Clicked += Ads.HideCollapsibleBanner;
        btnShowNativeAd.Clicked += ShowNativeAd;
        btnHideNativeAd.Clicked += HideNativeAd;
        btnDeleteAllPref.Clicked += DeleteAllPreferences;
    }

    protected override void OnDestroy() => Kernel.Resolve<AdsManager>()?.onVideoLoaded.Action -= AllowWatching;

    static void ShowInterstitial() =>
        Ads.ShowInterstitial(
            VeltoLogCreator.CreateDefaultLogInterstitial("test"),
            conditionLevel: false,
            actionAfterAds: () => Log.Info("Next game")
        );

    void BuyCoins() =>
        Outside.Store.Purchase(CoinItemKey, $"{Prize} test coins", () => true, () => coin.Value += Prize);

    void ShowCoins(int balance) => textCoin.Value = $"{balance}";

    void AllowWatching(bool isReady) => watchAdsButton.Interactable = isReady;

    void ShowPage(int chosen)
    {
        foreach (var (index, page) in showGameObject.Index())
            page.SetActive(index == chosen);
    }

    void LogRemoteValue()
    {
        var key = dropdownRemoteKey.Selected;
        if (Kernel.Resolve<FireBaseController>()?.remoteConfigController.GetDefault(key) is not { } registered)
            return;
        object value = registered.dataType switch
        {
            DataType.Int => registered.GetDefaultInt(true),
            DataType.Float => registered.GetDefaultFloat(true),
            DataType.Boolean => registered.GetDefaultBoolean(true),
            _ => registered.GetDefaultString(true),
        };
        UIDebugLog.Log(FormattableString.Invariant($"{key}: {value}"));
    }

    void ShowNativeAd()
    {
        if (!Ads.IsNativeAdReady() || Ads.GetNativeAd() is not { } ad)
            return;
        nativeAdView.SetActive(true);
        ad.ShowNativeAds(nativeAdText, nativeAdIcon, clickableAd);
    }

    void HideNativeAd()
    {
        nativeAdView.SetActive(false);
        Ads.HideNativeAd();
    }

    void DeleteAllPreferences()
    {
        Prefs.DeleteAll();
        TestingSettings.TurnOffBanner = false;
        ShowCoins(coin.Value);
    }
}
