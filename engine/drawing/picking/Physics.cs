namespace LooseEnds.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Owner => Collider.Owner;
    public Transform Transform => Collider.Transform;
}

/// <summary>Ray casts against the current world's colliders.</summary>
public static class Physics
{
    /// <summary>Finds the nearest collider on the masked layers. One that holds the ray's origin is not hit.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = Layers.AllMask
    )
    {
        hit = default;
        foreach (var collider in Roster<Collider>.Of(World.Current))
        {
            if ((mask & Layers.Mask(collider.Owner.Layer)) == 0)
                continue;
            var distance = collider.Intersect(ray);
            if (distance >= 0 && distance <= maxDistance)
                (hit, maxDistance) = (new RaycastHit(collider, ray.GetPoint(distance), distance), distance);
        }
        return hit.Collider is not null;
    }
}
