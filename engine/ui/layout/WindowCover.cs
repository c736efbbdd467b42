namespace LooseEnds.Engine;

/// <summary>Stretches a child of a canvas-wide object beyond the play area, to the sides of the window.</summary>
public sealed class WindowCover : Component
{
    /// <summary>Only the width grows, as for a bar along the top or bottom.</summary>
    public bool SidewaysOnly { get; init; }

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var beyond = (Screen.Size - Screen.PlayArea.Size) / Screen.PixelsPerUnit;
        if (SidewaysOnly)
            Rect.SizeDelta = Rect.SizeDelta with { X = beyond.X };
        else
            Rect.Stretch(new Insets(-beyond.X / 2, 0, -beyond.X / 2, -beyond.Y));
    }
}
