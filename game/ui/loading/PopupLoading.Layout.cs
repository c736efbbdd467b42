/*
 * Lays out the splash in code and hands its moving parts to the component. Build puts sky, logo,
 * bar and label on one canvas and passes on the bar's fill and the label, which the routines begun
 * in Start then drive. Scenery and Logo also serve the level curtain, and Scenery the phase
 * transition, so a change to them shows there too.
 */
namespace LooseEnds.Game;

public sealed partial class PopupLoading
{
    /// <summary>In front of the level's canvas, which is built while the splash still shows.</summary>
    const int CanvasOrder = 5;

    public static PopupLoading Build()
    {
        var bar = ProgressBar(760, 84, Tone.Gold).At(Anchor.Center, 0, -440);
        var splash = new PopupLoading
        {
            fill = bar.Fill,
            speed = 1 / GameLoadedView.ShortestLoad,
            localizationParams = Label("loading_splash", 60).At(Anchor.Center, 0, -550),
        };
        // FillBar adds to this amount until it reaches 1, so a bar that began full would never
        // move.
        splash.fill.FillAmount = 0;
        return Canvas
            .Create("Splash", CanvasOrder)
            .Holding(Scenery(), Logo(940).At(Anchor.Center, 0, 220), bar, splash.localizationParams)
            .Owner.Add(splash);
    }

    /// <summary>The sky behind everything that loads, with pins and trinkets adrift in it.</summary>
    internal static SceneObject Scenery()
    {
        (string Icon, float X, float Y, float Side)[] adrift =
        [
            ("Neo_5", -370, 760, 170),
            ("sparkle", -110, 690, 64),
            ("key", 150, 810, 150),
            ("Rope_0", 400, 680, 190),
            ("sparkle", 470, -200, 80),
            ("Coin", -400, -240, 120),
            ("ico_Cut", -350, -740, 190),
            ("sparkle", -60, -800, 70),
            ("star", 110, -720, 100),
            ("bomb", 380, -760, 180),
        ];
        var sky = Backdrop();
        // The index staggers the motion: periods cycle through 3, 3.6 and 4.2, and each phase is
        // 0.37 further on, so the trinkets do not bob in step.
        foreach (var (index, (icon, x, y, side)) in adrift.Index())
            sky.Holding(
                Picture(new IconAtlas().GetSprite(icon), side)
                    .At(Anchor.Center, x, y)
                    .Having(
                        new Idle
                        {
                            Bob = 18,
                            Sway = 9,
                            Period = 3 + index % 3 * 0.6f,
                            Phase = index * 0.37f,
                        }
                    )
            );
        return sky;
    }

    /// <summary>
    /// The idle motion sits on the inner picture, leaving the outer box for callers to place. A
    /// width of 940 gives a box about 630 high.
    /// </summary>
    internal static SceneObject Logo(float width) =>
        Box(
                Picture("logo", width)
                    .Having(
                        new Idle
                        {
                            Bob = 12,
                            Sway = 1.2f,
                            Period = 3.2f,
                        }
                    )
            )
            .Sized(width, width * 0.67f);
}
