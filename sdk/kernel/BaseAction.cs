namespace LooseEnds.Sdk;

/// <summary>Holds one multicast callback. It starts empty, so a raiser tests it first.</summary>
public class BaseAction
{
    public Action? Action { get; set; }

    public virtual void Destroy() => Action = null;
}

/// <summary>Holds one multicast callback that takes a value.</summary>
public abstract class BaseAction<T>
{
    private protected static readonly Action<T> Idle = value => Log.Info($"I just executed Event 6 with {value}");

    public Action<T>? Action { get; set; }

    public virtual void Destroy() => Action = null;
}

/// <summary>A holder of a yes-or-no callback, never empty until it is destroyed.</summary>
public class BooleanAction : BaseAction<bool>
{
    public BooleanAction() => Action = Idle;
}

/// <summary>A holder of a number callback, never empty until it is destroyed.</summary>
public class IntAction : BaseAction<int>
{
    public IntAction() => Action = Idle;
}
