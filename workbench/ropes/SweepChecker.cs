/*
 * Each micro-step, the simulation calls Check, which reads the new positions beside the previous
 * ones and boxes every segment's whole motion between them. Overlapping boxes narrow the search
 * from rope pairs to chunks of four particles to single segments, and EverTouch settles what
 * remains exactly. The two position arrays carry state from one step to the next, so the
 * constructor has to read once before it hooks in. Results add up in the two public counters,
 * while CrossesAnother can be asked separately about the latest positions.
 */
namespace LooseEnds.Workbench;

/// <summary>
/// Watches a simulation for centre lines that meet at any moment of any micro-step, and for numbers that are not
/// finite. It works in doubles, by conservative advancement, and shares no collision code with the solver.
/// </summary>
sealed class SweepChecker
{
    const int PerRope = RopeSimulation.ParticlesPerRope;
    /// <summary>
    /// Has to divide the particles of a rope evenly, or a chunk's box would straddle two ropes and
    /// the strides in CheckRopes would drift.
    /// </summary>
    const int PerChunk = 4;
    const float Touch = 1e-4f;

    readonly record struct Box(Vector4 Low, Vector4 High)
    {
        public Box With(in Box other) => new(Vector4.MinNative(Low, other.Low), Vector4.MaxNative(High, other.High));

        /// <summary>
        /// Boxes that only share a face count as meeting. W never separates two boxes, since every
        /// position is stored with W at 0.
        /// </summary>
        public bool Meets(in Box other) =>
            Vector4.LessThanOrEqualAll(Low, other.High) && Vector4.LessThanOrEqualAll(other.Low, High);
    }

    readonly RopeSimulation simulation;
    readonly Box[] segments;
    readonly Box[] chunks;
    readonly Box[] ropes;
    Vector4[] before;
    Vector4[] after;

    /// <summary>
    /// Counts segment pairs per micro-step, so a pair that stays in contact over ten steps adds
    /// ten.
    /// </summary>
    public int PassThroughs { get; private set; }
    public int NonFinite { get; private set; }

    /// <summary>Starts watching. The ropes must be whole, and none may be joined to another.</summary>
    public SweepChecker(RopeSimulation simulation)
    {
        this.simulation = simulation;
        int particles = simulation.RopeSlots * PerRope;
        (before, after) = (new Vector4[particles], new Vector4[particles]);
        (segments, chunks, ropes) = (new Box[particles], new Box[particles / PerChunk], new Box[simulation.RopeSlots]);
        // Fills the starting positions; without this the first step would seem to sweep every
        // particle from the origin.
        ReadPositions();
        simulation.MicroStepped = Check;
    }

