namespace LooseEnds.Sdk;

// The mediation service has no native or collapsible formats, and its rewarded ads reload by themselves.
public partial class AdsInstanceMaxLovin
{
    public override void LoadVideoAds() { }

    public override void HideNativeBanner() { }

    public override void ShowNativeBanner() { }

    public override bool IsNativeReady() => false;

    public override void ShowCollapsibleBanner() { }

    public override void HideCollapsibleBanner() { }

    public override bool IsCollapsibleBannerReady() => false;

    public override bool IsNativeAdReady() => false;

    public override INativeAd? GetNativeAd() => null;

    public override void HideNativeAd() { }

    public override void ShowDebugger() { }
}
