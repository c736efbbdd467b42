/*
 * Lays out three shelves, one for each ticket bundle, and hands each the popup. With three packs
 * there is no single iapKey, so it extends PausingPopup instead of OfferPopup and leaves the price
 * and purchase of each bundle to its shelf.
 */
namespace LooseEnds.Game;

/// <summary>Three ticket bundles, for a player who has bought before.</summary>
public sealed class PopupLimitedOffer : PausingPopup
{
    [Resource("Popups/PopupLimitedOffer")]
    static PopupLimitedOffer Build() =>
        Dialog<PopupLimitedOffer>(
            "pack_limited",
            popup =>
                Column(
                    new PackArt("Night", "offer_hourglass", "ico_TicketShop_2", "gold_stack2").Stage(340),
                    Paragraph("pitch_limited", 44),
                    UIPackItemView.Shelf((int)PackId.LimitedOffer45, ContentWidth, popup),
                    UIPackItemView.Shelf((int)PackId.LimitedOffer80, ContentWidth, popup),
                    UIPackItemView.Shelf((int)PackId.LimitedOffer110, ContentWidth, popup)
                ),
            popup => popup.Dismiss,
            ribbon: Tone.Gold
        );
}
