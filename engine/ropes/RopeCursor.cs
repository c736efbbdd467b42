namespace LooseEnds.Engine;

/// <summary>
/// Changes the rest length of a rope. The rope is elastic and frictionless, so a change made anywhere spreads along
/// it at once: the place and direction are kept for their readers, and the rope runs towards whichever end is held.
/// </summary>
public sealed class RopeCursor : Component
{
    /// <summary>The rope; by default the one on the same object.</summary>
    public RopeActor? Actor
    {
        get => field ??= Get<RopeActor>();
        set;
    }

    /// <summary>From 0 at the first end to 1 at the second.</summary>
    public float CursorPosition { get; set; }
    public float SourcePosition { get; set; }
    public bool Direction { get; set; } = true;

    public void ChangeLength(float length)
    {
        if (Actor is { } actor && float.IsFinite(length))
            actor.RestLength = Math.Max(length, 0);
    }
}
