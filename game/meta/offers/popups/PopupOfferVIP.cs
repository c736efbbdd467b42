/*
 * Sells a VIP pass of 3, 7 or 30 days, the builder's key deciding which. Under the Plain rule play
 * is paused and resumed whatever its state was, and a callback passed as argument is dropped.
 */
namespace LooseEnds.Game;

/// <summary>Offers some days as a VIP.</summary>
public sealed class PopupOfferVIP() : OfferPopup(PauseRule.Plain)
{
    protected override bool FollowsSale => true;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        // The cast makes the name come from PackId, not ShopItemKey; PostOpening then puts it in
        // lower case.
        PostOpening("auto", $"sale_{(PackId)iapKey}");
    }

    [Resource("Popups/PopupVip3")]
    static PopupOfferVIP ThreeDays() => Build<PopupOfferVIP>(ShopItemKey.VipPass3Day, "pitch_vip");

    [Resource("Popups/PopupVip7")]
    [Resource("Popups/PopupOfferVip7")]
    static PopupOfferVIP Week() => Build<PopupOfferVIP>(ShopItemKey.VipPass7Day, "pitch_vip");

    [Resource("Popups/PopupVip30")]
    static PopupOfferVIP Month() => Build<PopupOfferVIP>(ShopItemKey.VipPass30Day, "pitch_vip");
}
