namespace LooseEnds.Game;

public sealed partial class UIPackItemView
{
    public const float TileAspect = 1.36f;

    /// <summary>An upright card for a list of coin or ticket packs.</summary>
    public static UIPackItemView Tile(Currency currency, float width)
    {
        var view = new UIPackItemView();
        bool coins = currency == Currency.Coin;
        var tone = coins ? Tone.Blue : Tone.Violet;
        float side = width * 0.76f;
        SceneObject picture = coins ? view.icon = Picture((Sprite?)null, side) : view.fixImage = Icon(side);
        return Plate(Shape.Card, tone)
            .Named("Pack")
            .Sized(width, width * TileAspect)
            .Holding(
                Picture("rays", width).Tinted(Color.White.WithAlpha(0.5f)).Inside(Anchor.Top),
                picture.Inside(Anchor.Top, 0, -width * 0.04f),
                view.txtCoin = Label("", width * 0.22f, tone).UpTo(width - 30).At(Anchor.Bottom, 0, width * 0.56f),
                view.Buy(width - 30, width * 0.34f).Inside(Anchor.Bottom, 0, 26),
                view.sale = Tag(Tone.Red, "pack_sale", 54).Turned(10).At(Anchor.TopLeft, 62, -20).Hidden()
            )
            .Owner.Add(view);
    }

    /// <summary>A wide card with a bundle's picture, name, contents and price.</summary>
    /// <param name="beside">What stands to the left of the price, such as a countdown.</param>
    public static UIPackItemView Bundle(PackId pack, float width, SceneObject? beside = null)
    {
        const float Height = 350;
        const float Margin = 26;
        var view = new UIPackItemView { packId = pack, key = (int)pack };
        var art = PackArt.Of((int)pack);
        float artWidth = width * 0.31f;
        float room = width - artWidth - 2 * Margin;
        return Plate(Shape.Card, art.Tone)
            .Named($"{pack}")
            .Sized(width, Height)
            .Holding(
                art.Heap(artWidth * 0.82f).At(Anchor.Left, artWidth / 2 + 14, beside == null ? 10 : 44),
                (view.contents = UIPackContents.Strip(room, 176)).Inside(Anchor.TopRight, -Margin, -Margin),
                view.txtName = BundleName(art.Tone, room - 270).Inside(Anchor.BottomRight, -Margin - 266, 48),
                view.Buy(250, 104).Inside(Anchor.BottomRight, -Margin, 32),
                beside?.At(Anchor.BottomLeft, artWidth / 2 + 14, 72),
                art.Flag == null ? null : Tag(Tone.Red, art.Flag, 56).Turned(6).Inside(Anchor.TopLeft, -6, 8)
            )
            .Owner.Add(view);
    }

    /// <summary>A low card with one pack's contents and price, which needs no panel.</summary>
    public static UIPackItemView Shelf(int key, float width, PopupBase? dismissAfter = null)
    {
        var view = new UIPackItemView
        {
            key = key,
            initShelf = true,
            popupDismissAfterBought = dismissAfter,
        };
        var art = PackArt.Of(key);
        return Plate(Shape.Card, art.Tone)
            .Named("Shelf")
            .Sized(width, 210)
            .Holding(
                Picture(art.Hero, 170).At(Anchor.Left, 100, 6),
                (view.contents = UIPackContents.Strip(width - 440, 150)).Inside(Anchor.Left, 190, 6),
                view.Buy(216, 112).Inside(Anchor.Right, -20, 6),
                art.Flag == null ? null : Tag(Tone.Red, art.Flag, 54).Turned(6).Inside(Anchor.TopLeft, -10, 22)
            )
            .Owner.Add(view);
    }

    /// <summary>A bundle's name, which takes two lines beside the price, under the goods, rather than shrink.</summary>
    static Text BundleName(Tone tone, float width)
    {
        var name = Paragraph("", 52, tone).Aligned(TextAlign.Left).Wide(width);
        name.FitHeightUpTo = 100;
        return name;
    }

    PushButton Buy(float width, float height)
    {
        var button = BuyButton(width, height);
        button.Clicked += OnClickThis;
        return button;
    }
}

public static partial class PopupKit
{
    /// <summary>A ticket pack to embed in another popup: five tickets, or the larger bundle.</summary>
    public static UIPackItemView TicketOffer(bool extra) =>
        UIPackItemView
            .Shelf((int)(extra ? PackId.ExtraBundle : PackId.Ticket_5), PanelWidth)
            .Named(extra ? "offerExtraTicket" : "offerMiniTicket");
}
