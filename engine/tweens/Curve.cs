/*
 * Wraps a function from time to value. Through builds one from keys: it finds the two around the
 * time and joins them by a cubic that meets the slope at each.
 */
namespace LooseEnds.Engine;

/// <summary>A designer's easing: a function from time to value.</summary>
public sealed class Curve(Func<float, float> evaluate)
{
    public static Curve Linear { get; } = new(t => t);

    public float Evaluate(float time) => evaluate(time);

    public static implicit operator Curve(Ease ease) => new(t => ease.At(t));

    /// <summary>A smooth curve through keys in rising time, level at each peak and at both ends.</summary>
    public static Curve Through(params (float Time, float Value)[] keys) =>
        new(time =>
        {
            var next = 0;
            while (next < keys.Length && keys[next].Time <= time)
                next++;
            // Before the first key or from the last on, the end value holds. With no keys this
            // throws.
            if (next == 0 || next == keys.Length)
                return keys[Math.Max(0, next - 1)].Value;
            var (from, to) = (keys[next - 1], keys[next]);
            var span = to.Time - from.Time;
            var t = (time - from.Time) / span;
            var bend = (1 - t) * Slope(keys, next - 1) - t * Slope(keys, next);
            // Bend is 0 between level keys. For keys (0,0), (1,1), (2,4) at 0.5, the slopes 0 and
            // 2 give 0.5 - 0.25 = 0.25.
            return Maths.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * bend;
        });

    static float Slope((float Time, float Value)[] keys, int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return 0;
        var (before, key, after) = (keys[index - 1], keys[index], keys[index + 1]);
        // Also true beside an equal neighbour, which keeps flat stretches flat.
        var isPeak = (key.Value - before.Value) * (after.Value - key.Value) <= 0;
        return isPeak ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
    }
}
