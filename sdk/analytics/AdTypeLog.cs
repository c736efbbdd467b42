namespace LooseEnds.Sdk;

/// <summary>Advertisement formats. A member's name is what is sent.</summary>
public enum AdTypeLog
{
    undefined,
    banner,
    interstitial,
    native,
    video,
    rewarded_video,
    rewarded,
    mraid,
    mrec,
    offer_wall,
    playable,
    more_apps,
    video_interstitial,
    medium,
    custom,
    banner_interstitial,
    app_open,
    other,
    native_banner,
    collapsible_banner,
    native_ad,
}
