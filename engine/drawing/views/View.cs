using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>
/// One camera's picture, as patches to be painted one over the other. Every camera looks down on things that lie on a
/// board, so height can stand in for a depth buffer. In return every edge may be soft, which is what keeps the picture
/// smooth without multisampling.
/// </summary>
public sealed class View
{
    /// <summary>Heights are compared in steps, so that things which rest side by side do not flicker through each other.</summary>
    const float HeightStep = 1f / 24;

    const int IndexBits = 24;
    const int HeightBits = 24;

    readonly List<Patch> patches = [];
    readonly List<long> keys = [];

    /// <summary>Null for the window.</summary>
    public RenderTexture? Target { get; private set; }
    public int Count => keys.Count;

    internal Lens Lens { get; private set; }
    internal float FloorHeight { get; private set; }
    internal TubePainter Tubes { get; } = new();

    /// <summary>The patches in painting order.</summary>
    public ref readonly Patch this[int index] =>
        ref CollectionsMarshal.AsSpan(patches)[(int)(keys[index] & ((1 << IndexBits) - 1))];

    internal void Compose(Camera camera, List<Renderer> renderers)
    {
        (Target, Lens, FloorHeight) = (camera.Target, camera.Lens, camera.FloorHeight);
        patches.Clear();
        keys.Clear();
        Tubes.Clear();
        Draw(camera, renderers, caps: false);
        Tubes.Paint(this);
        Draw(camera, renderers, caps: true);
        keys.Sort();
    }

    void Draw(Camera camera, List<Renderer> renderers, bool caps)
    {
        foreach (var renderer in renderers)
            if (renderer.CapsRopes == caps && (camera.CullingMask & Layers.Mask(renderer.CullingLayer)) != 0)
                renderer.Draw(this);
    }

    internal Corner Corner(Vector3 point, Vector2 uv, Color color) => new(Lens.Project(point), uv, color);

    /// <summary>Patches are painted by order, then from low to high, then as they were added.</summary>
    internal void Add(int order, float height, in Patch patch)
    {
        var nearest = MathF.Min(
            MathF.Min(patch.A.Point.Z, patch.B.Point.Z),
            MathF.Min(patch.C.Point.Z, patch.D.Point.Z)
        );
        if (!(nearest >= Camera.NearPlane))
            return;
        const int Limit = (1 << (HeightBits - 1)) - 1;
        long level = Math.Clamp((int)MathF.Round((height - FloorHeight) / HeightStep), -Limit, Limit) + Limit;
        keys.Add(((long)order << (HeightBits + IndexBits)) + (level << IndexBits) + patches.Count);
        patches.Add(patch);
    }

    /// <summary>Adds a whole picture that reaches from its centre to the middles of its right and top sides.</summary>
    internal void AddPicture(
        int order,
        float height,
        Texture texture,
        Vector3 centre,
        Vector3 right,
        Vector3 up,
        Color color,
        Blend blend = Blend.Normal
    ) =>
        Add(
            order,
            height,
            new Patch(
                new Fill(texture, 2 * up.Length() * Lens.ScaleAt(centre) / texture.Size.Y, blend),
                Corner(centre - right - up, new(0, 1), color),
                Corner(centre + right - up, new(1, 1), color),
                Corner(centre + right + up, new(1, 0), color),
                Corner(centre - right + up, new(0, 0), color)
            )
        );
}
