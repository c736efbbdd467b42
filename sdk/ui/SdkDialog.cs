using static LooseEnds.Engine.Kit;

namespace LooseEnds.Sdk;

/// <summary>The frame of the SDK's own dialogs, which stand above the game's popups and outside their stack.</summary>
public static class SdkDialog
{
    public const int CanvasOrder = 800;

    /// <summary>A panel that pops up over a dimmed window whenever the result is shown.</summary>
    public static SceneObject Over(SceneObject panel) =>
        Box(
                Dim(),
                panel
                    .At(Anchor.Center)
                    .Having(
                        new ActionScriptScaleIn
                        {
                            curve = Ease.OutBack,
                            duration = 0.3f,
                            startOnEnable = true,
                        }
                    )
            )
            .Fill();
}
