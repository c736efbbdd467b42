/*
 * Runs one tween from startValue to endValue, on each enabling or only when PlayTween is called,
 * feeding the values to a setter picked by tweenType.
 */
namespace LooseEnds.Game;

/// <summary>What a <see cref="UITween"/> changes.</summary>
public enum TweenType
{
    None = 0,
    Fade = 1,
    Scale = 2,
}

/// <summary>Fades or scales its object once, usually when it is shown.</summary>
public sealed class UITween : Component
{
    public TweenType tweenType;
    public float duration;
    public float delay;
    public float startValue;
    public float endValue = 1;
    public Curve curve = Curve.Linear;
    public bool playOnEnable = true;

    public void PlayTween()
    {
        // A fade needs a Graphic on the object; without one nothing plays.
        if (tweenType == TweenType.Scale)
            Play(Transform.SetScale);
        else if (tweenType == TweenType.Fade && Get<Graphic>() is { } graphic)
            Play(alpha => graphic.Color = graphic.Color.WithAlpha(alpha));
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            PlayTween();
    }

    void Play(Action<float> apply)
    {
        // Applied before the delay, so the object waits at its start value.
        apply(startValue);
        Tween.Value(Transform, startValue, endValue, duration, apply).Eased(curve).Delayed(delay);
    }
}
