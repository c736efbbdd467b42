/*
 * Assembles the overlay's object tree: a flat layer over the whole window that carries the pointer
 * blocker, and two waiting panels made by one helper. The component is created first, so its
 * fields already refer to the parts that are then placed under the canvas.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

public sealed partial class LoadingTransition
{
    public static SceneObject Build()
    {
        var overlay = new LoadingTransition
        {
            graphicRaycaster = new UiElement { BlocksPointer = true },
            canvasGroup = new UiGroup(),
            loadingAds = Waiting("video", "ad_break", new RotateScriptSnap()),
            loadingIap = Waiting("shop", "ad_please_wait", new RotateScriptSmooth { rotateVector = new(0, 0, -120) }),
        };
        return Canvas
            .Create(nameof(LoadingTransition), SortingOrder)
            .Holding(
                Flat(Tone.Night.Outline).FillWindow().Having(overlay.graphicRaycaster),
                overlay.loadingAds,
                overlay.loadingIap
            )
            .Having(overlay.canvasGroup)
            .Having(overlay);
    }

    static SceneObject Waiting(string icon, string term, Component spin)
    {
        // Kept in a variable because the FadeScript attached to this picture also needs it as its
        // img.
        var glow = Picture("glow", 700).Tinted(Tone.Violet.Base);
        return Column(
            Box(glow.Having(new FadeScript { img = glow }), Picture("wait_dots", 380).Having(spin), Picture(icon, 170))
                .Sized(380),
            Label(term, 64)
        );
    }
}
