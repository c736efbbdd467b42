namespace LooseEnds.Engine;

/// <summary>A shape that rays can hit, on its object's layer. It turns and scales with the object.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    public Bounds Bounds => new Bounds(Center, Extents).Transformed(Transform.LocalToWorld);

    protected abstract Vector3 Extents { get; }

    protected override void OnEnable() => Roster<Collider>.Of(Owner.World).Add(this);

    protected override void OnDisable() => Roster<Collider>.Of(Owner.World).Remove(this);

    /// <summary>How far along a world ray it enters the shape; negative if it misses or starts inside.</summary>
    internal float Intersect(Ray ray) =>
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)
            ? Enter(Vector3.Transform(ray.Origin, toLocal) - Center, Vector3.TransformNormal(ray.Direction, toLocal))
            : -1;

    /// <summary>The same for a ray from the shape's centre, whose step is one world unit in local measure.</summary>
    protected abstract float Enter(Vector3 origin, Vector3 step);
}

/// <summary>A box that rays can hit.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override Vector3 Extents => Size / 2;

    protected override float Enter(Vector3 origin, Vector3 step)
    {
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (step[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > Extents[axis])
                    return -1;
                continue;
            }
            var low = (-Extents[axis] - origin[axis]) / step[axis];
            var high = (Extents[axis] - origin[axis]) / step[axis];
            enter = MathF.Max(enter, MathF.Min(low, high));
            leave = MathF.Min(leave, MathF.Max(low, high));
        }
        return enter <= leave ? enter : -1;
    }
}

/// <summary>A ball that rays can hit.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override Vector3 Extents => new(Radius);

    protected override float Enter(Vector3 origin, Vector3 step)
    {
        var nearest = -Vector3.Dot(origin, step) / step.LengthSquared();
        var halfChordSquared = (Radius * Radius - (origin + step * nearest).LengthSquared()) / step.LengthSquared();
        return halfChordSquared >= 0 ? nearest - MathF.Sqrt(halfChordSquared) : -1;
    }
}
