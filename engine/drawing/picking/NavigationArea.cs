namespace LooseEnds.Engine;

/// <summary>A walkable rectangle in its object's X-Z plane. All enabled ones together are the navigation mesh.</summary>
public sealed class NavigationArea : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Finds the nearest walkable point, if one lies within the distance.</summary>
    public static bool Sample(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        var near = Scenes
            .FindAll<NavigationArea>()
            .Where(area => area.Enabled)
            .Select(area => area.NearestTo(point))
            .Where(found => Vector3.Distance(found, point) <= maxDistance)
            .ToList();
        nearest = near.Count > 0 ? near.MinBy(found => Vector3.Distance(found, point)) : default;
        return near.Count > 0;
    }

    Vector3 NearestTo(Vector3 point)
    {
        var half = new Vector3(Size.X, 0, Size.Y) / 2;
        return Transform.TransformPoint(Vector3.Clamp(Transform.InverseTransformPoint(point), -half, half));
    }
}
