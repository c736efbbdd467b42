/*
 * Turns advertising moments into named analytics events. A poster fills the public fields and
 * calls Post; GetParameters then gives the values to send, most lists opening with the level,
 * phase and mode from BaseLogs. The ad state and ad duration events skip that opening and carry
 * just their own fields. Two classes change Post itself: one adds a second log that runs once per
 * object, the other asks a remote switch first.
 */
namespace LooseEnds.Sdk;

/// <summary>An interstitial has shown.</summary>
public class VeltoLogShowInterstitial : VeltoLogBasicMode
{
    public string? placement,
        location,
        screen;
    bool counted;

    public override string EventName => "show_interstitial";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("placement", placement), new("location", location), new("screen", screen)];

    public override void Post(bool logAf = false, int debugLog = 0)
    {
        // The base call comes before the guard, so a repeated Post still reaches it, while the
        // recursive log below runs only the first time for this object.
        base.Post(logAf, debugLog);
        // A queued event comes through here a second time.
        if (counted)
            return;
        counted = true;
        VeltoLogRecursive.Log(this);
    }
}

/// <summary>A rewarded video has paid its reward.</summary>
public class VeltoLogVideoRewarded : VeltoLogBasicMode
{
    public string? placement,
        item_type,
        item_id,
        location,
        screen;

    public override string EventName => "video_rewarded";

    /// <summary>
    /// Building this list has side effects: each call raises the stored reward count and updates
    /// the user property. Call it once per reward, or one video counts as two.
    /// </summary>
    public override List<Velto.LogParameter> GetParameters()
    {
        // The prefix increment yields the raised value, so a stored 4 becomes 5 and "5" is what
        // the user property gets.
        var count = ++new PlayerPrefInt("VELTO_RWD_COUNT").Value;
        Outside.Analytics.SetUserProperty("rwd_count", count.ToString());
        return
        [
            .. BaseLogs(),
            new("placement", placement),
            .. Optional("item_type", item_type),
            .. Optional("item_id", item_id),
            new("location", location),
            new("screen", screen),
        ];
    }
}

/// <summary>A paid advertisement has been clicked.</summary>
public class VeltoPaidAdClick : VeltoLogBasicMode
{
    public AdTypeLog ad_format;
    public string? ad_placement,
        fb_instance_id;

    public override string EventName => "paid_ad_click";

    public override List<Velto.LogParameter> GetParameters() =>
        [
            .. BaseLogs(),
            new("ad_format", ad_format.ToString()),
            new("ad_placement", ad_placement),
            new("fb_instance_id", fb_instance_id),
        ];
}

/// <summary>A step in an advertisement's life. Dropped, not queued, unless a remote switch asks for it.</summary>
public class VeltoLogAdsState(string? adsType = null, string? adsState = null) : BaseVeltoAnalyticLog
{
    public string? adsState = adsState;
    public string? adsType = adsType;

    public override string EventName => "ads_state";

    public override List<Velto.LogParameter> GetParameters() => [new("ads_state", adsState), new("ads_type", adsType)];

    public override void Post(bool logAf = false, int debugLog = 0)
    {
        // The switch is read at each post, so a changed remote value applies from the next event
        // on.
        if (RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.log_ads_state))
            base.Post(logAf, debugLog);
    }
}

/// <summary>How long a full-screen advertisement stayed open.</summary>
public class VeltoLogAdDuration : BaseVeltoAnalyticLog
{
    public string? format,
        adSource,
        adValue,
        medationPlatform;
    public int adDuration,
        adClickCount;
    /// <summary>
    /// Null means there is nothing to report and leaves the parameter out, whereas 0 is sent as a
    /// value.
    /// </summary>
    public int? adClick,
        adBounceback;

    public VeltoLogAdDuration() { }

    public VeltoLogAdDuration(
        string mediation,
        string? format,
        string? adSource,
        string? adValue,
        AdDurationTracker.AdMetrics adMetrics
    )
    {
        (medationPlatform, this.format, this.adSource, this.adValue) = (mediation, format, adSource, adValue);
        (adDuration, adClickCount, adClick, adBounceback) = adMetrics;
    }

    public override string EventName => "ad_duration";

    /// <summary>
    /// The arguments of When are evaluated even if its condition is false, so "?? 0" only satisfies
    /// the type; that 0 is not sent for a null.
    /// </summary>
    public override List<Velto.LogParameter> GetParameters() =>
        [
            new("ad_source", adSource),
            new("ad_value", adValue),
            new("format", format),
            new("ad_duration", adDuration),
            new("ad_click_count", adClickCount),
            .. When(adClick is not null, new("ad_click", adClick ?? 0)),
            .. When(adBounceback is not null, new("ad_bounce_back", adBounceback ?? 0)),
            new("medationPlatform", medationPlatform),
        ];
}

/// <summary>Another game has been promoted.</summary>
public class VeltoLogCrossPromotion : VeltoLogBasicMode
{
    public override string EventName => "cross_pro";

    public override List<Velto.LogParameter> GetParameters() => BaseLogs();
}
