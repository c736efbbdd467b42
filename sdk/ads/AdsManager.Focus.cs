/*
 * Decides whether a player who returns to the app sees an interstitial. Losing focus stamps the
 * time, and regaining it leads to WelcomeBack, which measures the absence and either refuses or
 * schedules ShowIntersOnFocus. AppLeaving is the shared grace counter: a hand-over to an outside
 * screen fills it, a countdown routine drains it, and most refusals clear it.
 */
namespace LooseEnds.Sdk;

public partial class AdsManager
{
    /// <summary>The <see cref="AppLeaving"/> that a hand-over to an outside screen starts with.</summary>
    public const int LeavingGrace = 10;

    /// <summary>
    /// Used when remote config has no min_seconds_out_focus. An absence of 9.9 is then too short,
    /// while 10 up to and including 1800 passes.
    /// </summary>
    const int DefaultShortestAbsence = 10;
    const float LongestAbsence = 1800;
    const float EarliestFocusAd = 3;
    const float EarliestConsentRetry = 30;
    const float FocusAdDelay = 0.1f;
    const float BannerOpenedGrace = 3;

    /// <summary>
    /// Keeps a second countdown from starting, which would drain AppLeaving twice as fast.
    /// </summary>
    static bool countingDown;

    public bool inFocusIntersLevelCondition = true;

    float _applicationOutTime;
    DateTime _lastOutFocusTime;

    /// <summary>Raised with true when an on-focus interstitial was asked for and not shown.</summary>
    public static event Action<bool>? OnInterstitialAdsNotShow;

    /// <summary>Seconds of grace, free of interstitials, after the player was handed to an outside screen.</summary>
    public static int AppLeaving { get; set; }

    public virtual bool OnApplicationFocusValid() => true;

    public void ResetTimeShowOnFocusInter()
    {
        AppLeaving = LeavingGrace;
        StartLeavingCountdown();
    }

    protected override void OnApplicationPause(bool paused)
    {
        UIDebugLog.Log0($"OnApplicationPause:pauseStatus={paused}", false, LogType.Service);
        if (paused)
            _applicationOutTime = Time.RealNow;
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            Time.Scale = 1;
        UIDebugLog.Log0($"OnApplicationFocus:hasFocus={hasFocus}", false, LogType.Service);
        // Runs on losing focus as well as on regaining it, once the game clock is past 30 seconds.
        if (Time.Now > EarliestConsentRetry)
            LoadGdpr();

        if (!hasFocus)
        {
            _lastOutFocusTime = Dates.Now;
            _applicationOutTime = Time.RealNow;
        }
        else if (Initialized)
            WelcomeBack();
    }

    static void RefuseOnFocus(string reason)
    {
        // Ends the grace at once; a countdown under way sees the zero after its current wait and
        // stops.
        AppLeaving = 0;
        LogAds("Show inters fail :" + reason);
    }

    /// <summary>
    /// The order of the checks matters, as the first match decides. Disposing old ads comes first,
    /// so it happens even when a later check would have refused too.
    /// </summary>
    void WelcomeBack()
    {
        if (RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.turn_off_focus_ads))
        {
            LogAds("RemoteConfigKey.turn_off_focus_ads.GetValueBoolean()" + true);
            StartLeavingCountdown();
            return;
        }

        // The cast drops the fraction: with a limit of 3600, an absence of 3600.9 seconds counts
        // as 3600 and does not dispose the ads.
        var wholeSecondsAway = (long)(Dates.Now - _lastOutFocusTime).TotalSeconds;
        var absence = Time.RealNow - _applicationOutTime;
        if (
            FireBaseController.FireBaseRemoteReady
            && RemoteConfigHelper.GetValueInt(RemoteConfigKey.seconds_to_dispose_ads) < wholeSecondsAway
        )
        {
            ClearAds();
            RefuseOnFocus("Dispose all ads");
        }
        else if (!Kernel.IsReady())
            RefuseOnFocus(" Kernel not ready");
        else if (Time.Now < EarliestFocusAd)
            RefuseOnFocus(" Time too soon < 3s");
        else if (!OnApplicationFocusValid())
            LogAds("Show inters fail : OnApplicationFocusValid is False");
        else if (absence > LongestAbsence)
        {
            // Restarts the measure, so another focus gain without a loss in between does not count
            // the same long absence again.
            _applicationOutTime = Time.RealNow;
            RefuseOnFocus(" _applicationOutTime too long");
        }
        else if (
            absence < RemoteConfigHelper.GetValueInt(RemoteConfigKey.min_seconds_out_focus, DefaultShortestAbsence)
        )
            RefuseOnFocus(" _applicationOutTime too short");
        else
            After(FocusAdDelay, ShowIntersOnFocus);
    }

    void ShowIntersOnFocus()
    {
        var log = VeltoLogCreator.CreateDefaultLogInterstitial("on_focus");
        if (!ShowInterstitial(log, isOnFocus: true, inFocusIntersLevelCondition))
            OnInterstitialAdsNotShow?.Invoke(true);
        // Started after the attempt, so a grace not yet being counted down is still whole while
        // ShowInterstitial runs.
        StartLeavingCountdown();
        if (BannerOpened)
            After(BannerOpenedGrace, () => BannerOpened = false);
    }

    void StartLeavingCountdown()
    {
        if (!countingDown)
            StartRoutine(CountDownLeaving());
    }

    static IEnumerator<Wait> CountDownLeaving()
    {
        countingDown = true;
        // Reads AppLeaving afresh on each pass, so a refill during the countdown prolongs it. From
        // 10 it drops to 9 at once, then by one after each wait, and the flag clears after the
        // tenth.
        while (AppLeaving > 0)
        {
            AppLeaving--;
            yield return Wait.Seconds(1);
        }
        countingDown = false;
    }
}
