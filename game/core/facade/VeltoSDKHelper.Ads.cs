namespace LooseEnds.Game;

// Advertisements, behind the game's own level gates and counters. Without an ad manager none is ever ready.
public static partial class VeltoSDKHelper
{
    const int ImpressionMilestoneStep = 5;
    const int LastImpressionMilestone = 50;
    const int LastRewardMilestone = 15;

    /// <summary>Whether closing certain screens may show an interstitial.</summary>
    public static bool isCloseAds;

    /// <summary>Accepted interstitials and rewarded requests together.</summary>
    public static int ShowAdsCount
    {
        get => Prefs.GetInt("ShowInterCount");
        set => Prefs.SetInt("ShowInterCount", value);
    }

    public static int ShowRWCount
    {
        get => Prefs.GetInt("ShowRewardCount");
        set => Prefs.SetInt("ShowRewardCount", value);
    }

    static AdsManager? Ads => Kernel.Resolve<AdsManager>();

    public static bool IsRewardAdsReady() => Ads?.IsVideoAdsReady() == true;

    public static bool IsNativeAdsReady() => Ads?.IsMRECReady() == true;

    public static void ShowNativeAds() => Ads?.ShowMrecBanner();

    public static void HideNavtiveAds() => Ads?.HideMrecBanner();

    public static bool IsNoads() => Ads?.IsNoAds() == true;

    /// <summary>Whether no-ads is offered after an interstitial. This game never does.</summary>
    public static bool IsShowPopupNoAds() => false;

    /// <summary>The action runs once the reward is earned. Without a video the player is told, and it never runs.</summary>
    public static void ShowRewardAds(
        Action? OnWatchedAds,
        string screen,
        string placement,
        string itemType,
        string itemId
    )
    {
        if (!IsRewardAdsReady())
        {
            GUIManager.instan?.CreatePopup<PopupNotify>("no_video_available");
            return;
        }
        CountImpression(extraMilestones: []);
        var rewards = ++ShowRWCount;
        if (rewards <= LastRewardMilestone)
            SendEventFireBase(rewards == 1 ? "complete_rwd" : $"complete_rwd_{rewards:D2}", true);
        var log = new VeltoLogVideoRewarded
        {
            screen = screen,
            placement = placement,
            location = Location,
            item_type = itemType,
            item_id = itemId,
        };
        Ads?.ShowVideoAds(OnWatchedAds, WithLevelAndMode(log));
    }

    /// <summary>True when an interstitial will show. The callback runs once either way: after it, or at once.</summary>
    public static bool ShowInterAds(string screen, string placement, Action? callback = null)
    {
        if (Ads is not { } ads || !PassesLevelGate(placement))
        {
            callback?.Invoke();
            return false;
        }
        var conditionLevel = GameManager.instan?.gameMode is not (GameMode.challenge or GameMode.gallery);
        var log = new VeltoLogShowInterstitial
        {
            screen = screen,
            placement = placement,
            location = Location,
        };
        if (!ads.ShowInterstitial(WithLevelAndMode(log), false, conditionLevel, callback, 0))
            return false;
        CountImpression(GameManager.showInterCountLog);
        return true;
    }

    public static void ShowCloseAds(string screen, string placement, Action? callback = null)
    {
        if (!isCloseAds || Ads is not { } ads)
        {
            callback?.Invoke();
            return;
        }
        var log = new M_VeltoLogShowInterstitial
        {
            screen = screen,
            placement = placement,
            location = Location,
        };
        ads.ShowInterstitial(WithLevelAndMode(log), false, true, callback, 0);
    }

    static bool PassesLevelGate(string placement) =>
        placement switch
        {
            "win" => LevelsPassed() >= GetRemoteInt("level_inter_ads_win", 4),
            "lose" or "replay" => LevelsPassed() >= GetRemoteInt("level_inter_ads_lose", 1),
            _ => true,
        };

    // Asking the game state also brings its own copy of the level up to date.
    static int LevelsPassed() => GameManager.instan?.GetLevel() ?? GetLevel();

    static void CountImpression(List<int> extraMilestones)
    {
        var count = ++ShowAdsCount;
        if (count == 1)
            SendEventFireBase("paid_ad_impression", true);
        else if (
            count <= LastImpressionMilestone && count % ImpressionMilestoneStep == 0
            || extraMilestones.Contains(count)
        )
            SendEventFireBase($"paid_ad_{count}_impression", true);
    }
}
