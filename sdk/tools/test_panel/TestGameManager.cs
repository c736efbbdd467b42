namespace LooseEnds.Sdk;

/// <summary>Stands in for the game's start-up in the test scene.</summary>
public sealed class TestGameManager : KernelLoadedView
{
    protected override void OnKernelLoaded()
    {
        base.OnKernelLoaded();
        Kernel.Resolve<AdsManager>()?.CheckShowBanner();
        StartRoutine(PostStart());
    }

    /// <summary>The kernel is ready before the analytics service is, which would drop the event.</summary>
    static IEnumerator<Wait> PostStart()
    {
        yield return Wait.Until(() => FireBaseController.DependencyStatusAvailable);
        Kernel.Resolve<FireBaseController>()?.LogEvent("start_game");
    }
}
