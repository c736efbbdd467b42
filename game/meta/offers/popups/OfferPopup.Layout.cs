namespace LooseEnds.Game;

public abstract partial class OfferPopup
{
    /// <summary>The pack's name, picture and contents, a line that praises it, and its price.</summary>
    /// <param name="trim">Laid over the lower edge of the picture, such as a countdown.</param>
    /// <param name="oldPrice">Stands over the price.</param>
    protected static T Build<T>(
        ShopItemKey key,
        string pitch,
        Func<T, SceneObject>? trim = null,
        Func<T, SceneObject>? oldPrice = null
    )
        where T : OfferPopup, new()
    {
        var art = PackArt.Of((int)key);
        return Dialog<T>(
            PackView.NameOf((int)key) ?? "",
            popup =>
            {
                popup.iapKey = key;
                return Column(
                    art.Stage().Holding(trim?.Invoke(popup).At(Anchor.Bottom, 0, 30)),
                    Paragraph(pitch, 44),
                    popup.contents = UIPackContents.Strip(ContentWidth, 220)
                );
            },
            popup => popup.Dismiss,
            ribbon: art.Tone == Tone.Night || art.Tone == Tone.Violet ? Tone.Gold : Tone.Violet,
            below: popup => Column(oldPrice?.Invoke(popup), popup.PriceTag()).Spaced(10)
        );
    }

    protected static SceneObject Clock(Text time) => Pill(time, "clock", 330, 76);

    protected SceneObject PriceTag()
    {
        buyButton = new OfferButton(this);
        var button = buyButton.BuyButton(ButtonWidth, ButtonHeight + 12);
        txtPrice = button.Label;
        return Column(button).Having(new Idle { Pulse = 0.025f, Period = 1.3f }).Having(buyButton);
    }
}
