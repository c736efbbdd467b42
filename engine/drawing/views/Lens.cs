namespace LooseEnds.Engine;

/// <summary>A camera's projection at one moment. A unit at depth d covers <paramref name="Focal"/> / d pixels.</summary>
readonly record struct Lens(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, Vector2 Centre, float Focal)
{
    public Vector3 Project(Vector3 point)
    {
        var offset = point - Eye;
        var depth = Vector3.Dot(offset, Forward);
        var across = new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up));
        return new Vector3(depth == 0 ? Centre : Centre + across * (Focal / depth), depth);
    }

    public Vector3 Unproject(Vector3 point)
    {
        var across = (point.XY() - Centre) * (point.Z / Focal);
        return Eye + Right * across.X + Up * across.Y + Forward * point.Z;
    }

    /// <summary>The pixels that one world unit covers at a point.</summary>
    public float ScaleAt(Vector3 point) => Focal / MathF.Max(Camera.NearPlane, Vector3.Dot(point - Eye, Forward));
}
