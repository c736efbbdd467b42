namespace LooseEnds.Sdk;

/// <summary>Gives its object the height that the banner reports while it shows, and none otherwise.</summary>
public sealed class SyncToBanner : KernelLoadedView
{
    AdsManager? ads;

    protected override void OnKernelLoaded()
    {
        ads = Kernel.Resolve<AdsManager>();
        ads?.onBannerShow.Action += Follow;
        Follow(ads?.IsBannerShowing() == true);
    }

    protected override void OnDestroy() => ads?.onBannerShow.Action -= Follow;

    void Follow(bool isShowing) => Rect.Height = isShowing ? AdsManager.BannerHeight : 0;
}