    /// <summary>Whether a rope crosses any other as seen from above.</summary>
    public bool CrossesAnother(int rope)
    {
        for (int i = rope * PerRope; i < (rope + 1) * PerRope - 1; i++)
        for (int j = 0; j < after.Length; j++)
        {
            // Skips the rope itself, and the gap between one rope's last particle and the next
            // rope's first, which is no segment.
            if (j / PerRope == rope || j % PerRope == PerRope - 1)
                continue;
            var (p, q) = (At(i, 1), At(j, 1));
            var (u, v, w) = (At(i + 1, 1) - p, At(j + 1, 1) - q, q - p);
            double area = u.X * v.Z - u.Z * v.X;
            // Both quotients are shares along the two segments, in X and Z only: (0,0)-(2,0) and
            // (1,-1)-(1,1) give an area of 4 and shares of 0.5 and 0.5. Parallel segments divide
            // by zero, and the infinity or NaN fails the range test.
            if ((w.X * v.Z - w.Z * v.X) / area is >= 0 and <= 1 && (w.X * u.Z - w.Z * u.X) / area is >= 0 and <= 1)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Swaps the arrays rather than allocating, so the last positions become the start of this step
    /// and the older ones are overwritten.
    /// </summary>
    void ReadPositions()
    {
        (before, after) = (after, before);
        for (int i = 0; i < after.Length; i++)
        {
            after[i] = new Vector4(simulation.Position(i), 0);
            NonFinite += float.IsFinite(after[i].X + after[i].Y + after[i].Z) ? 0 : 1;
        }
    }

    void Check()
    {
        ReadPositions();
        for (int i = 0; i < after.Length; i++)
        {
            // A rope's last particle starts no segment, so it is paired with itself and its box
            // covers just its own path.
            int next = i % PerRope == PerRope - 1 ? i : i + 1;
            var low = Vector4.MinNative(
                Vector4.MinNative(before[i], before[next]),
                Vector4.MinNative(after[i], after[next])
            );
            var high = Vector4.MaxNative(
                Vector4.MaxNative(before[i], before[next]),
                Vector4.MaxNative(after[i], after[next])
            );
            segments[i] = new(low - new Vector4(Touch), high + new Vector4(Touch));
            // The first particle of a chunk replaces the box left from the previous step, and the
            // others widen it.
            chunks[i / PerChunk] = i % PerChunk == 0 ? segments[i] : segments[i].With(chunks[i / PerChunk]);
            ropes[i / PerRope] = i % PerRope == 0 ? segments[i] : segments[i].With(ropes[i / PerRope]);
        }
        for (int a = 0; a < ropes.Length; a++)
        for (int b = a + 1; b < ropes.Length; b++)
            if (ropes[a].Meets(ropes[b]) && simulation.IsLive(a) && simulation.IsLive(b))
                CheckRopes(a, b);
    }

    void CheckRopes(int a, int b)
    {
        for (int first = a * PerRope; first < (a + 1) * PerRope; first += PerChunk)
        {
            if (!chunks[first / PerChunk].Meets(ropes[b]))
                continue;
            for (int other = b * PerRope; other < (b + 1) * PerRope; other += PerChunk)
                if (chunks[first / PerChunk].Meets(chunks[other / PerChunk]))
                    CheckChunks(first, other);
        }
    }

    void CheckChunks(int first, int other)
    {
        for (int i = first; i < first + PerChunk && i % PerRope < PerRope - 1; i++)
        for (int j = other; j < other + PerChunk && j % PerRope < PerRope - 1; j++)
            if (segments[i].Meets(segments[j]) && EverTouch(i, j))
                PassThroughs++;
    }

    bool EverTouch(int i, int j)
    {
        // No point of a segment moves faster than its quicker end, so this sum bounds how fast the
        // two can close. The tiny addition keeps motionless ropes from dividing by zero.
        double speed = Math.Max(Speed(i), Speed(i + 1)) + Math.Max(Speed(j), Speed(j + 1)) + 1e-9;
        for (double time = 0; time <= 1; )
        {
            double distance = Exact.SegmentDistance(At(i, time), At(i + 1, time), At(j, time), At(j + 1, time));
            if (distance < Touch)
                return true;
            // Contact cannot come sooner than this: a gap of 0.5 closing at 2 or less allows a
            // jump of 0.25. Each jump is at least Touch / speed, so the loop ends; a NaN distance
            // ends it too, as no touch.
            time += distance / speed;
        }
        return false;
    }

    double Speed(int particle) => (At(particle, 1) - At(particle, 0)).Length;

    Exact At(int particle, double time) => Exact.Of(before[particle]) * (1 - time) + Exact.Of(after[particle]) * time;

    readonly record struct Exact(double X, double Y, double Z)
    {
        public double Length => Math.Sqrt(Dot(this));

        public static Exact Of(Vector4 point) => new(point.X, point.Y, point.Z);

        public static Exact operator +(Exact a, Exact b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

        public static Exact operator -(Exact a, Exact b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        public static Exact operator *(Exact a, double k) => new(a.X * k, a.Y * k, a.Z * k);

        public static double SegmentDistance(Exact a, Exact b, Exact c, Exact d)
        {
            var normal = (b - a).Cross(d - c);
            double squared = normal.Dot(normal);
            // When the common perpendicular lands within both segments, the gap between their
            // lines is the answer. Otherwise, or when they are nearly parallel, the nearest pair
            // includes an end point, so four end-to-segment distances suffice.
            if (
                squared > 1e-20
                && (c - a).Cross(d - c).Dot(normal) / squared is >= 0 and <= 1
                && (c - a).Cross(b - a).Dot(normal) / squared is >= 0 and <= 1
            )
                return Math.Abs((c - a).Dot(normal)) / Math.Sqrt(squared);
            return Math.Min(
                Math.Min(a.DistanceTo(c, d), b.DistanceTo(c, d)),
                Math.Min(c.DistanceTo(a, b), d.DistanceTo(a, b))
            );
        }

        double Dot(Exact b) => X * b.X + Y * b.Y + Z * b.Z;

        Exact Cross(Exact b) => new(Y * b.Z - Z * b.Y, Z * b.X - X * b.Z, X * b.Y - Y * b.X);

        double DistanceTo(Exact from, Exact to)
        {
            var along = to - from;
            // The small term turns 0 / 0 into 0 for a segment of no length, leaving the distance
            // to its single point.
            return (
                this - from - along * Math.Clamp((this - from).Dot(along) / (along.Dot(along) + 1e-30), 0, 1)
            ).Length;
        }
    }
}
