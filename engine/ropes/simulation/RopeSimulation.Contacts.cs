using System.Runtime.CompilerServices;

namespace LooseEnds.Engine;

// Finding and resolving contacts between ropes. One segment is measured against a run of segments of another rope
// at a time. A gap once measured cannot close before the two odometers have advanced by as much, so each
// measurement sets the reading at which it is due again; a resting knot measures little but its real contacts.
public sealed partial class RopeSimulation
{
    const float Diameter = 2 * Radius;
    const float ContactRange = Diameter + 0.03f;

    /// <summary>Odometers start again from zero past this reading, which keeps them precise.</summary>
    const float OdometerLimit = 100;

    /// <summary>Gaps come due a little early, so that rounding never decides whether a contact is seen.</summary>
    const float DueMargin = 0.002f;

    /// <summary>Keeps a push finite when it falls almost wholly on held particles.</summary>
    const float LeastMobility = 0.25f;

    static int Runs => ParticlesPerRope / Wide.Lanes;
    static int RunPairs => ParticlesPerRope * Runs;

    /// <summary>The closest points of segments A and B, S and T of the way along them. The normal points at A.</summary>
    struct Contact
    {
        public int A;
        public int B;
        public float S;
        public float T;
        public float Distance;
        public float Pushed;
        public Vector3 Normal;
    }

    readonly List<Contact> contacts = new(2048);
    float[] pairDue = [];
    float[] runDue = [];
    bool gapsAreStale;

    void ForgetGaps()
    {
        for (int rope = 0; rope < ropes.Length; rope++)
            ropes[rope].Odometer = 0;
        Array.Clear(pairDue);
        Array.Clear(runDue);
        if (ballDue.Length < balls.Count * ropes.Length)
            ballDue = new float[balls.Count * ropes.Length];
        Array.Clear(ballDue);
        gapsAreStale = false;
    }

    bool IsSolid(int rope) => ropes[rope].Live && ropes[rope].Collides;

    bool CanCollide(int a, int b) => IsSolid(a) && IsSolid(b) && !joined[a * ropes.Length + b];

    void FindContacts()
    {
        contacts.Clear();
        int pair = 0;
        for (int a = 0; a < ropes.Length; a++)
        for (int b = a + 1; b < ropes.Length; b++, pair++)
        {
            float now = ropes[a].Odometer + ropes[b].Odometer;
            if (now >= pairDue[pair] && CanCollide(a, b))
                pairDue[pair] = MeasureDueRuns(a, b, runDue.AsSpan(pair * RunPairs, RunPairs), now);
        }
    }

    /// <summary>Gives the reading at which the first of the pair's runs is due again.</summary>
    float MeasureDueRuns(int a, int b, Span<float> due, float now)
    {
        var soonest = new Vector<float>(float.MaxValue);
        for (int first = 0; first < RunPairs; first += Wide.Lanes)
        {
            uint lanes = Wide.Bits(Vector.LessThanOrEqual(new Vector<float>(due[first..]), new Vector<float>(now)));
            for (; lanes != 0; lanes &= lanes - 1)
            {
                int entry = first + BitOperations.TrailingZeroCount(lanes);
                int segment = FirstParticle(a) + entry / Runs;
                due[entry] = IsLinked(segment)
                    ? now + MeasureRun(segment, FirstParticle(b) + entry % Runs * Wide.Lanes) - ContactRange - DueMargin
                    : float.MaxValue;
            }
        }
        for (int first = 0; first < RunPairs; first += Wide.Lanes)
            soonest = Vector.MinNative(soonest, new Vector<float>(due[first..]));
        return Wide.Least(soonest);
    }

    /// <summary>Adds the contacts of a segment with a run of segments, and gives the least distance to them.</summary>
    float MeasureRun(int segment, int run)
    {
        var start = new Wide(new(position.X[segment]), new(position.Y[segment]), new(position.Z[segment]));
        var u = new Wide(new(position.X[segment + 1]), new(position.Y[segment + 1]), new(position.Z[segment + 1]));
        u -= start;
        var others = position.Load(run);
        var v = position.Load(run + 1) - others;
        var w = start - others;

        // The closest points of the two lines, each then clamped to its segment in turn.
        var tiny = new Vector<float>(Tiny);
        Vector<float> uu = Wide.Dot(u, u) + tiny,
            vv = Wide.Dot(v, v) + tiny,
            uv = Wide.Dot(u, v),
            uw = Wide.Dot(u, w),
            vw = Wide.Dot(v, w);
        var s = Wide.Clamp01((uv * vw - uw * vv) / Vector.MaxNative(uu * vv - uv * uv, uu * vv * 1e-6f));
        var t = Wide.Clamp01((uv * s + vw) / vv);
        s = Wide.Clamp01((uv * t - uw) / uu);
        var between = w + u * s - v * t;
        var distance = WhereLinked(run, between.Length());

        uint touching = Wide.Bits(Vector.LessThan(distance, new Vector<float>(ContactRange)));
        if (touching != 0)
            AddContacts(touching, segment, run, s, t, distance, between);
        return Wide.Least(distance);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    Vector<float> WhereLinked(int run, Vector<float> distance) =>
        distance + (Vector<float>.One - new Vector<float>(link, run)) * WorldExtent;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void AddContacts(
        uint lanes,
        int segment,
        int run,
        Vector<float> s,
        Vector<float> t,
        Vector<float> gap,
        Wide between
    )
    {
        for (; lanes != 0; lanes &= lanes - 1)
        {
            int k = BitOperations.TrailingZeroCount(lanes);
            float distance = gap[k];
            contacts.Add(
                new Contact
                {
                    A = segment,
                    B = run + k,
                    S = s[k],
                    T = t[k],
                    Distance = distance,
                    // Ropes laid through each other have no normal; one of them has to go on top.
                    Normal =
                        distance > 1e-5f
                            ? new Vector3(between.X[k], between.Y[k], between.Z[k]) / distance
                            : Vector3.UnitY,
                }
            );
        }
    }

    void Resolve(ref Contact contact)
    {
        var (a, b, s, t, normal) = (contact.A, contact.B, contact.S, contact.T, contact.Normal);
        Vector3 a0 = move[a],
            a1 = move[a + 1],
            b0 = move[b],
            b1 = move[b + 1];
        float overlap = Diameter - contact.Distance - Vector3.Dot(normal, Mix(a0, a1, s) - Mix(b0, b1, t));
        if (overlap <= 0 && contact.Pushed == 0)
            return;
        var share =
            new Vector4(1 - s, s, 1 - t, t) * new Vector4(mobility[a], mobility[a + 1], mobility[b], mobility[b + 1]);
        // A later iteration may take back what an earlier one pushed too much, but never pulls.
        float push = float.MaxNative(overlap / float.MaxNative(share.LengthSquared(), LeastMobility), -contact.Pushed);
        contact.Pushed += push;
        normal *= push;
        move[a] = a0 + normal * share.X;
        move[a + 1] = a1 + normal * share.Y;
        move[b] = b0 - normal * share.Z;
        move[b + 1] = b1 - normal * share.W;
    }
}
