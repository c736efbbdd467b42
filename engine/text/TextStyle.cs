namespace LooseEnds.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text looks. Sizes are in canvas units.</summary>
public sealed record TextStyle(float Size, Color Fill, Color? Outline = null)
{
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Lines break between words when they are too long.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>Colour and strike-through tags are obeyed, not shown.</summary>
    public bool IsRich { get; init; } = true;

    /// <summary>The letters lean to the right.</summary>
    public bool IsItalic { get; init; }

    /// <summary>The radius of the arch that the text follows; 0 for a straight line.</summary>
    public float Arch { get; init; }
}
