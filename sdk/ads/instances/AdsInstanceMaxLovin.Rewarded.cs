/*
 * Runs the rewarded video from load to reward. RequestRewardedAd subscribes the callbacks on its
 * first pass and starts a load. Failed loads and failed displays go through RetryRewardedAd, which
 * schedules the next request, and a closed ad is followed by a request one second later. The
 * reward goes out through VideoRewarded when RewardReceived arrives, without waiting for the
 * close.
 */
namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    /// <summary>Game seconds after a rewarded ad in which no interstitial may follow.</summary>
    const float VideoGrace = 3;

    /// <summary>
    /// Waits 8 seconds for each of the first three failures, then 16, 32 and 64, and stays at 128
    /// from the seventh.
    /// </summary>
    readonly RetryBackoff rewardedRetry = new(longestWait: 128);
    AdsState _videoState;
    Tween? _requestReward;
    Tween? videoGrace;
    string rewardedAdapter = "";
    bool _earned;

    static IFullScreenAds Rewarded => Mediation.Rewarded;

    public override bool IsVideoAdsReady() => Rewarded.IsReady(VideoId);

    public override bool VideoIsShowing() => _videoState == AdsState.Showing;

    public override void ShowVideoAds()
    {
        if (!IsVideoAdsReady())
            return;
        // A grace timer left from the previous video would otherwise clear AdsManager.VideoOpened
        // while this one is on screen.
        videoGrace?.Kill();
        // Feeds the log line at closing; the reward itself doesn't depend on it.
        _earned = false;
        adDurationTracker.OnAdShowedFullScreenContent();
        Rewarded.Show(VideoId);
    }

    void RequestRewardedAdAfter(float seconds) => Schedule(ref _requestReward, seconds, RequestRewardedAd);

    void RequestRewardedAd()
    {
        var id = VideoId;
        if (id == "")
            return;
        _videoState = AdsState.Requesting;
        LogAds("RequestRewardedAd Rewarded Ads Id :" + id);
        if (registered.Add(Rewarded))
        {
            Rewarded.Loaded += HandleRewardedAdLoaded;
            Rewarded.LoadFailed += error => RetryRewardedAd("HandleOnRewardAdFailedToLoad", error);
            Rewarded.Displayed += _ => _videoState = AdsState.Showing;
            Rewarded.RevenuePaid += ad =>
                ReportRevenue(ad, rewardedAdapter, AdTypeLog.rewarded, VeltoAnalyticTracker.RewardedLogPlacement);
            Rewarded.Hidden += HandleRewardedAdClosed;
            Rewarded.DisplayFailed += OnAdDisplayFailedEvent;
            Rewarded.RewardReceived += OnAdReceivedRewardEvent;
            Rewarded.Clicked += _ => adDurationTracker.OnUserClickedAd();
        }
        Rewarded.Load(id);
    }

    /// <summary>
    /// Load and display failures share one count. A display that fails right after a successful
    /// load raises the count from one to two, and 2 squared is lifted to the shortest wait of 8
    /// seconds.
    /// </summary>
    void RetryRewardedAd(string cause, AdError error)
    {
        var delay = rewardedRetry.Fail();
        LogAds($"{cause} retryDelay-{delay} :{error.Message}");
        RequestRewardedAdAfter(delay);
    }

    void HandleRewardedAdLoaded(AdInfo ad)
    {
        rewardedRetry.Succeed();
        rewardedAdapter = ad.NetworkName;
        LogAds("HandleRewardedAdLoaded - Rewarded video loaded:" + IsVideoAdsReady());
        VideoLoaded.Action?.Invoke(true);
    }

    void OnAdReceivedRewardEvent(AdInfo ad)
    {
        LogAds("OnAdReceivedRewardEvent");
        _earned = true;
        VideoRewarded.Action?.Invoke();
    }

    void HandleRewardedAdClosed(AdInfo ad)
    {
        ReportBackInGame();
        LogAds($"Rewarded ad closed, earned: {_earned}");
        _videoState = AdsState.Closed;
        RequestRewardedAdAfter(1);
        // VideoOpened stays set through the grace period. The timer is kept so that ShowVideoAds
        // can cancel it.
        videoGrace = After(VideoGrace, () => AdsManager.VideoOpened = false);
        ReportDuration(ad);
    }

    void OnAdDisplayFailedEvent(AdError error)
    {
        // No video appeared, so the flag is cleared at once, without the grace period.
        AdsManager.VideoOpened = false;
        ReportBackInGame();
        RetryRewardedAd(nameof(OnAdDisplayFailedEvent), error);
    }
}
