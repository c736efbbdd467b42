namespace LooseEnds.Game;

/// <summary>Points on Bézier curves.</summary>
public static class Curves
{
    /// <summary>Cubic; it runs on beyond its ends.</summary>
    public static Vector3 GetBezierPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Vector3.Lerp(Quadratic(p0, p1, p2, t), Quadratic(p1, p2, p3, t), t);

    /// <summary>Quadratic; it stops at its ends.</summary>
    public static Vector3 GetBezierPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Quadratic(p0, p1, p2, Maths.Clamp01(t));

    static Vector3 Quadratic(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
}
