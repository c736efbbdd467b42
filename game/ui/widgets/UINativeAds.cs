namespace LooseEnds.Game;

/// <summary>Holds a popup's content, and moves it up to make room when the rectangle advertisement may show.</summary>
public sealed class UINativeAds : Component
{
    // Height over width. Short screens between a tablet's and a phone's shape have no room for the rectangle.
    const float FlattestAspect = 1.3f;
    const float TabletAspect = 1.33f;
    const float PhoneAspect = 1.78f;
    const int RoomyHeight = 1920;

    public float posDefault = 60;
    public float scaleDefault = 1;
    public float posNativeAds = 350;
    public float scaleNativeAds = 0.8f;

    /// <summary>What it moves: its own object, unless the layout names another.</summary>
    public RectTransform rect
    {
        get => field ?? Rect;
        set;
    }

    /// <summary>Shared by all holders: any of them hides the advertisement for all.</summary>
    public bool IsShowNative
    {
        get => GameManager.instan.isNativeShowed;
        set => GameManager.instan.isNativeShowed = value;
    }

    public void Show()
    {
        bool withAd = CanShowMrecBanner();
        rect.AnchoredY = withAd ? posNativeAds : posDefault;
        rect.SetScale(withAd ? scaleNativeAds : scaleDefault);
        if (!withAd || IsShowNative)
            return;
        VeltoSDKHelper.ShowNativeAds();
        IsShowNative = true;
    }

    public void Hide()
    {
        if (!IsShowNative)
            return;
        VeltoSDKHelper.HideNavtiveAds();
        IsShowNative = false;
    }

    public bool CanShowMrecBanner()
    {
        Log.Info($"ravik: load_mrec_ads = {RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.load_mrec_ads, false)}");
        if (AdsManager.AdsRemoved)
            return false;
        if (!VeltoSDKHelper.IsNativeAdsReady())
        {
            Log.Info("ravik: IsMrecBannerReady = false");
            return false;
        }
        float aspect = (float)Screen.Height / Screen.Width;
        bool cramped = aspect is > TabletAspect and < PhoneAspect && Screen.Height < RoomyHeight;
        return aspect >= FlattestAspect && !cramped;
    }
}
