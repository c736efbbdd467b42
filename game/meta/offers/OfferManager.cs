/*
 * Keeps the state behind the offers and the steps that open them. Start restores the saved first
 * run, login day and show counts and subscribes to the level events. A lost level leaves a popup's
 * name in popupWait, and the next level start opens it. Both forms of OpenOffer end in OpenAfter,
 * which waits and then lets GamePlayController open the popup in its turn. Remote settings are
 * read in Start and again by InitOnStart, so either may come first.
 */
using System.Globalization;

namespace LooseEnds.Game;

/// <summary>Chooses the offers that are shown outside the shop, but for those of a level's start.</summary>
public sealed partial class OfferManager : Component
{
    const string ShowCountKey = "SHOW_OFFER_COUNT";
    const string FirstRunKey = "RD_KEY";
    const string LimitedOffer = nameof(PopupLimitedOffer);
    const float OpeningDelay = 1;

    public static OfferManager instan = null!;
    /// <summary>
    /// Stays 0 until InitOnStart has run, so CanShowKnotBuster should not be asked earlier; the
    /// same holds for the threshold below.
    /// </summary>
    public static int levelShowKnotBuster;
    public static int levelShowViradeziZodiruDiri;

    public Dictionary<PackId, int> showOfferCount = [];

    /// <summary>Alternates the starter pack and the one-time offer.</summary>
    public int soleCount;

    /// <summary>The player's day, from 1, in whole 24 hours since the first run.</summary>
    public int RD;
    /// <summary>
    /// In hours; OfferBundle uses it as the length of the super bundle's sale.
    /// </summary>
    public int timeSaleSuper;
    public int levelStartShowOneTimeOffer;
    public int levelStartShowStarterPack;

    /// <summary>The popup that a lost level has queued for the next level's start.</summary>
    public string popupWait = "";
    public bool loginFirstTimeDay = true;
    public bool showStarted;

    /// <summary>
    /// Stored the other way round: 0 means new and 1 means no longer new.
    /// </summary>
    public bool isNewUser
    {
        get => Prefs.GetInt("IS_NEW_USER") == 0;
        set => Prefs.SetInt("IS_NEW_USER", value ? 0 : 1);
    }

    /// <summary>
    /// Set once the first welcome sale has started; later ones depend on SaleData's own timing.
    /// </summary>
    public bool saleFirstTime
    {
        get => Prefs.GetInt("SALE_FIRST_TIME") == 1;
        set => Prefs.SetInt("SALE_FIRST_TIME", value ? 1 : 0);
    }

    /// <summary>
    /// A day of the year, from 1 to 366; the default of -1 matches none of them, so a first run
    /// counts as the day's first login.
    /// </summary>
    public int lastDayLogin
    {
        get => Prefs.GetInt("LAST_DAY_LOGIN", -1);
        set => Prefs.SetInt("LAST_DAY_LOGIN", value);
    }

    static int DisplayedLevel => GameManager.instan.GetLevel() + 1;

    public static void InitOnStart()
    {
        levelShowKnotBuster = VeltoSDKHelper.GetRemoteInt("level_show_knot_buster", 300);
        levelShowViradeziZodiruDiri = VeltoSDKHelper.GetRemoteInt("level_show_zozadeza_master_deal", 500);

        // The scheduler starts before the remote values have arrived.
        instan?.ReadRemoteSettings();
    }

    public static bool CanShowKnotBuster() => CanShowDeal(ShopItemKey.KnotBusterPack, levelShowKnotBuster);

    public static bool CanShowMasterDeal() => CanShowDeal(ShopItemKey.ViradeziZodiruDiri, levelShowViradeziZodiruDiri);

    public void OpenOffer(string popup, params object?[] args)
    {
        // Clearing the queue makes a waiting popup open just once. OnStartLevel passes popupWait
        // itself, which is fine because the parameter already holds the string.
        popupWait = "";
        OpenAfter(OpeningDelay, popup, args);
    }

    /// <summary>
    /// The popup's name comes from the enum member, so PackId.Vip30 opens "PopupVip30"; renaming a
    /// member changes the popup that is looked for. Unlike the form above, this one leaves
    /// popupWait as it is.
    /// </summary>
    public void OpenOffer(PackId pack, params object?[] args) => OpenAfter(OpeningDelay, $"Popup{pack}", args);

    public bool CheckPackBought(PackId pack) => GameManager.CheckPackBought(pack);

    public void AddShowOfferCount(PackId pack)
    {
        showOfferCount[pack] = showOfferCount.GetValueOrDefault(pack) + 1;
        Prefs.SetJson(ShowCountKey, showOfferCount);
    }

    public void OnStartLevel(int level)
    {
        // If the run begins in a level, this first start opens nothing and only sets the flag,
        // which also uses up the greeting at home.
        if (showStarted && popupWait != "")
            OpenOffer(popupWait);
        showStarted = true;
    }

    /// <summary>
    /// A later loss overwrites the name, so at most one popup waits.
    /// </summary>
    public void OnLoseLevel(int level) =>
        popupWait = GameManager.UserBoughtIAP() ? LimitedOffer : nameof(PopupStarterPack);

    protected override void Awake() => Managers.Register(this, ref instan);

    protected override void Start()
    {
        if (GameManager.instan.GetLevel() > 0)
            isNewUser = false;
        // The comparison must come before the next line, which stores today and would make the two
        // days equal.
        loginFirstTimeDay = lastDayLogin != Dates.Now.DayOfYear;
        lastDayLogin = Dates.Now.DayOfYear;

        ReadRemoteSettings();
        showOfferCount = Prefs.GetJson<Dictionary<PackId, int>>(ShowCountKey, () => []);
        long firstRun = Prefs.GetParsed(
            FirstRunKey,
            text => long.Parse(text, CultureInfo.InvariantCulture),
            Dates.UnixSeconds
        );
        // Writing the value back fixes the moment of the first run; later runs read it and do not
        // start again from the present.
        Prefs.SetString(FirstRunKey, firstRun.ToString(CultureInfo.InvariantCulture));
        // 47 hours after the first run the division gives 1, so RD is 2; at 48 hours it becomes 3.
        RD = (int)((Dates.UnixSeconds - firstRun) / TimeSpan.SecondsPerDay) + 1;

        GamePlayController.OnStartLevel += OnStartLevel;
        GamePlayController.OnLoseLevel += OnLoseLevel;
    }

    protected override void OnDestroy()
    {
        // The events belong to the class GamePlayController and not to this object, so they would
        // go on calling it after its end.
        GamePlayController.OnStartLevel -= OnStartLevel;
        GamePlayController.OnLoseLevel -= OnLoseLevel;
    }

    static bool CanShowDeal(ShopItemKey deal, int fromLevel) =>
        !GameManager.UserBoughtIAP() && DisplayedLevel >= fromLevel && GameManager.inventoryData.VerifyPack((int)deal);

    void ReadRemoteSettings()
    {
        levelStartShowOneTimeOffer = VeltoSDKHelper.GetRemoteInt("level_start_show_one_time_offer", 25);
        levelStartShowStarterPack = VeltoSDKHelper.GetRemoteInt("level_start_show_starter", 40);
        timeSaleSuper = VeltoSDKHelper.GetRemoteInt("time_sale_super", 48);
    }

    /// <summary>The popup opens in whichever scene is current by then, in its turn if a level is running.</summary>
    void OpenAfter(float seconds, string popup, object?[] args) =>
        Tween.After(
            seconds,
            () => GamePlayController.OpenInTurn(this, () => GUIManager.instan.Alive()?.CreatePopup(popup, args)),
            this
        );
}
