namespace LooseEnds.Engine;

/// <summary>A UI component whose rectangle can stop the pointer.</summary>
public class UiElement : Component
{
    public bool BlocksPointer { get; set; }

    /// <summary>How far beyond its rectangle it still takes the pointer, for small targets.</summary>
    public float HitMargin { get; set; }
}
