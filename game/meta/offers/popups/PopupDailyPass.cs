/*
 * Sells pack 20 through a UIPackItemView rather than through OfferPopup. The view is created ahead
 * of the dialog because the callbacks share it: one gives it the popup and the contents strip, and
 * the other draws its buy button and attaches it.
 */
namespace LooseEnds.Game;

/// <summary>Offers the pass that unlocks the reward calendar's second track.</summary>
public sealed class PopupDailyPass : PopupBase
{
    public const int PackKey = 20;

    [Resource("Popups/PopupDailyPass")]
    static PopupDailyPass Build()
    {
        var view = new UIPackItemView { key = PackKey, initShelf = true };
        return Dialog<PopupDailyPass>(
            "pack_daily_pass",
            popup =>
            {
                // Tells the view which popup belongs to the purchase, since this class has no
                // claim code of its own.
                view.popupDismissAfterBought = popup;
                return Column(
                    PackArt.Of(PackKey).Stage(),
                    Paragraph("pitch_daily_pass", 44),
                    view.contents = UIPackContents.Strip(ContentWidth, 220)
                );
            },
            popup => popup.Dismiss,
            ribbon: Tone.Violet,
            below: _ => Column(view.BuyButton(ButtonWidth, ButtonHeight)).Having(view)
        );
    }
}
