/*
 * Builds the testers' screen in code and fills the fields through which the panel reaches its
 * controls. Build creates the panel object first, then its three pages, and attaches it as a
 * component once the whole tree exists. Keys come in two kinds: those kept in a field are made
 * without an action, while those made from a function value carry a BuiltInButtonTestSdk that runs
 * it. A few buttons take their handler directly.
 */
using static LooseEnds.Engine.Kit;
using Function = LooseEnds.Sdk.BuiltInFunctionTestSdk;

namespace LooseEnds.Sdk;

// Only testers see this screen, so its texts are not translated.
public sealed partial class ServicesTestPanel
{
    const float KeyWidth = 370;
    const float KeyHeight = 100;

    /// <summary>
    /// These fields are null only until Build has run. Page methods and Build assign them, so a
    /// control removed from the layout leaves its field null for the code that uses it.
    /// </summary>
    Text textCoin = null!;
    Dropdown dropdownRemoteKey = null!;
    SceneObject[] showGameObject = [];
    PushButton btnLogRemote = null!,
        btnDeleteAllPref = null!,
        noAdsButton = null!,
        watchAdsButton = null!,
        btnShowInterstitial = null!;
    PushButton btnBannerShow = null!,
        btnBannerHide = null!,
        btnBannerSwitchNative = null!,
        btnBannerSwitchAdaptive = null!;
    PushButton btnShowMrec = null!,
        btnHideMrec = null!,
        btnShowCollapsible = null!,
        btnHideCollapsible = null!;
    PushButton btnShowNativeAd = null!,
        btnHideNativeAd = null!;
    SceneObject nativeAdView = null!,
        clickableAd = null!;
    Text nativeAdText = null!;
    Image nativeAdIcon = null!;

    public static SceneObject Build()
    {
        // The coin label is set here because the pill below takes it as an argument.
        var panel = new ServicesTestPanel { textCoin = Label("0") };
        // The pages stand in the order of the tab captions below, Ads, Tools, Log; change both
        // together. Creating them here also fills their button fields.
        panel.showGameObject = [panel.AdsPage(), panel.ToolsPage(), LogPage()];
        // The arguments are evaluated before the final Having, so the panel's control fields are
        // set by the time it joins the object. The native ad's view starts hidden.
        return Box(
                Pill(panel.textCoin, "Coin").Inside(Anchor.TopRight, -40, -50),
                Box([
                        Tabs(panel.ShowPage, "Ads", "Tools", "Log").Inside(Anchor.Top, 0, 114).Wide(PanelWidth - 80),
                        .. panel.showGameObject.Select(page => page.Inside(Anchor.Top)),
                    ])
                    .Inside(Anchor.Top, 0, -290),
                panel.nativeAdView = Cell(
                        Tone.Teal,
                        panel.clickableAd = Row(
                            panel.nativeAdIcon = Picture("video", 120),
                            panel.nativeAdText = Label("")
                        )
                    )
                    .Inside(Anchor.Bottom, 0, 40)
                    .Hidden(),
                TestPopup.Build()
            )
            .Named(nameof(ServicesTestPanel))
            .Fill()
            .Having(panel);
    }

    /// <summary>
    /// The null leaves the key without an action, so whoever holds it must add one. Callers that
    /// keep a key in a field pass the field's name, so renaming the field renames the object too.
    /// </summary>
    static PushButton Key(string name, Tone tone, string caption) =>
        Button(tone, caption, null).Named(name).Sized(KeyWidth, KeyHeight);

    /// <summary>
    /// The enum value names the object, such as "DisableNoAds", and is set before the component is
    /// attached.
    /// </summary>
    static PushButton Key(Function function, string caption) =>
        Key($"{function}", Tone.Violet, caption).Having(new BuiltInButtonTestSdk { Enum = function });

    /// <summary>
    /// Two keys of 370 with a gap of 16 between them take 756 units.
    /// </summary>
    static SceneObject Keys(params ReadOnlySpan<SceneObject?> keys) => Grid(2, KeyWidth, KeyHeight, keys).Spaced(16);

