/*
 * Decides whether an interstitial may be shown now and from which instance. IsInterstitialAdsValid
 * asks CustomValid, then Refusal, and only then looks for a ready instance, so a lack of ads is
 * reported just for requests the policy had allowed. Refusal weighs the no-ads state, open ads,
 * the level and, last, the time gaps. The gaps are measured from static stamps, which the show
 * methods of this class move forward.
 */
using static System.FormattableString;

namespace LooseEnds.Sdk;

public partial class AdsManager
{
    /// <summary>
    /// Lets the first ad pass the gaps: at game time 0 a stamp of -999 gives 999 seconds passed,
    /// enough for a gap of 30.
    /// </summary>
    const float LongAgo = -999;
    const float NoFillReportGap = 60;

    // Stamps in game time.
    static float _lastTimeShowInters = LongAgo;
    static float _lastTimeShowInGameInter = LongAgo;
    static float _lastTimeShowOnFocusInter = LongAgo;
    static float _lastTimeShowRewardAds = LongAgo;
    float _lastTimeFailed;

    /// <summary>The instance to show an interstitial from, or none when the policy refuses.</summary>
    public AdsInstance? IsInterstitialAdsValid(int level, bool conditionLevel, bool isOnFocus)
    {
        if (!CustomValid())
            return null;
        if (Refusal(level, conditionLevel, isOnFocus) is { } refusal)
        {
            LogAds("Couldn't start inters Ads :" + refusal);
            return null;
        }

        var source = GetInterstitialAds();
        if (source is null)
            ReportNoFill();
        return source;
    }

    public virtual bool CustomValid() => true;

    public bool CheckConditionTimeGap(int level, bool isOnFocus)
    {
        var remote = Kernel.Resolve<FireBaseController>()?.remoteConfigController;
        int Gap(RemoteConfigKey key, long fallback = 0) =>
            remote?.GetValueByLevel(key, level, (int)fallback) ?? (int)fallback;
        static bool HasPassed(int gap, float stamp) => Time.Now - stamp >= gap;

        var common = Gap(RemoteConfigKey.by_level_condition_inter_common_time_gap);
        var sinceRewarded = Gap(RemoteConfigKey.by_level_condition_inter_rw_time_gap);
        // The general gap is read only when both per-level gaps are 0. With a rewarded gap of 20
        // and a common gap of 0 it stays unread, and the common test passes at once.
        if (common == 0 && sinceRewarded == 0)
            common = Gap(
                RemoteConfigKey.by_level_condition_interstitial_time_gap,
                RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap)
            );
        if (!HasPassed(common, _lastTimeShowInters) || !HasPassed(sinceRewarded, _lastTimeShowRewardAds))
            return false;

        if (!isOnFocus)
            return HasPassed(Gap(RemoteConfigKey.by_level_condition_ads_ingame_time_gap), _lastTimeShowInGameInter);
        var onFocus = Gap(
            RemoteConfigKey.by_level_condition_ads_on_focus_time_gap,
            RemoteConfigHelper.GetValueInt(RemoteConfigKey.ads_on_focus_time_gap)
        );
        return HasPassed(onFocus, _lastTimeShowOnFocusInter);
    }

    public AdsInstance? GetInterstitialAds()
    {
        if (_readyAdsInstances.Count == 0)
            Log.Error("Velto no AdsIntance initialized");
        var source = _readyAdsInstances.Find(ads => ads.IsInterstitialReady());
        if (source is not null)
            LogAds("ads ready:" + source.Name);
        return source;
    }

    public bool IsInterstitialAdsReady() => GetInterstitialAds() is not null;

    /// <summary>
    /// Restarts the shared interstitial gap without an ad; the in-game and on-focus stamps stay as
    /// they are.
    /// </summary>
    public void FakeLastTimeShowBanner() => _lastTimeShowInters = Time.Now;

    /// <summary>
    /// An on-focus level of 0 counts as unset. With on-focus 0 and a start level of 3 the answer is
    /// 3; with on-focus 8 it is 8, but only for on-focus requests.
    /// </summary>
    static long FirstInterstitialLevel(bool isOnFocus) =>
        isOnFocus
        && RemoteConfigHelper.GetValueInt(RemoteConfigKey.level_start_show_on_focus_ads) is not 0 and var level
            ? level
            : RemoteConfigHelper.GetValueInt(RemoteConfigKey.start_level_show_interstitial);

    static string LevelRefusal(int level, long firstLevel) =>
        $" Level condition not valid level={level} < {firstLevel}(condition)";

    /// <summary>
    /// Gives the first reason that applies, for the log, or null when the show may go on.
    /// </summary>
    string? Refusal(int level, bool conditionLevel, bool isOnFocus)
    {
        if (IsNoAds())
            return " NoAds=true";
        if (BannerOpened)
            return $"'{nameof(BannerOpened)}:{BannerOpened}";
        if (OpenAdsOrInterstitialOpened)
            return $"'{nameof(OpenAdsOrInterstitialOpened)}:{OpenAdsOrInterstitialOpened}";
        if (VideoOpened)
            return $"'{nameof(VideoOpened)}:{VideoOpened}";
        if (AppLeaving > 0)
            return $"'{nameof(AppLeaving)}:{AppLeaving}";
        if (conditionLevel && FirstInterstitialLevel(isOnFocus) is var firstLevel && level < firstLevel)
            return LevelRefusal(level, firstLevel);
        if (CheckConditionTimeGap(level, isOnFocus))
            return null;
        var gap = RemoteConfigHelper.GetValueInt(RemoteConfigKey.interstitial_time_gap);
        return Invariant($" Time gap invalid {Time.Now - _lastTimeShowInters} < interstitial_time_gap={gap})");
    }

    void ReportNoFill()
    {
        LogAds($"Couldn't start inters Ads : No ads ready, total source ={_adsInstances.Length}");
        // Measured from the later of the last report and the last show. After a report at 100, a
        // failure at 150 stays silent and one at 161 is posted, unless an interstitial was shown
        // in between.
        var quietFor = Time.Now - MathF.Max(_lastTimeFailed, _lastTimeShowInters);
        if (!Kernel.IsInternetConnection() || _adsInstances.Length == 0 || quietFor <= NoFillReportGap)
            return;
        new CustomVeltoLog("show_interstitial_fail_no_ads", []).Post(true);
        _lastTimeFailed = Time.Now;
    }
}
