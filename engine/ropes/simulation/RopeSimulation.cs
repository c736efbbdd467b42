namespace LooseEnds.Engine;

/// <summary>
/// Elastic ropes on a floor at y = 0 that can touch, hook and twist but never pass through each other. It knows no
/// scene and shares nothing between instances, and the same calls always give the same bits.
/// </summary>
/// <remarks>
/// Rope r owns particles r * 32 to r * 32 + 31, and a segment is named by its first particle. There is no friction,
/// bending or self collision: friction makes knots jitter, and slack makes them hard to read.
/// </remarks>
public sealed partial class RopeSimulation
{
    public const int ParticlesPerRope = 32;
    public const int LastParticle = ParticlesPerRope - 1;
    public const float StepSeconds = 0.02f;

    /// <summary>The radius of a rope, and so the height at which it and its ends rest.</summary>
    public const float Radius = 0.17f;

    /// <summary>Coordinates are kept within this, where a float still resolves the smallest gap.</summary>
    const float WorldExtent = 500;

    struct Rope
    {
        public bool Exists;
        public bool Live;
        public bool Collides;
        public int Category;
        public float RestScale;
        public float Length;
        public float LargestMove;

        /// <summary>The sum of every micro-step's largest move: no particle has travelled further.</summary>
        public float Odometer;
    }

    Rope[] ropes = [];
    PointArray position = new(0);
    PointArray previous = new(0);

    /// <summary>How far each particle goes in the current micro-step; between them, its velocity.</summary>
    PointArray move = new(0);

    /// <summary>1 for a free particle, 0 for a held one.</summary>
    float[] mobility = [];

    /// <summary>1 where a particle is joined to the next, 0 at a tear and at the end of a rope.</summary>
    float[] link = [];

    /// <summary>Rope numbers are below this; not all of them need be live.</summary>
    public int RopeSlots => ropes.Length;

    public static int RopeOf(int particle) => particle / ParticlesPerRope;

    public static int FirstParticle(int rope) => rope * ParticlesPerRope;

    /// <summary>Adds a straight rope with free ends under the lowest unused number, and gives that number.</summary>
    public int AddRope(Vector3 from, Vector3 to)
    {
        int rope = Array.FindIndex(ropes, slot => !slot.Exists);
        if (rope < 0)
        {
            rope = ropes.Length;
            Grow(rope + 1);
        }
        ropes[rope] = new Rope
        {
            Exists = true,
            Live = true,
            Collides = true,
            Category = rope % RopeFilter.Categories,
            RestScale = 1,
        };
        mobility.AsSpan(FirstParticle(rope), ParticlesPerRope).Fill(1);
        Straighten(rope, from, to);
        return rope;
    }

    /// <summary>Takes a rope away, together with its holds and the balls that ride on it.</summary>
    public void RemoveRope(int rope)
    {
        ropes[rope].Exists = ropes[rope].Live = false;
        for (int i = 0; i < ParticlesPerRope; i++)
        {
            Release(FirstParticle(rope) + i);
            RemoveBallOn(FirstParticle(rope) + i);
        }
        Disturb();
    }

    public bool IsLive(int rope) => (uint)rope < ropes.Length && ropes[rope].Live;

    /// <summary>A rope that is not live keeps its number and its shape, but is not simulated.</summary>
    public void SetLive(int rope, bool live)
    {
        if (ropes[rope].Live == live)
            return;
        ropes[rope].Live = live;
        Disturb();
    }

    /// <summary>Lays a rope, mended and at rest, along a line.</summary>
    public void Straighten(int rope, Vector3 from, Vector3 to)
    {
        (from, to) = (Tame(from, Vector3.Zero), Tame(to, Vector3.UnitX));
        for (int i = 0; i < ParticlesPerRope; i++)
        {
            link[FirstParticle(rope) + i] = i < LastParticle ? 1 : 0;
            SetPosition(FirstParticle(rope) + i, Mix(from, to, i / (float)LastParticle));
        }
    }

    public Vector3 Position(int particle) => position[particle];

    /// <summary>The position a fraction of the way through the last step.</summary>
    public Vector3 Position(int particle, float fraction) =>
        previous[particle] + (position[particle] - previous[particle]) * fraction;

    /// <summary>Puts a particle somewhere, at rest. A position that is not finite is ignored.</summary>
    public void SetPosition(int particle, Vector3 value)
    {
        position[particle] = previous[particle] = Tame(value, position[particle]);
        move[particle] = default;
        Disturb();
    }

