using System.Globalization;

namespace LooseEnds.Game;

public static partial class PopupKit
{
    /// <summary>A gold button for something that costs a rewarded video.</summary>
    public static PushButton VideoButton(string term, Action? onClick) => Button(Tone.Gold, term, onClick, "video");

    /// <summary>A button that shows a price in coins or tickets; change the price through its label.</summary>
    public static PushButton PriceButton(Currency currency, int price, Action? onClick, Tone? tone = null) =>
        Button(tone ?? Tone.Green, price.ToString(CultureInfo.InvariantCulture), onClick, currency.ToString());

    /// <summary>A coin price that is green while the player can pay it. Give it the price with <see cref="UIUnlockButton.InitCoin"/>.</summary>
    public static UIUnlockButton UnlockButton(Action? onClick)
    {
        var button = PriceButton(Currency.Coin, 0, onClick);
        return button.Owner.Add(new UIUnlockButton { txtProCoin = button.Label!, bgr = button.Surface! });
    }

    /// <summary>A tile with a picture and a caption, as on the sides of the home screen.</summary>
    public static PushButton TileButton(Tone tone, string icon, string term, Action? onClick)
    {
        var button = IconButton(tone, icon, onClick, 150);
        button.Icon!.Sized(124).At(Anchor.Center, 0, 18);
        button.Label = Label(term, SmallestTextSize).Fill(new Insets(8, 2));
        button.Face!.Owner.With(
            Plate(Shape.Pill, Tone.Night).Sized(224, 58).At(Anchor.Bottom, 0, 2).Holding(button.Label)
        );
        return button;
    }

    /// <summary>A tile, or without a caption a small square button, that opens a popup. It is named after its kind.</summary>
    public static PushButton ShortcutButton(ShortCutType kind, Tone tone, string icon, string? term = null) =>
        (term == null ? IconButton(tone, icon, null) : TileButton(tone, icon, term, null))
            .Named(kind.ToString())
            .Having(new ShortCut { shortCut = kind })
            .Having(new ButtonTracking { shortcut = Utils.ConvertToLogParam(kind.ToString()) });

    /// <summary>Takes the swelling under the pointer from a button, for one that is large or scaled by something else.</summary>
    public static PushButton Still(this PushButton button)
    {
        button.Get<ButtonScale>()?.Remove();
        return button;
    }

    /// <summary>Takes the click from a button whose handler plays a sound of its own.</summary>
    public static PushButton Silent(this PushButton button)
    {
        button.Get<ButtonSound>()?.Remove();
        return button;
    }

    /// <summary>Gives a button the game's feel. Every button of the kit gets it.</summary>
    internal static void GiveFeel(PushButton button) =>
        button
            .Having(
                new ButtonScale
                {
                    hoverScale = new(1.03f),
                    clickScale = new(0.96f),
                    soundEffect = false,
                }
            )
            .Having(new ButtonSound());
}
