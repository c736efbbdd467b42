/*
 * Builds two scrap effects from one recipe. Scraps makes a new ParticleSystem with the shared
 * look, then Rain or Burst sets its amount, motion and lifetime and returns it on an object of its
 * own. Neither gives that object a parent, so the caller places it.
 */
namespace LooseEnds.Game;

/// <summary>Paper scraps over a popup, in real time.</summary>
public static class Confetti
{
    /// <summary>Drifts down the whole screen for a few seconds.</summary>
    public static SceneObject Rain()
    {
        var scraps = Scraps();
        (scraps.Burst, scraps.Rate, scraps.Duration) = (30, 26, 3);
        (scraps.ShapeScale, scraps.Direction, scraps.Speed) = (new Vector2(1300, 60), (250, 290), (150, 900));
        (scraps.Gravity, scraps.Drag, scraps.StartLifetime) = (420, 1, (3.5f, 5));
        return Space().Named("Confetti").At(Anchor.Top, 0, 40).Having(scraps);
    }

    /// <summary>Is thrown up and out from one point, once.</summary>
    public static SceneObject Burst()
    {
        // Angles 15 to 165 centre on 90, straight up, while those of Rain, 250 to 290, centre on
        // 270, straight down.
        var scraps = Scraps();
        (scraps.Burst, scraps.Direction, scraps.Speed) = (60, (15, 165), (700, 2100));
        (scraps.Gravity, scraps.Drag, scraps.StartLifetime) = (1100, 2.4f, (1.6f, 2.6f));
        return Space().Named("Confetti").Having(scraps);
    }

    internal static ParticleSystem Scraps() =>
        new()
        {
            Sprites = [.. Enumerable.Range(0, 4).Select(kind => Sprite.Named($"confetti_{kind}"))],
            Colors = [Tone.Gold.Light, Tone.Pink.Base, Tone.Green.Light, Tone.Blue.Light, Tone.Red.Light, Color.White],
            StartSize = (30, 54),
            Spin = (-200, 200),
            Flutter = (0.4f, 1.4f),
            FadeOut = 0.25f,
            UsesRealTime = true,
        };
}