    public float Length(int rope)
    {
        float length = 0;
        for (int i = FirstParticle(rope); i < FirstParticle(rope) + LastParticle; i++)
            length += link[i] * Vector3.Distance(position[i], position[i + 1]);
        return length;
    }

    /// <summary>Cuts the segment that follows a particle. False when there is none.</summary>
    public bool Tear(int particle)
    {
        if (!IsLinked(particle))
            return false;
        link[particle] = 0;
        Disturb();
        return true;
    }

    public bool IsLinked(int particle) => link[particle] > 0;

    /// <summary>Scales the length at which the rope stops pulling.</summary>
    public void SetRestScale(int rope, float scale)
    {
        if (!float.IsFinite(scale) || ropes[rope].RestScale == Math.Max(scale, 0))
            return;
        ropes[rope].RestScale = Math.Max(scale, 0);
        Wake();
    }

    /// <summary>A rope that does not collide feels nothing but the floor, and is in no contact.</summary>
    public void SetCollision(int rope, bool collides, int category)
    {
        if (ropes[rope].Collides == collides && ropes[rope].Category == category)
            return;
        (ropes[rope].Collides, ropes[rope].Category) = (collides, category);
        Disturb();
    }

    /// <summary>
    /// Turns the knot half round the z axis and stands it on the floor again. The held particles come out on top and
    /// are pulled down like any landing end, so every crossing survives with its upper and lower rope exchanged.
    /// </summary>
    public void TurnOver()
    {
        float top = Radius;
        for (int i = 0; i < mobility.Length; i++)
            if (ropes[RopeOf(i)].Exists)
                top = Math.Max(top, position.Y[i]);
        for (int i = 0; i < mobility.Length; i++)
            SetPosition(i, new(-position.X[i], top + Radius - position.Y[i], position.Z[i]));
        for (int i = 0; i < holds.Count; i++)
            holds[i] = holds[i] with { Target = holds[i].Target * new Vector3(-1, 1, 1) };
    }

    /// <summary>Becomes a copy of another simulation; from here on both give the same bits.</summary>
    public void CopyFrom(RopeSimulation other)
    {
        if (ropes.Length != other.ropes.Length)
            Allocate(other.ropes.Length);
        other.ropes.CopyTo(ropes, 0);
        other.position.CopyTo(position);
        other.previous.CopyTo(previous);
        other.move.CopyTo(move);
        other.mobility.CopyTo(mobility, 0);
        other.link.CopyTo(link, 0);
        Refill(holds, other.holds);
        Refill(balls, other.balls);
        Refill(crossings, other.crossings);
        Refill(contacts, other.contacts);
        Refill(ballContacts, other.ballContacts);
        other.joined.CopyTo(joined, 0);
        (MaySleep, stillSteps, LastTravel) = (other.MaySleep, other.stillSteps, other.LastTravel);
        gapsAreStale = true;

        static void Refill<T>(List<T> list, List<T> source)
        {
            list.Clear();
            list.AddRange(source);
        }
    }

    void Grow(int slots)
    {
        var old = (ropes, position, previous, move, mobility, link);
        Allocate(slots);
        old.ropes.CopyTo(ropes, 0);
        old.position.CopyTo(position);
        old.previous.CopyTo(previous);
        old.move.CopyTo(move);
        old.mobility.CopyTo(mobility, 0);
        old.link.CopyTo(link, 0);
    }

    void Allocate(int slots)
    {
        int particles = slots * ParticlesPerRope;
        ropes = new Rope[slots];
        (position, previous, move) = (new(particles), new(particles), new(particles));
        (mobility, link) = (new float[particles], new float[particles]);
        joined = new bool[slots * slots];
        pairDue = new float[slots * slots];
        runDue = new float[slots * (slots - 1) / 2 * RunPairs];
        runBoxes = new Box[slots * Runs];
        gapsAreStale = true;
    }

    /// <summary>Something changed that the odometers know nothing of.</summary>
    void Disturb()
    {
        gapsAreStale = true;
        Wake();
    }

    static Vector3 Tame(Vector3 value, Vector3 fallback) =>
        Vector3.Clamp(
            float.IsFinite(value.X + value.Y + value.Z) ? value : fallback,
            new(-WorldExtent, Radius, -WorldExtent),
            new(WorldExtent)
        );

    // The library's lerp fuses its multiply and add on some processors only, which changes the bits.
    static Vector3 Mix(Vector3 a, Vector3 b, float t) => a * (1 - t) + b * t;
}
