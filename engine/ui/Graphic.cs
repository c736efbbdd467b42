namespace LooseEnds.Engine;

/// <summary>A UI component that draws.</summary>
public abstract class Graphic : UiElement
{
    /// <summary>Multiplies everything it draws.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Tween TweenColor(Color to, float duration) =>
        Tween.From(this, duration, () => Color, (from, t) => Color = Color.Lerp(from, to, t));

    public Tween TweenFade(float to, float duration) =>
        Tween.From(this, duration, () => Alpha, (from, t) => Alpha = Maths.Lerp(from, to, t));

    protected internal abstract void Draw(UiPainter painter);
}

/// <summary>A corner of a graphic's quad, on the screen.</summary>
public record struct UiVertex(Vector2 Position, Color Color);

/// <summary>A component that recolours the corners of the graphic before it on its object; every four are one quad.</summary>
public interface IMeshEffect
{
    void ModifyMesh(List<UiVertex> mesh);
}
