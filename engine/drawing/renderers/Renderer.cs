namespace LooseEnds.Engine;

/// <summary>A part of the 3D scene that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>A higher order is painted over a lower; within one, the higher thing is on top. Shadows fall on orders below 0.</summary>
    public int Order { get; set; }

    /// <summary>Paints it as if it were this much higher than it is.</summary>
    public float HeightBias { get; set; }

    /// <summary>Paints it over the ropes that touch it, as a pin's head is. Only a rope that passes clear above covers it.</summary>
    public bool CapsRopes { get; set; }

    /// <summary>The radius of a round shadow under the object; 0 for none.</summary>
    public float ShadowRadius { get; set; }

    public virtual Material? Material { get; set; }

    /// <summary>All its materials. The first is <see cref="Material"/>, which most renderers draw with alone.</summary>
    public Material[] SharedMaterials
    {
        get => Material is null ? [] : [Material, .. field ?? []];
        set => (Material, field) = (value.FirstOrDefault(), [.. value.Skip(1)]);
    }

    /// <summary>The layer of the root object if it has one, so that one setting moves a whole stage; otherwise its own.</summary>
    public int CullingLayer => Transform.Root.Owner.Layer is var layer and not Layers.Default ? layer : Owner.Layer;

    protected override void OnEnable() => Roster<Renderer>.Of(Owner.World).Add(this);

    protected override void OnDisable() => Roster<Renderer>.Of(Owner.World).Remove(this);

    internal void Draw(View view)
    {
        if (ShadowRadius > 0)
            DrawShadow(view);
        Paint(view);
    }

    private protected abstract void Paint(View view);

    /// <summary>The height by which the object as a whole is ordered.</summary>
    private protected float PaintingHeight(View view) =>
        (CapsRopes ? view.Tubes.HeightOfCap(Transform.Position) : Transform.Position.Y) + HeightBias;

    void DrawShadow(View view)
    {
        const float Penumbra = 1.35f;
        var radius = ShadowRadius * Penumbra * MathF.Abs(Transform.WorldScale.X);
        var position = Transform.Position;
        view.AddPicture(
            0,
            Lighting.ShadowLevel,
            Lighting.Blur,
            Lighting.ShadowOf(position, view.FloorHeight),
            Vector3.UnitX * radius,
            Vector3.UnitZ * radius,
            Lighting.ShadowAt(position.Y - view.FloorHeight)
        );
    }
}