    /// <summary>
    /// Reuses the log's own view as a page. Its close button is switched off because the tabs
    /// decide which page shows.
    /// </summary>
    static SceneObject LogPage()
    {
        var log = UIDebugLog.Build();
        log.maxLog = 24;
        log.txt.Tall(1150);
        log.close?.SetActive(false);
        return log;
    }

    /// <summary>
    /// The keys fill the grid in the order given, which puts each show key beside its hide key;
    /// inserting a single key would shift the pairs after it. The last three keys need no field, as
    /// their function value supplies the action.
    /// </summary>
    SceneObject AdsPage() =>
        Panel(
            Keys(
                watchAdsButton = Key(nameof(watchAdsButton), Tone.Gold, "Rewarded"),
                btnShowInterstitial = Key(nameof(btnShowInterstitial), Tone.Gold, "Interstitial"),
                btnBannerShow = Key(nameof(btnBannerShow), Tone.Green, "Show banner"),
                btnBannerHide = Key(nameof(btnBannerHide), Tone.Blue, "Hide banner"),
                btnShowMrec = Key(nameof(btnShowMrec), Tone.Green, "Show rectangle"),
                btnHideMrec = Key(nameof(btnHideMrec), Tone.Blue, "Hide rectangle"),
                btnShowCollapsible = Key(nameof(btnShowCollapsible), Tone.Green, "Show collapsible"),
                btnHideCollapsible = Key(nameof(btnHideCollapsible), Tone.Blue, "Hide collapsible"),
                btnShowNativeAd = Key(nameof(btnShowNativeAd), Tone.Green, "Show native"),
                btnHideNativeAd = Key(nameof(btnHideNativeAd), Tone.Blue, "Hide native"),
                btnBannerSwitchNative = Key(nameof(btnBannerSwitchNative), Tone.Violet, "Native banner"),
                btnBannerSwitchAdaptive = Key(nameof(btnBannerSwitchAdaptive), Tone.Violet, "Plain banner"),
                noAdsButton = Key(nameof(noAdsButton), Tone.Red, "Remove ads"),
                Key(Function.DisableNoAds, "Restore ads"),
                Key(Function.ShowInters, "Gated interstitial"),
                Key(Function.FillTestAds, "Test units")
            )
        );

    /// <summary>
    /// Taking LogValidate from GetInstance creates the inspector while the page is built, not at
    /// the click. The dropdown starts empty, so its choices must be supplied after the layout
    /// exists. The last caption gets its text from the TextRemoteConfig component attached to it.
    /// </summary>
    SceneObject ToolsPage() =>
        Panel(
            Keys(
                Key(Function.OnScreenDebugLog, "Event console"),
                Key(Function.OnScreenUiDebugLog, "Log console"),
                Key(Function.ShowAdsIds, "Log unit ids"),
                Key(Function.ShowStatistics, "Log screen"),
                Key(Function.LogStartLevel1000, "Post level 1000"),
                Button(Tone.Violet, "Inspector", Kernel.ShowSdkInfo),
                Button(Tone.Violet, "Log the checks", VeltoSdkInspector.GetInstance().LogValidate),
                Button(Tone.Gold, "Buy coins", BuyCoins),
                Key(nameof(TestPopup), Tone.Blue, "Test device").Having(new ShowTestPopupButton()),
                btnDeleteAllPref = Key(nameof(btnDeleteAllPref), Tone.Red, "Erase the save")
            ),
            Well(
                dropdownRemoteKey = Choice(nameof(dropdownRemoteKey), [], ContentWidth - 60),
                btnLogRemote = Key(nameof(btnLogRemote), Tone.Green, "Log its value"),
                Caption("As fetched, or 0 without a remote value:", 32),
                Caption("interstitial_time_gap", 36)
                    .Having(new TextRemoteConfig { key = RemoteConfigKey.interstitial_time_gap })
            )
        );
}
