/*
 * Paints the front triangles of a mesh as patches, then strokes its silhouette. Project must run
 * first, as it fills the corners from which SortFronts works out the facing and the order of
 * painting; the outline then reads both corners and facing. These arrays are kept between
 * paintings and only grow, so entries past the present mesh are stale and counts must come from
 * the mesh.
 */
namespace LooseEnds.Engine;

/// <summary>A lit mesh with a drawn outline. It is painted whole, at the height of its object.</summary>
public sealed class MeshRenderer : Renderer
{
    const float OutlineWidth = 0.04f;

    Corner[] corners = [];
    float[] facing = [];
    long[] farToNear = [];

    public Mesh? Mesh { get; set; }

    private protected override void Paint(View view)
    {
        if (Mesh is not { } mesh || Material is not { } material)
            return;
        var height = PaintingHeight(view);
        var fill = new Fill(material.Texture, Project(view, mesh, material), material.Blend);
        var triangles = mesh.Triangles;
        foreach (var key in SortFronts(triangles))
        {
            // The cast keeps the low half of the key, which is the triangle's number. A patch
            // takes four corners, so the third is given twice.
            var corner = triangles[((int)key * 3)..];
            view.Add(
                Order,
                height,
                new Patch(fill, corners[corner[0]], corners[corner[1]], corners[corner[2]], corners[corner[2]])
            );
        }

        var outline = material.Outline ?? material.Color * new Color(0.35f, 0.3f, 0.4f);
        var radius = OutlineWidth / 2 * view.Lens.ScaleAt(Transform.Position);
        // An edge is listed only if two triangles share it, so the rim of a flat quad gets no
        // line.
        foreach (var edge in mesh.Edges)
            if (facing[edge.Triangle] > 0 != facing[edge.Neighbour] > 0)
                Stroke.Between(view, Order, height, corners[edge.From].Point, corners[edge.To].Point, radius, outline);
    }

    /// <summary>Fills <see cref="corners"/>, and gives the resolution that the texture needs to cover the mesh.</summary>
    float Project(View view, Mesh mesh, Material material)
    {
        var matrix = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        if (corners.Length < mesh.Vertices.Length)
            corners = new Corner[mesh.Vertices.Length];
        var reach = 0f;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var vertex = mesh.Vertices[i];
            var color = material.Lit
                ? Lighting.Shade(material.Color, Vector3.Transform(vertex.Normal, rotation))
                : material.Color;
            corners[i] = view.Corner(Vector3.Transform(vertex.Position, matrix), vertex.Uv, color);
            // Leaves out the object's position, so it measures from the object's own origin; twice
            // the reach spans the mesh.
            reach = MathF.Max(reach, Vector3.TransformNormal(vertex.Position, matrix).Length());
        }
        return material.Texture is { } texture ? 2 * reach * view.Lens.ScaleAt(matrix.Translation) / texture.Size.X : 0;
    }

    /// <summary>The triangles that face the camera, farthest first, each in the low half of its key.</summary>
    Span<long> SortFronts(ReadOnlySpan<int> triangles)
    {
        var count = triangles.Length / 3;
        if (facing.Length < count)
            (facing, farToNear) = (new float[count], new long[count]);
        var mirrored = Transform.LocalToWorld.GetDeterminant() < 0;
        var fronts = 0;
        for (var i = 0; i < count; i++)
        {
            Vector3 a = corners[triangles[i * 3]].Point,
                b = corners[triangles[i * 3 + 1]].Point,
                c = corners[triangles[i * 3 + 2]].Point;
            // With a at (0, 0), b at (0, 1) and c at (1, 0) this is 1, a front. A mirroring scale
            // reverses the corners, so the sign is turned back.
            facing[i] = Vector3.Cross(c - a, b - a).Z * (mirrored ? -1 : 1);
            // Keys sort upwards, so depth is negated: sums of 3 and 1 become -3072 and -1024, and
            // the farther comes first. Equal depths fall back on the triangle's number.
            if (facing[i] > 0)
                farToNear[fronts++] = ((long)(-(a.Z + b.Z + c.Z) * 1024) << 32) + i;
        }
        farToNear.AsSpan(0, fronts).Sort();
        return farToNear.AsSpan(0, fronts);
    }
}
