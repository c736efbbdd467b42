namespace LooseEnds.Engine;

/// <summary>Fades, greys or clips an object together with everything below it.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Grey { get; set; }

    /// <summary>Nothing outside the rectangle is drawn or hit.</summary>
    public bool Clips { get; set; }

    /// <summary>Off lets the pointer through to whatever lies behind.</summary>
    public bool TakesPointer { get; set; } = true;

    public Tween TweenFade(float to, float duration) =>
        Tween.From(this, duration, () => Alpha, (from, t) => Alpha = Maths.Lerp(from, to, t));
}
