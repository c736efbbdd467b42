namespace LooseEnds.Sdk;

/// <summary>A hook on the kernel's own object, run before any settings or services are registered.</summary>
public abstract class OnServiceLoadingScript : Component
{
    public abstract void Register();
}

/// <summary>A hook on the kernel's own object, run when the kernel becomes ready.</summary>
public abstract class OnServiceLoadedScript : Component
{
    public abstract void Register();
}
