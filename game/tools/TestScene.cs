using static LooseEnds.Engine.Kit;

namespace LooseEnds.Game;

/// <summary>The scene in which testers exercise the SDK without the game. Only <c>--scene Test</c> opens it.</summary>
public static class TestScene
{
    public const string Name = "Test";

    public static void Build(Scene scene)
    {
        // There is no loading screen here to cover the analytics service's start, so the kernel waits for it.
        var kernel = KernelRecipe.Build();
        kernel.GetInChildren<FireBaseController>()!.forceInitialized = false;
        scene.Add(
            Canvas.Create("TestCanvas")
                .Holding(
                    Flat(Tone.Night.Lip).FillWindow().Blocking(),
                    Label("Services test", 64).Inside(Anchor.Top, 0, -46),
                    Label("", 30, Tone.Night).Inside(Anchor.Bottom, 0, 16).Having(new DeviceInfo()),
                    Flat(Tone.Gold.Base).Named("BannerGauge").Sized(16, 0).Inside(Anchor.BottomLeft).Having(new SyncToBanner()),
                    ServicesTestPanel.Build())
                .Having(new TestGameManager()),
            new SceneObject("FPS").Add<ShowFPSMobile>(),
            kernel);
    }
}
