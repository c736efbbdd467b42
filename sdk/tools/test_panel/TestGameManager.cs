namespace LooseEnds.Sdk;

/// <summary>Stands in for the game's start-up in the test scene.</summary>
public sealed class TestGameManager : KernelLoadedView
{
    protected override void OnKernelLoaded()
    {
        base.OnKernelLoaded();
        Kernel.Resolve<AdsManager>()?.CheckShowBanner();
        Kernel.Resolve<FireBaseController>()?.LogEvent("start_game");
    }
}
