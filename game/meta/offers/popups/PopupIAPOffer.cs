/*
 * Sells one of several packs, each with its own resource path and builder but all with this class,
 * so iapKey alone tells them apart. The base class loads the pack, pauses play and grants the
 * purchase. This class adds a refresh of the offer buttons after a claim, and log entries for the
 * day without advertisements.
 */
namespace LooseEnds.Game;

/// <summary>The offer of any pack that has no rules of its own.</summary>
public sealed class PopupIAPOffer() : OfferPopup(PauseRule.Remembering)
{
    protected override bool ClearsFirstBuy => false;

    public override void OnCreate(object?[] args)
    {
        base.OnCreate(args);
        LogDayWithoutAds("open");
    }

    public override void OnClaim()
    {
        base.OnClaim();
        // The base class refreshes the in-game offer button on dismissal only under the LevelAware
        // rule, and this popup uses Remembering.
        GamePlayController.instan?.popupGamePlay?.CheckShowOfferBtn();
        foreach (var home in Scenes.FindAll<PopupHome>())
            home.CheckShowOfferBtn();
    }

    public override void OnDismiss()
    {
        base.OnDismiss();
        LogDayWithoutAds("close");
    }

    void LogDayWithoutAds(string action)
    {
        // The other packs share this class and must not post under this name.
        if (iapKey == ShopItemKey.NoAds24h)
            LogShowUI("user", "no_ads_24h", action);
    }

    [Resource("Popups/PopupKnotBuster")]
    static PopupIAPOffer ToolKit() => Build<PopupIAPOffer>(ShopItemKey.KnotBusterPack, "pitch_untangler");

    [Resource("Popups/PopupViradeziZodiruDiri")]
    static PopupIAPOffer MasterDeal() => Build<PopupIAPOffer>(ShopItemKey.ViradeziZodiruDiri, "pitch_master");

    [Resource("Popups/PopupProBundle")]
    static PopupIAPOffer Pro() => Build<PopupIAPOffer>(ShopItemKey.ProBundle, "pitch_pro");

    [Resource("Popups/PopupSpecialPack")]
    static PopupIAPOffer Special() => Build<PopupIAPOffer>(ShopItemKey.SpecialOffer, "pitch_special");

    [Resource("Popups/PopupNoAds24h")]
    static PopupIAPOffer DayWithoutAds() => Build<PopupIAPOffer>(ShopItemKey.NoAds24h, "pitch_no_ads_day");
}
