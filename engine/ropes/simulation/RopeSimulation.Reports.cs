using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>Seen from above, one rope passes over another. Each place is a particle number plus a fraction of a segment.</summary>
public readonly record struct RopeCrossing(float Upper, float Lower)
{
    public int UpperRope => RopeSimulation.RopeOf((int)Upper);
    public int LowerRope => RopeSimulation.RopeOf((int)Lower);
}

/// <summary>Two particles of different ropes are in contact. The distance is between the ropes' surfaces.</summary>
public readonly record struct RopeContact(int ParticleA, int ParticleB, float Distance);

/// <summary>A particle is at or near the surface of a ball.</summary>
public readonly record struct RopeBallContact(int Particle, int Ball, float Distance);

public sealed partial class RopeSimulation
{
    /// <summary>Ropes that touch with less than this between their heights lie side by side.</summary>
    const float LevelTolerance = 0.05f;

    /// <summary>Keeps a crossing's place inside its own segment after rounding.</summary>
    const float AlmostOne = 0.999f;

    readonly record struct Box(float MinX, float MinZ, float MaxX, float MaxZ)
    {
        public bool Overlaps(in Box other) =>
            MinX <= other.MaxX & other.MinX <= MaxX & MinZ <= other.MaxZ & other.MinZ <= MaxZ;
    }

    readonly List<RopeCrossing> crossings = new(512);
    Box[] runBoxes = [];

    /// <summary>Every crossing of two ropes that can collide, after the last step.</summary>
    public ReadOnlySpan<RopeCrossing> Crossings => CollectionsMarshal.AsSpan(crossings);

    /// <summary>
    /// Lists the contacts of the last step as a player sees them from above. A crossing is a contact even where the
    /// upper rope bridges the lower, and ropes side by side are one; a rope that only leans on another's flank is not.
    /// </summary>
    public void GetContacts(List<RopeContact> into)
    {
        into.Clear();
        foreach (var crossing in crossings)
        {
            var (upper, lower) = ((int)crossing.Upper, (int)crossing.Lower);
            upper += position.Y[upper + 1] > position.Y[upper] ? 1 : 0;
            lower += position.Y[lower + 1] < position.Y[lower] ? 1 : 0;
            into.Add(new(upper, lower, 0));
        }
        foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
        {
            var (a, b) = (Nearer(contact.A, contact.S), Nearer(contact.B, contact.T));
            if (Math.Abs(position.Y[a] - position.Y[b]) < LevelTolerance)
                into.Add(new(a, b, contact.Distance - Diameter));
        }
    }

    public void GetBallContacts(List<RopeBallContact> into)
    {
        into.Clear();
        foreach (var contact in ballContacts)
            into.Add(new(Nearer(contact.Segment, contact.S), contact.Ball, contact.Gap));
    }

    static int Nearer(int segment, float fraction) => fraction < 0.5f ? segment : segment + 1;

    void FindCrossings()
    {
        crossings.Clear();
        for (int run = 0; run < runBoxes.Length; run++)
            runBoxes[run] = BoxOfRun(run * Wide.Lanes);
        for (int a = 0; a < ropes.Length; a++)
        for (int b = a + 1; b < ropes.Length; b++)
            if (CanCollide(a, b))
                FindCrossings(a, b);
    }

    Box BoxOfRun(int first)
    {
        int last = first + Wide.Lanes - (IsLinked(first + Wide.Lanes - 1) ? 0 : 1);
        var (points, end) = (position.Load(first), Wide.All(position[last]));
        return new(
            Wide.Least(Vector.MinNative(points.X, end.X)),
            Wide.Least(Vector.MinNative(points.Z, end.Z)),
            Wide.Greatest(Vector.MaxNative(points.X, end.X)),
            Wide.Greatest(Vector.MaxNative(points.Z, end.Z))
        );
    }

    void FindCrossings(int a, int b)
    {
        for (int runA = a * Runs; runA < (a + 1) * Runs; runA++)
        for (int runB = b * Runs; runB < (b + 1) * Runs; runB++)
        {
            if (!runBoxes[runA].Overlaps(runBoxes[runB]))
                continue;
            for (int segment = runA * Wide.Lanes; segment < (runA + 1) * Wide.Lanes; segment++)
                if (IsLinked(segment))
                    CrossRun(segment, runB * Wide.Lanes);
        }
    }

    /// <summary>
    /// Segments cross when each has the other's ends on different sides. A particle exactly on a line counts for
    /// one side, so a crossing through it is found once.
    /// </summary>
    void CrossRun(int segment, int run)
    {
        var (p0, p1) = (Wide.All(position[segment]), Wide.All(position[segment + 1]));
        var (q0, q1) = (position.Load(run), position.Load(run + 1));
        var (sideP0, sideP1) = (Side(q0, q1, p0), Side(q0, q1, p1));
        var (sideQ0, sideQ1) = (Side(p0, p1, q0), Side(p0, p1, q1));
        uint lanes = (Positive(sideP0) ^ Positive(sideP1)) & (Positive(sideQ0) ^ Positive(sideQ1));
        for (lanes &= Positive(new(link, run)); lanes != 0; lanes &= lanes - 1)
        {
            int k = BitOperations.TrailingZeroCount(lanes);
            float s = Math.Min(sideP0[k] / (sideP0[k] - sideP1[k]), AlmostOne);
            float t = Math.Min(sideQ0[k] / (sideQ0[k] - sideQ1[k]), AlmostOne);
            var p = Mix(position[segment], position[segment + 1], s);
            var q = Mix(position[run + k], position[run + k + 1], t);
            // Segments far apart on one line have sides that are all rounding error.
            if (Math.Abs(p.X - q.X) + Math.Abs(p.Z - q.Z) < Radius)
                crossings.Add(p.Y > q.Y ? new(segment + s, run + k + t) : new(run + k + t, segment + s));
        }

        static Vector<float> Side(in Wide from, in Wide to, in Wide point) =>
            (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

        static uint Positive(Vector<float> values) => Wide.Bits(Vector.GreaterThan(values, Vector<float>.Zero));
    }
}
