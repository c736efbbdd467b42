namespace LooseEnds.Sdk;

/// <summary>Fades an image back and forth. The fade follows game time; the holds at its ends follow real time.</summary>
public sealed class FadeScript : Component
{
    public Image img = null!;
    public float delay;
    public float time = 1;
    public Vector2 fromTo = new(0.1f, 1);

    /// <summary>The holds after a forward and after a backward half.</summary>
    public Vector2 delayEach = new(0.2f, 0.2f);

    Routine? loop;

    protected override void OnEnable()
    {
        img.Alpha = 0;
        loop = StartRoutine(Loop());
    }

    protected override void OnDisable() => loop?.Stop();

    IEnumerator<Wait> Loop()
    {
        yield return Wait.RealSeconds(delay);
        var forward = true;
        for (var elapsed = 0f; elapsed < time; )
        {
            elapsed += Time.Delta;
            if (elapsed >= time)
            {
                elapsed -= time;
                yield return Wait.RealSeconds(forward ? delayEach.X : delayEach.Y);
                forward = !forward;
            }
            else
            {
                img.Alpha = Maths.Lerp(fromTo.X, fromTo.Y, forward ? elapsed / time : 1 - elapsed / time);
                yield return Wait.NextFrame;
            }
        }
    }
}
