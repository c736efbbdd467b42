namespace LooseEnds.Game;

public static partial class PopupKit
{
    /// <summary>The height of the strip along the top that a currency bar stands in.</summary>
    public const float CurrencyBarHeight = 160;

    /// <summary>A picture in a square of this side, whose sprite comes later.</summary>
    public static FixedImageRatio Icon(float side = 280) =>
        Picture((Sprite?)null, side).Named("Icon").Owner.Add<FixedImageRatio>();

    /// <summary>One prize on a card: its icon and its count.</summary>
    public static UIRewardItem RewardCell(float side = 220)
    {
        float size = MathF.Max(SmallestTextSize, side * 0.25f);
        var cell = new UIRewardItem
        {
            image = Icon(side * 0.72f).At(Anchor.Center, 0, side * 0.08f),
            txtValue = Label("", size, Tone.Cream)
                .Sized(side * 0.9f, MathF.Max(side * 0.3f, size * 1.2f))
                .At(Anchor.Bottom, 0, side * 0.2f),
        };
        return Plate(Shape.Card, Tone.Cream)
            .Named("RewardCell")
            .Sized(side)
            .Holding(cell.image, cell.txtValue)
            .Owner.Add(cell);
    }

    /// <summary>The cells of a whole bundle, in rows of at most so many.</summary>
    public static UIRewardGroup RewardRow(float side = 220, int columns = 3) =>
        Grid(columns, side, side).Named("Rewards").Pooling(() => RewardCell(side)).Add<UIRewardGroup>();

    /// <summary>A progress bar that can slide and count to a new value.</summary>
    public static UIProgressBar ProgressMeter(float width = 600, float height = 68, Tone? tone = null)
    {
        var meter = ProgressBar(width, height, tone);
        return meter.Owner.Add(new UIProgressBar { slider = meter, txtValue = meter.Label });
    }

    /// <summary>Both counters, at the top right. As a popup's <see cref="PopupBase.customResourceBar"/> it shows both at once.</summary>
    public static UIResourcesBar CurrencyBar()
    {
        var bar = new UIResourcesBar
        {
            uICoin = CurrencyCounter(Currency.Coin, 310),
            uITicket = CurrencyCounter(Currency.Ticket, 250),
        };
        return Row(bar.uICoin, bar.uITicket)
            .Named("ResourcesBar")
            .Spaced(56)
            .Tall(CurrencyBarHeight)
            .Inside(Anchor.TopRight, -36)
            .Add(bar);
    }

    /// <summary>Dots that swell one after the other.</summary>
    public static LoadingCircle WaitingDots(float side = 84)
    {
        Tone[] tones = [Tone.Red, Tone.Gold, Tone.Green, Tone.Blue, Tone.Pink];
        var dots = Array.ConvertAll(tones, tone => Plate(Shape.Capsule, tone).Sized(side).Owner);
        return Row(dots)
            .Named("Dots")
            .Spaced(0)
            .Add(
                new LoadingCircle
                {
                    circles = [.. dots.Select(dot => dot.Transform)],
                    timeGap = 0.16f,
                    initScale = 0.6f,
                    targetScale = 0.95f,
                }
            );
    }

    static UICurrency CurrencyCounter(Currency currency, float width)
    {
        const float Height = 76;
        var icon = Picture(currency.ToString(), 104).At(Anchor.Left, 16);
        var counter = new UICurrency
        {
            currency = currency,
            coinIcon = icon.Transform,
            txtProCoin = Label("0", 46).Fill(new Insets(74, 4, 70, 4)),
            coinEffect = Picture("rays", 230)
                .Tinted(Tone.Gold.Light)
                .At(Anchor.Left, 16)
                .Having(
                    new Idle
                    {
                        Spin = -120,
                        Pulse = 0.15f,
                        Period = 0.5f,
                    }
                )
                .Hidden(),
            plusIcon = Plate(Shape.Button, Tone.Green)
                .Sized(68)
                .At(Anchor.Right, -30)
                .Holding(Picture("plus", 46).At(Anchor.Center, 0, 4)),
        };
        var pill = Plate(Shape.Pill, Tone.Night)
            .Sized(width, Height)
            .Holding(counter.coinEffect, counter.txtProCoin, icon, counter.plusIcon);
        Tappable(pill, counter.OnAddCoinClick).HitMargin = 14;
        return pill.Owner.Add(counter);
    }
}
