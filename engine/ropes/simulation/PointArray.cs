using System.Runtime.CompilerServices;

namespace LooseEnds.Engine;

/// <summary>Points stored axis by axis, so that a run of them loads as one <see cref="Wide"/>.</summary>
readonly struct PointArray(int count)
{
    // One spare point, for loading the far ends of the last run of segments.
    public readonly float[] X = new float[count + 1];
    public readonly float[] Y = new float[count + 1];
    public readonly float[] Z = new float[count + 1];

    public Vector3 this[int index]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(X[index], Y[index], Z[index]);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        set => (X[index], Y[index], Z[index]) = (value.X, value.Y, value.Z);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Wide Load(int first) => new(new(X, first), new(Y, first), new(Z, first));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Store(int first, in Wide points)
    {
        points.X.CopyTo(X, first);
        points.Y.CopyTo(Y, first);
        points.Z.CopyTo(Z, first);
    }

    public void CopyTo(PointArray other)
    {
        X.CopyTo(other.X, 0);
        Y.CopyTo(other.Y, 0);
        Z.CopyTo(other.Z, 0);
    }
}
