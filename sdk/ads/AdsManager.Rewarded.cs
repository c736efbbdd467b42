namespace LooseEnds.Sdk;

public partial class AdsManager
{
    Action? _rewardedAction;
    VeltoLogVideoRewarded? _videoLog;

    /// <summary>The answer of <see cref="IsVideoAdsReady"/> at the last load report or reward.</summary>
    public bool isVideoReady { get; private set; }
    public float TimeStartVideo { get; set; }

    /// <summary>Shows a rewarded ad if one is ready. The action runs only if the player earns the reward.</summary>
    public void ShowVideoAds(Action? rewardedAction, VeltoLogVideoRewarded? log)
    {
        var source = _readyAdsInstances.Find(ads => ads.IsVideoAdsReady());
        // The ad that is open must still pay the reward it was started for.
        if (source is null && VideoOpened)
            return;

        SetRewardedLogName(log);
        TimeStartVideo = Time.RealNow;
        _videoLog = log;
        _rewardedAction = rewardedAction;
        if (source is null)
            return;

        VideoOpened = true;
        source.ShowVideoAds();
        _lastTimeShowRewardAds = Time.Now;
        Kernel.LogStartVideo(VeltoAnalyticTracker.RewardedLogPlacement);
        PostAdScreen("rewarded_ads");
    }

    public void ShowVideoAds(Action? rewardedAction, string placementName, params LogParameter[] logs) =>
        ShowVideoAds(rewardedAction, new VeltoLogVideoRewarded { placement = placementName });

    public bool IsVideoAdsReady() => _readyAdsInstances.Exists(ads => ads.IsVideoAdsReady());

    public bool IsVideoShowing() => _readyAdsInstances.Exists(ads => ads.VideoIsShowing());

    public void AddOnVideoLoaded(Action<bool> setActiveAds) => onVideoLoaded.Action += setActiveAds;

    public virtual void SetRewardedLogName(VeltoLogVideoRewarded? log)
    {
        if (log is not null)
            VeltoAnalyticTracker.RewardedLogPlacement = log.placement;
    }

    void OnVideoLoadedChangedHandler(bool ready) => isVideoReady = IsVideoAdsReady();

    void OnVideoFinishHandler()
    {
        var reward = _rewardedAction;
        _rewardedAction = null;
        reward?.Invoke();

        _videoLog?.Post();
        isVideoReady = IsVideoAdsReady();
        Kernel.LogAppFlyer(EventNameEnumForAf.video_rewarded);
        LogAdView("video_rewarded");
    }
}
