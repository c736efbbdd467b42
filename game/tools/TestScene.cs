/*
 * Assembles the test scene from a canvas with the services panel, a memory readout and a banner
 * gauge, plus the frame-rate overlay and the kernel objects. It creates no game board.
 */
using static LooseEnds.Engine.Kit;

namespace LooseEnds.Game;

/// <summary>The scene in which testers exercise the SDK without the game. Only <c>--scene Test</c> opens it.</summary>
public static class TestScene
{
    public const string Name = "Test";

    /// <summary>
    /// DeviceInfo must sit on an object with a Text, since its Start writes there without a null
    /// check; that is why it is attached to the empty label.
    /// </summary>
    public static void Build(Scene scene) =>
        scene.Add(
            Canvas
                .Create("TestCanvas")
                .Holding(
                    Flat(Tone.Night.Lip).FillWindow().Blocking(),
                    Label("Services test", 56).Inside(Anchor.Top, -40, -50),
                    Label("", 28, Tone.Night).Inside(Anchor.Top, 0, -130).Having(new DeviceInfo()),
                    Flat(Tone.Gold.Base)
                        .Named("BannerGauge")
                        .Sized(16, 0)
                        .Inside(Anchor.BottomLeft)
                        .Having(new SyncToBanner()),
                    ServicesTestPanel.Build()
                )
                .Having(new TestGameManager())
                .Having(new TestersTool()),
            new SceneObject("FPS").Add<ShowFPSMobile>(),
            KernelRecipe.Build()
        );
}
