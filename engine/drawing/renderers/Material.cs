namespace LooseEnds.Engine;

/// <summary>The look of a surface. Renderers may share one, and then all show a change to it.</summary>
public class Material
{
    public string Name { get; init; } = "";
    public Texture? Texture { get; set; }

    /// <summary>Multiplies the texture.</summary>
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; init; }

    /// <summary>Whether a mesh is shaded by the light; off for pictures that bring their own.</summary>
    public bool Lit { get; init; } = true;

    /// <summary>The line around a solid mesh, which also smooths its edge; a darker shade of the colour unless set.</summary>
    public Color? Outline { get; init; }

    /// <summary>A material that looks the same and can be changed by itself.</summary>
    public Material Copy() => (Material)MemberwiseClone();
}
