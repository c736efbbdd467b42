/*
 * Sells the removal of advertisements in two variants that differ in pack key and pitch. The base
 * class does the selling. This class logs opening and closing, with OpenBy giving "auto" if an
 * argument was passed and "user" otherwise.
 */
namespace LooseEnds.Game;

/// <summary>Offers the end of advertisements.</summary>
public sealed class PopupNoAds() : OfferPopup(PauseRule.LevelAware)
{
    protected override string TimeName => "no_ads";
    protected override bool FollowsSale => true;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        LogShowUI(OpenBy, TimeName, "open");
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        LogShowUI(OpenBy, TimeName, "close");
    }

    [Resource("Popups/PopupNoAds")]
    static PopupNoAds Build() => Build<PopupNoAds>(ShopItemKey.NoAds, "pitch_no_ads");

    [Resource("Popups/PopupNoAdsJustFun")]
    static PopupNoAds JustFun() => Build<PopupNoAds>(ShopItemKey.NoAdsJustFun, "pitch_just_fun");
}
