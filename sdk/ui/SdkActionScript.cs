namespace LooseEnds.Sdk;

/// <summary>An action that a designer attaches to a trigger.</summary>
public abstract class SdkActionScript : Component
{
    public abstract void StartAction();

    public abstract void StartAction(int i);
}

/// <summary>Scales its object in along a curve, in real time.</summary>
public class ActionScriptScaleIn : SdkActionScript
{
    public float duration = 0.5f;
    public Curve curve = Curve.Linear;
    public bool startOnEnable;

    public override void StartAction() => StartRoutine(ScaleIn());

    public override void StartAction(int i) { }

    protected override void OnEnable()
    {
        if (startOnEnable)
            StartAction();
    }

    IEnumerator<Wait> ScaleIn()
    {
        Transform.SetScale(curve.Evaluate(0));
        for (var elapsed = 0f; elapsed < duration; )
        {
            elapsed += Time.RealDelta;
            yield return Wait.NextFrame;
            // An easing, unlike a keyed curve, does not hold its last value beyond its end.
            Transform.SetScale(curve.Evaluate(MathF.Min(1, elapsed / duration)));
        }
    }
}

/// <summary>Stands for the platform's own review sheet. A desktop has none, so it does nothing.</summary>
public class NativeRateUsHandlerScript : SdkActionScript
{
    public int decideRateUs = 4;
    public Component? target;

    public override void StartAction() { }

    public override void StartAction(int i) { }
}
