/*
 * Shows a single card that sells the permanent removal of advertisements, and takes the card away
 * once that is owned. Build makes the view, wires its buy button and attaches it to the card.
 * Start hides the card for a player who already has the removal, while Claim records a purchase,
 * applies it and hides the card.
 */
namespace LooseEnds.Game;

/// <summary>Sells the end of advertisements and nothing else.</summary>
public sealed class RemoveAdsBtn : PackView
{
    /// <summary>
    /// The whole card, buy button included, so hiding it also ends the offer.
    /// </summary>
    public SceneObject? turnOffWhenBought;
    /// <summary>
    /// Build leaves this null; when an owner sets it, a purchase dismisses that popup too.
    /// </summary>
    public PopupBase? popup;

    public static RemoveAdsBtn Build(float width)
    {
        var view = new RemoveAdsBtn { key = (int)PackId.NoAdsOnly };
        view.turnOffWhenBought = Plate(Shape.Card, Tone.Red)
            .Named("RemoveAds")
            .Sized(width, 210)
            .Holding(
                Picture("no_ads", 160).At(Anchor.Left, 110, 6),
                // The note breaks into two lines rather than shrinking.
                Column(
                        Label("pack_remove_ads", 58, Tone.Red).UpTo(width - 500),
                        Paragraph("pack_remove_ads_note", SmallestTextSize, Tone.Red)
                            .Aligned(TextAlign.Left)
                            .Wide(width - 500)
                    )
                    .Spaced(0)
                    .Aligned(Anchor.Left)
                    .Inside(Anchor.Left, 210, 6),
                view.BuyButton(250, 112).Inside(Anchor.Right, -26, 6)
            );
        return view.turnOffWhenBought.Add(view);
    }

    public override void Claim(bool success)
    {
        if (key == (int)PackId.NoAdsOnly)
        {
            // The record is what keeps the end of a day without advertisements from bringing them back.
            GameManager.inventoryData.AddPackPurchased(key);
            Kernel.Resolve<AdsManager>()?.EnableNoAds();
            Kernel.LogFirebase(EventNameEnum.remove_ads_success);
            turnOffWhenBought?.SetActive(false);
            popup?.Dismiss();
        }
        Log.Info($"buy success{key}");
    }

    protected override void Start()
    {
        base.Start();
        UpdateView();
        // A removal that lasts only for the day does not count, so such a player still sees the
        // offer.
        if (GameManager.AdsRemovedBeyondTheDay())
            turnOffWhenBought?.SetActive(false);
    }
}
