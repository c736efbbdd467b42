namespace LooseEnds.Engine;

/// <summary>
/// The look of a rope. Its texture shows a straight, lit length of it from above, running left to right: one repeat of the
/// pattern and <see cref="Overhang"/> more, so that any short piece can be cut from it without wrapping round.
/// </summary>
public class TubeMaterial : Material
{
    /// <summary>The extra length at the texture's right, as a multiple of its height.</summary>
    public const float Overhang = 1.25f;

    /// <summary>The world units that the texture's height covers.</summary>
    public float Width { get; init; } = 0.5f;

    /// <summary>The same pattern without colour, shown while the rope is tinted: a blue rope under a red tint would be black.</summary>
    public Texture? PaleTexture { get; init; }

    /// <summary>The length of one repeat, in world units.</summary>
    public float Repeat => Texture is { } texture ? (texture.Size.X / texture.Size.Y - Overhang) * Width : 1;
}
