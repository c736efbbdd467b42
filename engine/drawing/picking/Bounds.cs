namespace LooseEnds.Engine;

/// <summary>A box along the world's axes; <paramref name="Extents"/> is half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>The smallest such box that holds this one after it has been transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
                + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
                + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z
        );

    /// <summary>Whether some of the box lies on the inner side of every plane.</summary>
    public bool Touches(ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
            if (Plane.DotCoordinate(plane, Center) + Vector3.Dot(Vector3.Abs(plane.Normal), Extents) < 0)
                return false;
        return true;
    }
}
