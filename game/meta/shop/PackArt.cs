namespace LooseEnds.Game;

/// <summary>A pack's picture, from "Shop/PackArt": one sprite between two lesser ones, a colour, and perhaps a flag's term.</summary>
public sealed record PackArt(string Color, string Hero, string Left, string Right, string? Flag = null)
{
    static readonly Tone Orange = Tone.Of(0xFFC56B, 0xFF8A1E, 0xD2540E, 0x6E2A06);

    static Dictionary<int, PackArt> All => field ??= Resources.Json<Dictionary<int, PackArt>>("Shop/PackArt")!;

    public Tone Tone =>
        Color switch
        {
            "Blue" => Tone.Blue,
            "Green" => Tone.Green,
            "Night" => Tone.Night,
            "Orange" => Orange,
            "Pink" => Tone.Pink,
            "Red" => Tone.Red,
            "Teal" => Tone.Teal,
            _ => Tone.Violet,
        };

    /// <summary>A variant without a picture of its own has its base pack's.</summary>
    public static PackArt Of(int key) => All.GetValueOrDefault(key) ?? All[key % SaleData.SaleKeyOffset];

    /// <summary>The three sprites close together, in a square of about this side.</summary>
    public SceneObject Heap(float side) =>
        Box(
                Picture("rays", side * 1.25f).Tinted(Engine.Color.White.WithAlpha(0.6f)),
                Picture(new IconAtlas().GetSprite(Hero), side * 0.92f).At(Anchor.Center, 0, side * 0.04f),
                Picture(Left, side * 0.46f).Turned(10).At(Anchor.Center, -side * 0.33f, -side * 0.3f),
                Picture(Right, side * 0.46f).Turned(-10).At(Anchor.Center, side * 0.33f, -side * 0.3f)
            )
            .Sized(side);

    /// <summary>The three sprites on a lit stage across a panel.</summary>
    public SceneObject Stage(float height = 470) =>
        Stage(
            Plate(Shape.Card, Tone),
            height,
            Picture(Hero, height * 0.9f),
            Picture(Left, height * 0.5f).Turned(10).At(Anchor.Bottom, -245, height * 0.3f),
            Picture(Right, height * 0.5f).Turned(-10).At(Anchor.Bottom, 245, height * 0.3f),
            Flag == null ? null : Tag(Tone.Red, Flag, 76).Turned(8).Inside(Anchor.TopLeft, -22, -14)
        );

    /// <summary>Turning rays and sparkles over any ground, behind a bobbing picture and its props.</summary>
    public static SceneObject Stage(Image ground, float height, SceneObject hero, params SceneObject?[] props)
    {
        var light = Box(
            Picture("glow", 760).Tinted(Engine.Color.White.WithAlpha(0.75f)),
            Picture("rays", 1000).Tinted(Engine.Color.White.WithAlpha(0.6f)).Having(new Idle { Spin = -10 })
        );
        return ground
            .Named("Stage")
            .Sized(ContentWidth, height)
            .Holding(
                light.Fill(new Insets(10, 10, 10, 22)).Clipping(),
                Sparkle(-270, 0.2f, 70),
                Sparkle(290, 0.32f, 90),
                Sparkle(215, 0.13f, 48),
                hero.At(Anchor.Center, 0, 12).Having(new Idle { Bob = 8, Period = 2.4f })
            )
            .Holding(props);

        SceneObject Sparkle(float x, float rise, float side) =>
            Picture("sparkle", side)
                .At(Anchor.Center, x, rise * height)
                .Having(new Idle { Pulse = 0.25f, Phase = rise * 4 });
    }
}
