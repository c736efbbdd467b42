using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace LooseEnds.Engine;

/// <summary>
/// As many points as the processor can work on at once. Every operation goes lane by lane and none fuses a
/// multiplication with an addition, so the bits of a result are the same on every processor.
/// </summary>
readonly record struct Wide(Vector<float> X, Vector<float> Y, Vector<float> Z)
{
    public static int Lanes => Vector<float>.Count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide All(Vector3 point) => new(new(point.X), new(point.Y), new(point.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide operator +(in Wide a, in Wide b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide operator -(in Wide a, in Wide b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wide operator *(in Wide a, Vector<float> k) => new(a.X * k, a.Y * k, a.Z * k);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Dot(in Wide a, in Wide b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector<float> Length() => Vector.SquareRoot(Dot(this, this));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> Clamp01(Vector<float> value) =>
        Vector.MinNative(Vector<float>.One, Vector.MaxNative(Vector<float>.Zero, value));

    /// <summary>Bit k is set when lane k of a comparison's result is true.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Bits(Vector<int> comparison) =>
        Lanes switch
        {
            4 => comparison.AsVector128().ExtractMostSignificantBits(),
            8 => comparison.AsVector256().ExtractMostSignificantBits(),
            _ => (uint)comparison.AsVector512().ExtractMostSignificantBits(),
        };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Least(Vector<float> values)
    {
        var four = Lanes switch
        {
            4 => values.AsVector128(),
            8 => Fold(values.AsVector256()),
            _ => Fold(Vector256.MinNative(values.AsVector512().GetLower(), values.AsVector512().GetUpper())),
        };
        var two = Vector128.MinNative(four, Vector128.Shuffle(four, Vector128.Create(2, 3, 0, 1)));
        return float.MinNative(two[0], two[1]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Greatest(Vector<float> values) => -Least(-values);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<float> Fold(Vector256<float> values) => Vector128.MinNative(values.GetLower(), values.GetUpper());
}
