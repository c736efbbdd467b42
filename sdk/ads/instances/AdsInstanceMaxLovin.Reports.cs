/*
 * Builds and posts the log and analytics records that the ad formats' callbacks share.
 */
using System.Globalization;

namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    static void LogAds(string text) => UIDebugLog.Log(text, false, LogType.Ads);

    static void ReportBanner(string state) => new VeltoLogAdsState("banner", state).Post();

    static void ReportInterstitial(string state) => new VeltoLogAdsState("inter", state).Post();

    static void ReportBackInGame() => new VeltoLogLastScreenView().Post();

    /// <summary>
    /// The adapter is the network name saved when the ad loaded. If FireBaseController can't be
    /// resolved, the report still goes out with an empty instance id.
    /// </summary>
    static void ReportRevenue(AdInfo ad, string adapter, AdTypeLog type, string? placement) =>
        VeltoAnalyticTracker.LogRevenue(
            AdsPlatform.applovinmax,
            adapter,
            ad.Revenue,
            ad.RevenuePrecision,
            type,
            Kernel.Resolve<FireBaseController>()?.FirebaseInstanceId ?? "",
            placement,
            "USD"
        );

    /// <summary>
    /// Building the record also ends the measurement begun by OnAdShowedFullScreenContent, so call
    /// this once per closed ad. The invariant culture keeps 0.01 from becoming "0,01" on some
    /// devices.
    /// </summary>
    void ReportDuration(AdInfo ad) =>
        new VeltoLogAdDuration(
            nameof(AdsPlatform.applovinmax),
            ad.AdFormat,
            ad.NetworkName,
            ad.Revenue.ToString(CultureInfo.InvariantCulture),
            adDurationTracker.OnAdDismissedFullScreenContent()
        ).Post();
}
