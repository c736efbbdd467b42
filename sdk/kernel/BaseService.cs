namespace LooseEnds.Sdk;

/// <summary>A service that the kernel collects, registers with its outside counterpart and waits for.</summary>
public abstract class BaseService : Component
{
    /// <summary>Counts the service as initialised from the start, so that it never holds up the game.</summary>
    public bool forceInitialized = true;
    bool _register;

    public virtual Type GetThisType() => GetType();

    public virtual bool Initialized { get; set; }

    public virtual void ForceInit()
    {
        if (forceInitialized)
            Initialized = true;
    }

    public virtual void Register() { }

    public virtual void OnKernelLoaded() { }

    public void CheckRegister()
    {
        if (_register)
            return;
        Register();
        _register = true;
    }

    public IEnumerator<Wait> WaitForOnKernelLoaded()
    {
        yield return Wait.Until(Kernel.IsReady);
        OnKernelLoaded();
    }
}
