namespace LooseEnds.Game;

public sealed partial class GameManager
{
    public const string VIP_KEY = "IS_VIP";
    public const string VIP_TIME_KEY = "VIP_TIME";
    public const string NO_ADS_24H_TIME_KEY = "NoAds24hTime";
    const string BattlePassKey = "BATTLE_PASS";
    const int DailyVipTickets = 3;

    public static bool isVIP;

    /// <summary>The end of the VIP period, in unix seconds.</summary>
    public static long timeEndVIP;

    /// <summary>The end of the day without advertisements, in unix seconds; 0 when there is none.</summary>
    public static long timeEndNoAds24h;

    public static event Action? OnVIPUpdate;
    public static event Action? OnActiveBattlePass;

    /// <summary>The local day of the year on which the daily VIP reward was last paid.</summary>
    public static int lastDayVIP
    {
        get => Prefs.GetInt("LAST_DAY_CLAIM_VIP");
        set => Prefs.SetInt("LAST_DAY_CLAIM_VIP", value);
    }

    public static bool isBattlePass => Prefs.GetInt(BattlePassKey) == 1;

    /// <summary>Starts a VIP period, or lengthens the running one.</summary>
    public static void StartVIP(int day)
    {
        long start = isVIP ? Math.Max(timeEndVIP, Dates.UnixSeconds) : Dates.UnixSeconds;
        isVIP = true;
        timeEndVIP = start + day * TimeSpan.SecondsPerDay;
        Prefs.SetInt(VIP_KEY, 1);
        StoredMoment.Save(VIP_TIME_KEY, timeEndVIP);
        Kernel.Resolve<AdsManager>()?.EnableNoAdsVIP();
        OnVIPUpdate?.Invoke();
    }

    /// <summary>Whether the player is a VIP; ends a period whose time is up.</summary>
    public static bool CheckVIP()
    {
        if (isVIP && timeEndVIP < Dates.UnixSeconds)
            ExpVIP();
        return isVIP;
    }

    public static void ExpVIP()
    {
        isVIP = false;
        Prefs.SetInt(VIP_KEY, 0);
        Kernel.Resolve<AdsManager>()?.DisableNoAdsVIP();
        OnVIPUpdate?.Invoke();
    }

    public static void CheckDailyVIPReward()
    {
        int today = Dates.Now.DayOfYear;
        if (!CheckVIP() || today == lastDayVIP)
            return;

        var reward = new RewardData(Currency.Ticket, DailyVipTickets);
        inventoryData.AddReward(reward, "popup_vip", "vip_daily_reward", "", "", "non_iap", notice: true);
        lastDayVIP = today;
        GUIManager.instan.CreatePopup("PopupReward", reward);
    }

    public static void StartNoAds24h()
    {
        Kernel.Resolve<AdsManager>()?.EnableNoAds();
        timeEndNoAds24h = Dates.UnixSeconds + TimeSpan.SecondsPerDay;
        StoredMoment.Save(NO_ADS_24H_TIME_KEY, timeEndNoAds24h);
    }

    /// <summary>
    /// Whether advertisements are removed by more than a day without them. The day shares its stored switch with
    /// advertisements bought off, yet must not take away the offers of that, nor its part in the packs that hold it.
    /// </summary>
    public static bool AdsRemovedBeyondTheDay() =>
        AdsManager.NoAdsVIP || (AdsManager.NoAds && (timeEndNoAds24h == 0 || CheckPackBought(PackId.NoAdsOnly)));

    public static void CheckNoAds24h()
    {
        if (timeEndNoAds24h != 0 && timeEndNoAds24h < Dates.UnixSeconds)
            ExpNoAds24h();
    }

    public static void ExpNoAds24h()
    {
        timeEndNoAds24h = 0;
        Prefs.Delete(NO_ADS_24H_TIME_KEY);

        // The day without advertisements shares its switch with no-ads bought for good.
        if (!CheckPackBought(PackId.NoAdsOnly))
            Kernel.Resolve<AdsManager>()?.DisableNoAds();
    }

    public static void ActiveBattlePass()
    {
        Prefs.SetInt(BattlePassKey, 1);
        OnActiveBattlePass?.Invoke();
    }

    static void LoadTimedPeriods()
    {
        if (Prefs.HasKey(VIP_KEY))
        {
            isVIP = Prefs.GetInt(VIP_KEY) == 1;
            timeEndVIP = StoredMoment.Load(VIP_TIME_KEY, 0);
        }

        // A period whose end cannot be read is over: reading it as "none" would leave advertisements off for ever.
        const long LongAgo = 1;
        timeEndNoAds24h = Prefs.HasKey(NO_ADS_24H_TIME_KEY) ? StoredMoment.Load(NO_ADS_24H_TIME_KEY, LongAgo) : 0;
    }
}
