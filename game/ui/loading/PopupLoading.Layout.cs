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
        splash.fill.FillAmount = 0;
        return Canvas
            .Create("Splash", CanvasOrder)
            .Holding(Scenery(), Logo(940).At(Anchor.Center, 0, 220), bar, splash.localizationParams)
            .Owner.Add(splash);
    }

    /// <summary>The sky behind everything that loads.</summary>
    internal static SceneObject Scenery() => Backdrop();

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
