namespace LooseEnds.Sdk;

public partial class AdsManager
{
    /// <summary>Raised with the new no-ads state, even when it has not changed.</summary>
    public event Action<bool>? OnNoAdsUpdate;

    public static bool NoAds
    {
        get => Prefs.GetInt(nameof(NoAds)) == 1;
        set => Prefs.SetInt(nameof(NoAds), value ? 1 : 0);
    }

    public static bool NoAdsVIP
    {
        get => Prefs.GetInt(nameof(NoAdsVIP)) == 1;
        set => Prefs.SetInt(nameof(NoAdsVIP), value ? 1 : 0);
    }

    /// <summary>Whether advertisements were bought off or a VIP period is running.</summary>
    public static bool AdsRemoved => NoAds || NoAdsVIP;

    public virtual bool IsNoAds() => AdsRemoved;

    public virtual void EnableNoAds()
    {
        NoAds = true;
        RemoveAds();
    }

    public void EnableNoAdsVIP()
    {
        NoAdsVIP = true;
        RemoveAds();
    }

    public void DisableNoAds()
    {
        NoAds = false;
        RestoreAds();
    }

    public void DisableNoAdsVIP()
    {
        NoAdsVIP = false;
        if (!NoAds)
            RestoreAds();
    }

    public void CheckNoAds()
    {
        foreach (var ads in _readyAdsInstances)
        {
            ads.showBanner &= !IsNoAds();
            ads.DestroyBanner();
        }
    }

    /// <summary>Whether the player has seen enough interstitials to be offered the no-ads pack.</summary>
    public bool CanShowPopupNoAds(bool onetime)
    {
        if (IsNoAds())
            return false;
        var threshold = RemoteConfigHelper.GetValueInt(RemoteConfigKey.show_interstitial_first_no_ads, onetime ? 1 : 0);
        return onetime ? showInterCount.Value == threshold : showInterCount.Value >= threshold;
    }

    void RemoveAds()
    {
        CheckNoAds();
        OnNoAdsUpdate?.Invoke(true);
    }

    void RestoreAds()
    {
        ClearAds();
        OnNoAdsUpdate?.Invoke(false);
    }
}
