/*
 * Turns level starts and running advertisement counts into events named after the number reached.
 * Each Log method builds a number and a name, and PostOnce posts only if the number is among the
 * configured milestones and not yet in the matching stored list. The counters and lists live in
 * the player's preferences, so they carry over between runs.
 */
namespace LooseEnds.Sdk;

/// <summary>Posts the events that carry a milestone in their name, each once per installation.</summary>
public static class VeltoLogRecursive
{
    static readonly PlayerPrefInt countInterstitial = new("count_interstitial_showed", 0);
    static readonly PlayerPrefInt countPaidAd = new("count_paid_ad_showed", 0);

    /// <summary>
    /// Kept from the first use on. If no controller can be resolved at that moment, the default
    /// settings stay for the rest of the run.
    /// </summary>
    static FireBaseDefaultSetting Setting =>
        field ??= Kernel.Resolve<FireBaseController>()?.remoteConfigController.setting ?? new();
    static PlayerPrefRemoteArrayInt logStartLevel => Setting.LogLevelStart;
    static PlayerPrefRemoteArrayInt logStartInterstitial => Setting.LogInterstitialAdsStart;
    static PlayerPrefRemoteArrayInt logStartPaidAd => Setting.LogPaidAd;
    static PlayerPrefListInt startLevelLogged => field ??= new("start_level_logged", []);
    static PlayerPrefListInt startInterstitialLogged => field ??= new("start_interstitial_logged", []);
    static PlayerPrefListInt startPaidAdLogged => field ??= new("start_paid_ad_logged", []);

    /// <summary>A milestone level is posted under the mode in which it is first started, and under no other.</summary>
    public static void Log(VeltoLogLevelStart levelStart) =>
        PostOnce(
            levelStart.level,
            logStartLevel,
            startLevelLogged,
            $"{levelStart.mode}_start_level_{levelStart.level:D4}"
        );

    public static void Log(VeltoLogShowInterstitial interstitialLog)
    {
        // Counts every showing, milestone or not. The third gives "show_interstitial_times_0003".
        var count = ++countInterstitial.Value;
        PostOnce(count, logStartInterstitial, startInterstitialLogged, $"show_interstitial_times_{count:D4}");
    }

    public static void LogPaidAd()
    {
        var count = ++countPaidAd.Value;
        // Padded to six digits, where the other names use four: the 20th gives
        // "paid_ad_impression_000020".
        PostOnce(count, logStartPaidAd, startPaidAdLogged, $"paid_ad_impression_{count:D6}");
    }

    static void PostOnce(int reached, PlayerPrefRemoteArrayInt milestones, PlayerPrefListInt logged, string eventName)
    {
        // The order matters: AddDistinct runs only for a milestone, so a number that becomes one
        // later is not already marked as logged.
        if (milestones.Value.Contains(reached) && logged.AddDistinct(reached))
            new CustomVeltoLog(eventName, []).Post(logAf: true);
    }
}
