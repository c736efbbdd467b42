namespace LooseEnds.Engine;

/// <summary>Keeps a rectangle at a ratio by deriving one of its sides from the other.</summary>
public sealed class AspectFitter : Component
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set; } = 1;
    public bool HeightControlsWidth { get; set; }

    protected override void LateUpdate()
    {
        if (HeightControlsWidth)
            Rect.Width = Rect.Height * Ratio;
        else
            Rect.Height = Rect.Width / Ratio;
    }
}
