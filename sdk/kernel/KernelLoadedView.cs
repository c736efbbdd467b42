namespace LooseEnds.Sdk;

/// <summary>A view that needs the services: it is told once the kernel is ready, at once if it already is.</summary>
public abstract class KernelLoadedView : Component
{
    protected override void Start()
    {
        if (Kernel.IsReady())
            OnKernelLoaded();
        else
            StartRoutine(WaitForKernel());
    }

    protected virtual void OnKernelLoaded() { }

    IEnumerator<Wait> WaitForKernel()
    {
        yield return Wait.Until(Kernel.IsReady);
        OnKernelLoaded();
    }
}
