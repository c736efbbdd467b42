using System.Globalization;

namespace LooseEnds.Game;

/// <summary>The player's progress other than possessions: levels passed, the mode, skins in use and timed periods.</summary>
public sealed partial class GameManager : Component
{
    public const string CoinKey = "USER_COIN";
    const string FirstPlayKey = "GAME_START_PLAY";
    const string UpdateRewardKey = "UPDATE_REWARD_0";
    const int UpdateRewardTickets = 2;
    const int TargetFrameRate = 80;

    public static GameManager instan = null!;

    public static event Action? OnVeltoSDKLoadComplete;
    public static event Action? OnQuitGame;

    /// <summary>The moment of the first play, in UTC.</summary>
    public static DateTime timeStartPlay;

    /// <summary>True in the one run that found and converted the previous format's coins.</summary>
    public static bool oldUserUpdate;

    /// <summary>Levels above 100 whose start is also reported as a milestone.</summary>
    public static List<int> levelsStartLog = [];

    /// <summary>Interstitial counts that are reported as numbered impressions.</summary>
    public static List<int> showInterCountLog = [];

    public ShopData iapShopData = new();

    /// <summary>Whether some popup has asked for the rectangle advertisement and none has hidden it since.</summary>
    public bool isNativeShowed;

    public static InventoryData inventoryData
    {
        get => field ??= InventoryData.LoadInventory();
        set;
    }

    public int GetCoin() => inventoryData.GetCurrency(Currency.Coin);

    public void SetCoin(int coin) => inventoryData.SetCurrency(Currency.Coin, coin, notice: true);

    public void NotiUpdateCoin() => inventoryData.NotiUpdateCurrency(Currency.Coin);

    public static bool CheckPackBought(PackId key) => inventoryData.CheckPackBought((int)key);

    public static bool CheckPackBought(ShopItemKey key) => inventoryData.CheckPackBought((int)key);

    public static bool UserBoughtIAP() => inventoryData.packPurchased is { Count: > 0 };

    public static string Placement() => HomeManager.instan != null ? "home" : "ingame";

    public static void OnConfigLoaded() => RaceEvent.OnGameStart();

    /// <summary>The last step of start-up, once the kernel is ready and remote values can be read.</summary>
    public void OnInitizationComplete()
    {
        LoginCounter.OnLogin();
        // The kernel does not wait for the fetch, which may end after this, and a later one may bring other values.
        RemoteArrival.Follow(this, ReadRemoteValues);
        OnVeltoSDKLoadComplete?.Invoke();
        GrantUpdateReward();
    }

    void ReadRemoteValues()
    {
        levelBeginChallenge = (int)RemoteConfigHelper.GetValueInt("level_start_challenge", 0);
        challengeInterval = (int)RemoteConfigHelper.GetValueInt("challenge_interval", 0);
        levelsStartLog = RemoteNumbers("levels_start_log") ?? levelsStartLog;
        OfferManager.InitOnStart();
        showInterCountLog = RemoteNumbers("inter_count_log") ?? showInterCountLog;
        GameConfig.SetRemote();
    }

    protected override void Awake()
    {
        if (!Managers.Register(this, ref instan))
            return;
        LoadTimedPeriods();
    }

    protected override void Start()
    {
        Log.Info($"Quality Level: {Graphics.QualityLevel}");
        Time.TargetFrameRate = TargetFrameRate;
        LoadFirstPlayTime();
        MeasureDevice();
        ConvertOldCoins();
        LoadLevelStates();
        SetOldUserChallenge();
        LeaderboardManager.UpLevelEveryDay();
        ChallengeManager.LoadData();
    }

    protected override void OnApplicationQuit() => OnQuitGame?.Invoke();

    static void LoadFirstPlayTime()
    {
        if (
            Prefs.GetParsed<DateTime?>(
                FirstPlayKey,
                text =>
                    DateTime.Parse(
                        text,
                        CultureInfo.InvariantCulture,
                        DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
                    ),
                null
            ) is
            { } stored
        )
        {
            timeStartPlay = stored;
            return;
        }
        timeStartPlay = LoginCounter.GetNetTime();
        Prefs.SetString(FirstPlayKey, timeStartPlay.ToString("s", CultureInfo.InvariantCulture));
    }

    static void ConvertOldCoins()
    {
        if (!Prefs.HasKey(CoinKey))
            return;
        oldUserUpdate = true;
        inventoryData.AddCurrency(Currency.Coin, Prefs.GetInt(CoinKey), "old_user", "", "", "", "non_iap", true);
        Prefs.Delete(CoinKey);
    }

    static void GrantUpdateReward()
    {
        if (Prefs.HasKey(UpdateRewardKey))
            return;
        inventoryData.AddCurrency(
            Currency.Ticket,
            UpdateRewardTickets,
            "",
            "",
            "game_play",
            "update_reward",
            "non_iap",
            notice: false
        );
        Prefs.SetInt(UpdateRewardKey, 1);
    }

    static List<int>? RemoteNumbers(string key) =>
        RemoteConfigHelper.GetValueString(key) is { Length: > 0 } text
            ? JsonText.ReadOrLog<List<int>>(text, $"Remote value {key}")
            : null;
}
