namespace LooseEnds.Engine;

/// <summary>Interpolation and smoothing that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Not clamped, so that easings can overshoot.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        from + Math.Clamp(to - from, -maxStep, maxStep);

    /// <summary>One step of a critically damped spring, which never passes its target.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothTime);
        var x = omega * delta;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var gap = current - target;
        var push = (velocity + omega * gap) * delta;
        velocity = (velocity - omega * push) * decay;
        var result = target + (gap + push) * decay;
        if (target > current != result > target)
            return result;
        velocity = 0;
        return target;
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float delta
    ) =>
        new(
            SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, delta),
            SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, delta),
            SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, delta)
        );

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);
}
