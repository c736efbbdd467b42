/*
 * Sends each paid impression to analytics and to the attribution service, then adds its revenue to
 * a stored lifetime total. LogRevenue is the path through all three steps; the two senders can
 * also be called alone, and then the total does not change. Analytics is skipped until
 * FirebaseReady is set, while attribution and the total do not look at that flag.
 */
using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>Reports paid impressions and keeps the player's lifetime advertising value.</summary>
public static class VeltoAnalyticTracker
{
    const float SmallestReportedChange = 0.0001f;
    const double MicrosPerUnit = 1_000_000;

    /// <summary>
    /// The total that changes are measured against; null until the first assignment of the run.
    /// </summary>
    static float? reportedValue;

    /// <summary>False until analytics has started; event objects are queued meanwhile.</summary>
    public static bool FirebaseReady { get; internal set; }
    public static string? InterstitialLogName { get; set; }
    public static string? RewardedLogPlacement { get; set; }

    /// <summary>Every change is stored; the user property follows once the changes add up to something.</summary>
    public static float sn_ltv_iaa
    {
        get => Prefs.GetFloat(nameof(sn_ltv_iaa));
        set
        {
            // Must come before the new value is stored, because the getter reads the same entry.
            // Afterwards the baseline would equal the new value and the first change would look
            // like zero.
            reportedValue ??= sn_ltv_iaa;
            Prefs.SetFloat(nameof(sn_ltv_iaa), value);
            // Compared with the last reported total, not the last stored one, so tiny amounts add
            // up. From 0.5, a gain of 0.00006 is only stored; a second one makes the difference
            // 0.00012 and is reported.
            if (MathF.Abs(value - reportedValue.Value) <= SmallestReportedChange)
                return;
            reportedValue = value;
            Kernel
                .Resolve<FireBaseController>()
                ?.SetUserProperty(nameof(sn_ltv_iaa), value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void LogRevenue(
        AdsPlatform platform,
        string? adapter,
        double revenue,
        string? precision,
        AdTypeLog adType,
        string? fb_instance_id,
        string? placement,
        string currencyCode
    )
    {
        LogFirebaseRevenue(
            platform,
            adapter,
            revenue,
            precision,
            adType.ToString(),
            fb_instance_id,
            placement,
            currencyCode
        );
        LogAppsFlyerAdRevenue(platform, adapter, revenue, adType.ToString(), fb_instance_id, placement, currencyCode);
        // Reads the stored total and writes it back through the setter. It runs last, so an
        // exception from either sender leaves the total as it was.
        sn_ltv_iaa += (float)revenue;
    }

    public static void LogFirebaseRevenue(
        AdsPlatform platform,
        string? adapter,
        double revenue,
        string? precision,
        string adType,
        string? fb_instance_id,
        string? placement,
        string currencyCode
    )
    {
        // The impression is not queued: before analytics is ready this event is left out.
        if (!FirebaseReady)
            return;
        // The same revenue goes out in two units: 0.0025 is sent as 2500 in valuemicros and as
        // 0.0025 in value.
        AnalyticsParameter[] parameters =
        [
            new("valuemicros", revenue * MicrosPerUnit),
            new("value", (float)revenue),
            new("currency", currencyCode),
            new("precision", precision),
            new("ad_format", adType),
            new("fb_instance_id", fb_instance_id),
            new("ad_placement", placement),
            new("ad_source", VeltoTrackingHelper.GetNetworkName(adapter, platform)),
            new("ad_platform", platform.ToString()),
        ];
        Outside.Analytics.LogEvent(nameof(EventNameEnum.paid_ad_impression), parameters);
        // Impressions from googleadmob are reported under the first name only; those of the other
        // platforms go out under both, with identical parameters.
        if (platform != AdsPlatform.googleadmob)
            Outside.Analytics.LogEvent(nameof(EventNameEnum.ad_impression), parameters);
    }

    public static void LogAppsFlyerAdRevenue(
        AdsPlatform platform,
        string? adapter,
        double revenue,
        string adType,
        string? firebase_instance_id,
        string? placement,
        string currencyCode
    )
    {
        UIDebugLog.Log(
            $"pelko logAdRevenue adapter:{adapter},platform:{platform},revenue{revenue}",
            false,
            LogType.Service
        );
        // The ad type and the placement are each sent under two keys. A missing placement becomes
        // an empty text, as the dictionary's values are not nullable.
        Outside.Attribution.LogAdRevenue(
            new(VeltoTrackingHelper.GetNetworkName(adapter, platform), GetNetworkType(platform), currencyCode, revenue),
            new Dictionary<string, string>
            {
                ["af_quantity"] = "1",
                ["ad_type"] = adType,
                ["ad_unit"] = adType,
                ["placement"] = placement ?? "",
                ["segment"] = placement ?? "",
            }
        );
    }

    /// <summary>The attribution service's own number for a mediation platform.</summary>
    public static int GetNetworkType(AdsPlatform platform) =>
        platform switch
        {
            AdsPlatform.googleadmob => 1,
            AdsPlatform.ironsource => 2,
            AdsPlatform.applovinmax => 3,
            _ => throw new ArgumentOutOfRangeException(nameof(platform)),
        };
}

/// <summary>The mediation platforms. A member's name is what is sent.</summary>
public enum AdsPlatform
{
    /// <summary>
    /// ToString puts these names into ad_platform, so renaming a member changes the reported data.
    /// </summary>
    applovinmax,
    googleadmob,
    ironsource,
}
