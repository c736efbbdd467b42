/*
 * Passes requests for rectangle, app-open, collapsible banner and native ads on to the instances
 * that have initialised. A show goes to the first instance with that format ready and does nothing
 * when there is none, while a hide goes to every initialised instance, also when ads are removed.
 */
namespace LooseEnds.Sdk;

public partial class AdsManager
{
    public bool IsMRECReady() => IsMrecBannerReady();

    public bool IsMrecBannerReady() => _readyAdsInstances.Exists(ads => ads.IsMrecBannerReady());

    public void ShowMrecBanner() => FirstUnlessNoAds(ads => ads.IsMrecBannerReady())?.ShowMrecBanner();

    public void HideMrecBanner() => _readyAdsInstances.ForEach(ads => ads.HideMrecBanner());

    public bool IsAppOpenAdsReady() => _readyAdsInstances.Exists(ads => ads.IsAppOpenAdsReady());

    public void ShowAppOpenAds(bool conditionLevel)
    {
        if (IsNoAds())
            return;
        var level = Kernel.ParameterValueRetriever.LevelDisplay;
        var firstLevel = RemoteConfigHelper.GetValueInt(RemoteConfigKey.start_level_show_app_open_ads);
        // Reaching the first level is enough: with a first level of 5, level 4 is refused and
        // level 5 goes on. Without conditionLevel the level is not looked at.
        if (conditionLevel && level < firstLevel)
            LogAds("Couldn't start OpenAds :" + LevelRefusal(level, firstLevel));
        else
            _readyAdsInstances.Find(ads => ads.IsAppOpenAdsReady())?.ShowAppOpenAds();
    }

    public bool IsCollapsibleBannerReady() => _readyAdsInstances.Exists(ads => ads.IsCollapsibleBannerReady());

    public void ShowCollapsibleBanner() =>
        FirstUnlessNoAds(ads => ads.IsCollapsibleBannerReady())?.ShowCollapsibleBanner();

    public void HideCollapsibleBanner() => _readyAdsInstances.ForEach(ads => ads.HideCollapsibleBanner());

    public bool IsNativeAdReady() => _readyAdsInstances.Exists(ads => ads.IsNativeAdReady());

    public INativeAd? GetNativeAd() => FirstUnlessNoAds(ads => ads.IsNativeAdReady())?.GetNativeAd();

    public void HideNativeAd() => _readyAdsInstances.ForEach(ads => ads.HideNativeAd());

    /// <summary>
    /// A null under no-ads makes the callers' ?. skip the show.
    /// </summary>
    AdsInstance? FirstUnlessNoAds(Predicate<AdsInstance> isReady) =>
        IsNoAds() ? null : _readyAdsInstances.Find(isReady);
}
