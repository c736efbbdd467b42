namespace LooseEnds.Sdk;

/// <summary>A step that asks the player for a consent.</summary>
public abstract class AskScriptBase : Component
{
    public Action? OnConsent;
    public Action<bool>? OnUpdateStatus;

    public abstract bool Ready { get; }

    public virtual void Ask(Action? onComplete, Action<bool>? onUpdateStatus)
    {
        (OnConsent, OnUpdateStatus) = (onComplete, onUpdateStatus);
        StartRoutine(IeAsk());
    }

    protected abstract IEnumerator<Wait> IeAsk();
}

/// <summary>The data-protection step of a build that has no consent form: it is always ready and asks nothing.</summary>
public class AskGDPRScript : AskScriptBase
{
    public bool showAttAfter;
    public bool canStartIfGDPRLoadFail;

    public override bool Ready => true;

    protected override IEnumerator<Wait> IeAsk()
    {
        yield return Wait.NextFrame;
    }
}

/// <summary>Marks the place of a consent form in builds that have one.</summary>
public class GDPRScript : Component;
