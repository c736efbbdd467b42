/*
 * Keeps a spacer in step with the banner by listening to the ads manager from Start to OnDestroy.
 * Each banner event waits SettleTime, then FollowBanner reads the current BannerHeight, so a
 * height reported shortly after the event still counts.
 */
namespace LooseEnds.Game;

/// <summary>A spacer as high as the banner advertisement.</summary>
public sealed class BannerHeightLoad : Component
{
    const float SettleTime = 0.2f;
    const float NoBannerHeight = 5;

    public float addHeight;

    public void SetHeight() => Tween.After(SettleTime, FollowBanner, this);

    public void SetHeightDefault() => Rect.Height = addHeight;

    protected override void Start() => Kernel.Resolve<AdsManager>()?.onBannerShow.Action += OnBannerShow;

    protected override void OnDestroy() => Kernel.Resolve<AdsManager>()?.onBannerShow.Action -= OnBannerShow;

    void OnBannerShow(bool shown) => SetHeight();

    void FollowBanner()
    {
        SetActive(!AdsManager.AdsRemoved);
        // With addHeight 20, a banner of 150 gives 170, while one of 5 or less gives 0, without
        // the extra.
        if (Owner.ActiveSelf)
            Rect.Height = AdsManager.BannerHeight <= NoBannerHeight ? 0 : addHeight + AdsManager.BannerHeight;
        Log.Info($"ravik: SetHeight {AdsManager.BannerHeight}");
    }
}
