using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public sealed partial class RopeSimulation
{
    const int MicroSteps = 12;
    const int MostMicroSteps = 72;
    const float MicroSeconds = StepSeconds / MicroSteps;
    const int ContactIterations = 2;

    /// <summary>No particle moves further in a micro-step; the guard depends on it.</summary>
    const float MoveCap = 0.12f;

    /// <summary>Shorter than the way between two nodes, so that a rope is always taut.</summary>
    const float SlackLength = 1.2f;

    /// <summary>A segment's spring constant over a particle's mass (47,000 per square second), in micro-steps.</summary>
    const float Stiffness = 47_000 * MicroSeconds * MicroSeconds;

    /// <summary>Past this length a rope pulls no harder, or it would crush what it is wound round.</summary>
    const float FullPullLength = 8;

    const float SpeedKept = 1 / (1 + 25 * MicroSeconds);

    /// <summary>A tight coil can creep on for seconds, so whatever still moves this long after the last change is braked.</summary>
    const int StepsBeforeBraking = 44;
    const float SpeedKeptWhenBraked = 0.02f;

    const float Viscosity = 0.1f;
    const float Fall = 50 * MicroSeconds * MicroSeconds;

    /// <summary>A step in which no particle travels further is a still one.</summary>
    public const float StillTravel = 0.002f;
    const int StillStepsToSleep = 5;

    /// <summary>Keeps a division by a length harmless when the length is zero.</summary>
    const float Tiny = 1e-12f;

    /// <summary>The pull of segment i on its first particle is at i + 1, so that "no segment before" is at 0.</summary>
    readonly PointArray pull = new(ParticlesPerRope);
    int stillSteps;
    int undisturbedSteps;

    /// <summary>Lets a simulation that has come to rest stop working until something changes.</summary>
    public bool MaySleep { get; set; }

    public bool IsAsleep => MaySleep && stillSteps >= StillStepsToSleep;

    /// <summary>The furthest that a particle went in the last step.</summary>
    public float LastTravel { get; private set; }

    /// <summary>Called after each micro-step, for checkers. In between, every particle moves in a straight line.</summary>
    public Action? MicroStepped { get; set; }

    /// <summary>Advances by <see cref="StepSeconds"/>.</summary>
    public void Step()
    {
        if (IsAsleep)
            return;
        position.CopyTo(previous);
        FindJoints();
        for (int rope = 0; rope < ropes.Length; rope++)
        {
            ropes[rope].Length = ropes[rope].Live ? Length(rope) : 0;
            gapsAreStale |= ropes[rope].Odometer > OdometerLimit;
        }
        if (gapsAreStale)
            ForgetGaps();

        // A fast end buys more micro-steps of the same length: rope time then runs faster than game time.
        int count = Math.Clamp((int)MathF.Ceiling(FurthestTarget() / HoldSpeed), MicroSteps, MostMicroSteps);
        for (int left = count; left > 0; left--)
        {
            MicroStep(left);
            MicroStepped?.Invoke();
        }

        FindCrossings();
        MeasureTravel();
        undisturbedSteps = Math.Min(undisturbedSteps + 1, StepsBeforeBraking);
        if (IsAsleep)
            position.CopyTo(previous);
    }

    void Wake() => stillSteps = undisturbedSteps = 0;

    void MicroStep(int left)
    {
        for (int rope = 0; rope < ropes.Length; rope++)
            if (ropes[rope].Live)
                PredictMoves(rope);
        MoveHeldParticles(left);
        FindContacts();
        FindBallContacts();
        for (int iteration = 0; iteration < ContactIterations; iteration++)
        {
            foreach (ref var contact in CollectionsMarshal.AsSpan(ballContacts))
                Resolve(in contact);
            foreach (ref var contact in CollectionsMarshal.AsSpan(contacts))
                Resolve(ref contact);
            LimitMoves();
        }
        Guard();
        CommitMoves();
    }

    void PredictMoves(int rope)
    {
        int first = FirstParticle(rope);
        var stiffness = new Vector<float>(Stiffness * Math.Min(1, FullPullLength / (ropes[rope].Length + Tiny)));
        var slack = new Vector<float>(SlackLength / LastParticle * ropes[rope].RestScale + Tiny);
        for (int i = 0; i < ParticlesPerRope; i += Wide.Lanes)
        {
            var segment = position.Load(first + i + 1) - position.Load(first + i);
            var stretch = Vector<float>.One - slack / Vector.MaxNative(segment.Length(), slack);
            var parting = move.Load(first + i + 1) - move.Load(first + i);
            var force = segment * (stiffness * stretch) + parting * new Vector<float>(Viscosity);
            pull.Store(i + 1, force * new Vector<float>(link, first + i));
        }
        var fall = Wide.All(new(0, -Fall, 0));
        float kept = undisturbedSteps < StepsBeforeBraking ? SpeedKept : SpeedKeptWhenBraked;
        for (int i = 0; i < ParticlesPerRope; i += Wide.Lanes)
        {
            var free = move.Load(first + i) + pull.Load(i + 1) - pull.Load(i) + fall;
            move.Store(first + i, free * (Shortening(free.Length()) * kept));
        }
    }

    /// <summary>Keeps every move above the floor and under the cap, and notes each rope's largest.</summary>
    void LimitMoves()
    {
        for (int rope = 0; rope < ropes.Length; rope++)
        {
            if (!ropes[rope].Live)
                continue;
            var largest = Vector<float>.Zero;
            for (int i = FirstParticle(rope); i < FirstParticle(rope + 1); i += Wide.Lanes)
            {
                var toFloor = new Vector<float>(Radius) - new Vector<float>(position.Y, i);
                var moves = move.Load(i);
                moves = new Wide(moves.X, Vector.MaxNative(moves.Y, toFloor), moves.Z);
                var length = moves.Length();
                move.Store(i, moves * Shortening(length));
                largest = Vector.MaxNative(largest, length);
            }
            ropes[rope].LargestMove = Math.Min(Wide.Greatest(largest), MoveCap);
        }
    }

    static Vector<float> Shortening(Vector<float> length) =>
        new Vector<float>(MoveCap) / Vector.MaxNative(length, new(MoveCap));

    void CommitMoves()
    {
        for (int rope = 0; rope < ropes.Length; rope++)
        {
            if (!ropes[rope].Live)
                continue;
            for (int i = FirstParticle(rope); i < FirstParticle(rope + 1); i += Wide.Lanes)
                position.Store(i, position.Load(i) + move.Load(i));
            ropes[rope].Odometer += ropes[rope].LargestMove;
        }
    }

    void MeasureTravel()
    {
        var furthest = Vector<float>.Zero;
        for (int i = 0; i < mobility.Length; i += Wide.Lanes)
            furthest = Vector.MaxNative(furthest, (position.Load(i) - previous.Load(i)).Length());
        LastTravel = Wide.Greatest(furthest);
        stillSteps = LastTravel < StillTravel ? Math.Min(stillSteps + 1, StillStepsToSleep) : 0;
    }
}
