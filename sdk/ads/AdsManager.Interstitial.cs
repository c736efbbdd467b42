/*
 * Carries one interstitial from the request to the after-ad action. ShowInterstitial asks the
 * policy for an instance, stores the action and shows the ad, under the loading overlay when one
 * is found. A closed ad calls StartCallbackInter, and so does the overlay routine once
 * timeOutInter has passed; the first of the two starts AfterInterstitial, which lifts the overlay
 * and runs the stored action. callbackInter and isFadingIn mark a show under way, and
 * waitCallbackInter marks that its ending has begun.
 */
namespace LooseEnds.Sdk;

public partial class AdsManager
{
    /// <summary>Seconds under the overlay after which the game goes on even if the ad never reports closing.</summary>
    public float timeOutInter = 5;

    readonly PlayerPrefInt showInterCount = new("VELTO_INTER_COUNT");
    Routine? overlayShow;
    /// <summary>
    /// Non-null once the ending of the current show has started, so a close and a time-out together
    /// run it once. Each new show must set it back to null, or its own ending would be skipped.
    /// </summary>
    Routine? waitCallbackInter;
    Action? callbackInter;
    bool isFadingIn;

    public float TimeStartInters { get; set; }

    /// <summary>Shows an interstitial if the policy allows. Either way the action runs exactly once.</summary>
    /// <returns>Whether a show was started.</returns>
    public bool ShowInterstitial(
        VeltoLogShowInterstitial log,
        bool isOnFocus = false,
        bool conditionLevel = true,
        Action? actionAfterAds = null,
        int loadingIndex = 0
    )
    {
        // A second request while one is under way would take the place of the first one's action.
        var isBusy = isFadingIn || callbackInter is not null;
        if (!ValidTimePlayShowAds || isBusy || IsIgnored(log.placement))
        {
            // A refused request still lets the game go on: its own action runs at once, and the
            // pending action of the earlier show is left alone.
            actionAfterAds?.Invoke();
            return false;
        }

        TimeStartInters = Time.RealNow;
        VeltoAnalyticTracker.InterstitialLogName = log.placement;
        if (IsInterstitialAdsValid(log.level, conditionLevel, isOnFocus) is not { } source)
        {
            if (actionAfterAds is not null)
            {
                LogService("no ads, invoke action");
                actionAfterAds();
            }
            return false;
        }

        // The last show's time-out must not end this one.
        overlayShow?.Stop();
        callbackInter = actionAfterAds;
        waitCallbackInter = null;
        if (FindOverlay() is { } overlay)
            overlayShow = StartRoutine(
                ShowUnderOverlay(overlay, loadingIndex, () => ShowInters(log, isOnFocus, source))
            );
        else
            ShowInters(log, isOnFocus, source);
        return true;
    }

    public bool ShowInterstitial(string placementName, bool isOnFocus, int level, params LogParameter[] logs)
    {
        Kernel.LogInterstitial(placementName, logs);
        var log = new VeltoLogShowInterstitial
        {
            placement = placementName,
            level = level,
            mode = "classic",
        };
        return ShowInterstitial(log, isOnFocus, conditionLevel: false);
    }

    public bool IsIntersShowing() => _readyAdsInstances.Exists(ads => ads.IntersIsShowing());

    /// <summary>Starts the after-ad routine, once for each interstitial.</summary>
    public void StartCallbackInter() => waitCallbackInter ??= StartRoutine(AfterInterstitial());

    /// <summary>
    /// Matches whole entries of a comma-separated remote list, with case and spaces counting. With
    /// "home,win" the placement "win" is ignored; with "home, win" it is not, as the entry is "
    /// win".
    /// </summary>
    static bool IsIgnored(string? placement)
    {
        const string key = "ignore_inter_by_log_name";
        if (
            !RemoteConfigHelper.HasKey(key)
            || RemoteConfigHelper.GetValueString(key) is not { Length: > 0 } ignored
            || !ignored.Split(',').Contains(placement)
        )
            return false;
        LogService("Inters ads was ignored by remote config :" + placement);
        return true;
    }

    static LoadingTransition? FindOverlay()
    {
        if (LoadingTransition.Instance is null)
            Scenes.FindAll<LoadingTransition>(includeInactive: true).FirstOrDefault()?.CheckRegister();
        return LoadingTransition.Instance;
    }

    /// <summary>
    /// The flag covers the fade, when a show without an action has no callbackInter to mark it as
    /// busy. The time-out starts after show(), so the fade takes nothing from it.
    /// </summary>
    IEnumerator<Wait> ShowUnderOverlay(LoadingTransition overlay, int loadingIndex, Action show)
    {
        isFadingIn = true;
        yield return Wait.For(overlay.LoadingIn(loadingIndex, isIap: false));
        isFadingIn = false;
        show();
        yield return Wait.Seconds(timeOutInter);
        StartCallbackInter();
    }

    void ShowInters(VeltoLogShowInterstitial log, bool isOnFocus, AdsInstance source)
    {
        source.ShowInterstitial(isOnFocus);
        // Moves the shared stamp and one of the two per-kind stamps, from which
        // CheckConditionTimeGap measures the next gaps.
        _lastTimeShowInters = Time.Now;
        if (isOnFocus)
            _lastTimeShowOnFocusInter = Time.Now;
        else
            _lastTimeShowInGameInter = Time.Now;

        PostAdScreen("inter_ads");
        onInterstitialShow.Action?.Invoke(true);
        log.Post();
        LogAdView("show_interstitial");
        Kernel.LogAppFlyer(EventNameEnumForAf.show_interstitial);
        LogAds("ShowInterstitial invoked");
        showInterCount.Value++;
    }

    IEnumerator<Wait> AfterInterstitial()
    {
        yield return Wait.EndOfFrame;
        if (LoadingTransition.Instance is { } overlay)
            yield return Wait.For(overlay.LoadingOut(RunCallbackInter));
        else
            RunCallbackInter();
    }

    void RunCallbackInter()
    {
        // The field is emptied before the call, so an action that asks for another interstitial is
        // not refused as busy, and the action it stores is not wiped.
        var action = callbackInter;
        callbackInter = null;
        action?.Invoke();
    }

    static void PostAdScreen(string name) =>
        new VeltoLogScreenView { screen_name = name, saveLastScreen = false }.Post();

    static void LogAdView(string adType) =>
        Kernel.LogAppFlyer(EventNameEnumForAf.af_ad_view, [new(ParameterEnum.af_adrev_ad_type, adType)]);
}
