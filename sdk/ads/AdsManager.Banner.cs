/*
 * Passes banner requests on to the ad instances in _readyAdsInstances. Calls that show or move a
 * banner first check for a player without ads, while hiding and destroying go through regardless.
 * The static properties carry the banner state that outlives a single call, including the height
 * that layouts read.
 */
namespace LooseEnds.Sdk;

public partial class AdsManager
{
    /// <summary>Whether a banner that finishes loading is shown or kept hidden.</summary>
    public static bool showBannerOnLoad = true;

    /// <summary>While set, a banner is requested but held back when it loads.</summary>
    public static bool NotShowBanner { get; set; }

    /// <summary>The height of the last banner loaded, as the ad network reports it.</summary>
    public static float BannerHeight { get; set; }

    public void StartEnableBanner()
    {
        // Must be cleared before the check, or the banner would still be marked as held back.
        NotShowBanner = false;
        CheckShowBanner();
    }

    public void CheckShowBanner()
    {
        Log.Info($"Velto :CheckShowBanner :NoAds={IsNoAds()}");
        if (!IsNoAds())
            _readyAdsInstances.ForEach(ads => ads.CheckShowBanner());
    }

    public void RequestBannerForce()
    {
        foreach (var ads in _readyAdsInstances)
        {
            // A player without ads is not skipped here: the instance is told not to show a banner
            // and then checks again.
            ads.showBanner = !IsNoAds();
            ads.CheckShowBanner();
        }
    }

    public void ShowBanner()
    {
        if (IsNoAds())
            return;
        showBannerOnLoad = true;
        _readyAdsInstances.ForEach(ads => ads.ShowBanner());
    }

    public void HideBanner()
    {
        // With no instance ready there is nothing to hide, so the wish is kept for a banner that
        // loads later. ShowBanner sets it back to true.
        if (_readyAdsInstances.Count == 0)
            showBannerOnLoad = false;
        _readyAdsInstances.ForEach(ads => ads.HideBanner());
    }

    public void DestroyBanner() => _readyAdsInstances.ForEach(ads => ads.DestroyBanner());

    public void UpdateBannerPosition(AdsInstance.BannerPosition position)
    {
        if (!IsNoAds())
            _readyAdsInstances.ForEach(ads => ads.UpdateBannerPosition(position));
    }

    public bool IsBannerShowing() => _readyAdsInstances.Exists(ads => ads.BannerIsShowing());

    /// <summary>
    /// Only the first ready instance switches; with none ready, nothing happens.
    /// </summary>
    public void SwitchBanner(bool toNative) => _readyAdsInstances.FirstOrDefault()?.SwitchNativeBanner(toNative);

    public void ShowNativeBanner() => FirstUnlessNoAds(ads => ads.IsNativeReady())?.ShowNativeBanner();

    public void HideNativeBanner() => _readyAdsInstances.ForEach(ads => ads.HideNativeBanner());

    public void HideNative() => HideNativeBanner();
}
