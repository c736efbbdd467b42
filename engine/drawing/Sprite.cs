namespace LooseEnds.Engine;

/// <summary>A named picture with the rules for stretching it.</summary>
public sealed partial class Sprite(string name, Texture texture)
{
    public string Name => name;
    public Texture Texture => texture;

    /// <summary>The size of the picture without its <see cref="Bleed"/>.</summary>
    public Vector2 Size => texture.Size - Bleed.Total;

    /// <summary>The edges, measured from the texture's sides, that keep their size when it is stretched in nine slices.</summary>
    public Insets Border { get; init; }

    /// <summary>The margin of the texture that is drawn outside an image's rectangle, such as a shadow.</summary>
    public Insets Bleed { get; init; }
}
