using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>
/// A sphere that ropes keep out of. It rides on a held particle, as a pin on a rope's end does, or with a particle of
/// -1 stands at its centre.
/// </summary>
public readonly record struct RopeBall(int Particle, Vector3 Centre, float Radius, int Filter)
{
    /// <summary>Smaller pins let ropes slip under them, and larger ones push ropes off their line.</summary>
    public const float PinRadius = 0.27f;
}

public sealed partial class RopeSimulation
{
    const float BallMargin = 0.08f;

    /// <summary>The most that a ball pushes a rope out of itself in a micro-step.</summary>
    const float BallPush = 0.06f;

    /// <summary>A ball this close above the ropes on the floor, and not rising, is landing.</summary>
    const float LandingHeight = 0.3f;

    /// <summary>Where the normal is steeper than this, the top of a ball acts as a ridge.</summary>
    const float RidgeStart = 0.8f;
    const float RidgeSlope = 3.5f;

    /// <summary>A rope closer than this to the middle of a ball has no side of its own to fall to.</summary>
    const float TieDistance = 0.05f;

    /// <summary>The point S of the way along a segment must move at least Need along the normal.</summary>
    readonly record struct BallContact(int Ball, int Segment, float S, Vector3 Normal, float Need, float Gap);

    readonly List<RopeBall> balls = [];
    readonly List<BallContact> ballContacts = new(512);
    float[] ballDue = [];

    /// <summary>Replaces all the balls. A ball's number is its place in the list.</summary>
    public void SetBalls(ReadOnlySpan<RopeBall> value)
    {
        if (value.SequenceEqual(CollectionsMarshal.AsSpan(balls)))
            return;
        balls.Clear();
        balls.AddRange(value);
        ballContacts.Clear();
        Disturb();
    }

    public void AddBall(RopeBall ball)
    {
        balls.Add(ball);
        Disturb();
    }

    public void RemoveBallOn(int particle)
    {
        for (int i = balls.Count - 1; i >= 0; i--)
            if (balls[i].Particle == particle)
            {
                balls.RemoveAt(i);
                ballContacts.Clear();
                Disturb();
            }
    }

    void FindBallContacts()
    {
        ballContacts.Clear();
        for (int ball = 0; ball < balls.Count; ball++)
        {
            var (particle, _, _, filter) = balls[ball];
            int carrier = particle < 0 ? -1 : RopeOf(particle);
            if (carrier >= 0 && !IsSolid(carrier))
                continue;
            float travelled = carrier < 0 ? 0 : ropes[carrier].Odometer;
            var due = ballDue.AsSpan(ball * ropes.Length, ropes.Length);
            for (int rope = 0; rope < due.Length; rope++)
            {
                float now = travelled + ropes[rope].Odometer;
                if (now < due[rope])
                    continue;
                bool collides = rope != carrier && IsSolid(rope) && RopeFilter.Admits(filter, ropes[rope].Category);
                due[rope] = collides ? now + MeasureBall(ball, rope) - DueMargin : float.MaxValue;
            }
        }
    }

    Vector3 CentreOf(in RopeBall ball) => ball.Particle < 0 ? ball.Centre : position[ball.Particle];

    /// <summary>Adds the contacts of a ball with a rope, and gives how far they are from having any.</summary>
    float MeasureBall(int ball, int rope)
    {
        var centre = Wide.All(CentreOf(balls[ball]));
        var range = new Vector<float>(balls[ball].Radius + Radius + BallMargin);
        var least = new Vector<float>(WorldExtent);
        for (int run = FirstParticle(rope); run < FirstParticle(rope + 1); run += Wide.Lanes)
        {
            var start = position.Load(run);
            var along = position.Load(run + 1) - start;
            var s = Wide.Clamp01(Wide.Dot(centre - start, along) / (Wide.Dot(along, along) + new Vector<float>(Tiny)));
            var distance = WhereLinked(run, (start + along * s - centre).Length());
            least = Vector.MinNative(least, distance);
            for (uint lanes = Wide.Bits(Vector.LessThan(distance, range)); lanes != 0; lanes &= lanes - 1)
            {
                int lane = BitOperations.TrailingZeroCount(lanes);
                AddBallContact(ball, run + lane, s[lane]);
            }
        }
        return Wide.Least(least - range);
    }

    void AddBallContact(int number, int segment, float s)
    {
        var ball = balls[number];
        var centre = CentreOf(ball);
        var motion = ball.Particle < 0 ? default : move[ball.Particle];
        var offset = Mix(position[segment], position[segment + 1], s) - centre;
        float touch = ball.Radius + Radius;
        float distance = offset.Length();
        var normal = distance > 1e-5f ? offset / distance : Vector3.UnitY;
        float overlap = touch - distance;

        if (normal.Y < 0 && centre.Y < Radius + touch + LandingHeight && motion.Y <= 0)
        {
            // A landing ball sweeps a rope aside instead of crushing it against the floor.
            var level = offset with
            {
                Y = 0,
            };
            float aside = level.Length();
            normal = aside < TieDistance ? SideToFall(ball, segment, offset) : level / aside;
            overlap = MathF.Sqrt(Math.Max(0, touch * touch - offset.Y * offset.Y)) - aside;
        }
        else if (normal.Y > RidgeStart)
        {
            var tilt = SideToFall(ball, segment, offset) * (RidgeSlope * (normal.Y - RidgeStart));
            normal = Vector3.Normalize(normal + tilt);
        }
        float need = Vector3.Dot(normal, motion) + Math.Min(overlap, BallPush);
        ballContacts.Add(new(number, segment, s, normal, need, distance - touch));
    }

    /// <summary>The level direction, square to a segment, in which it leaves a ball: in a tie, away from the ball's rope.</summary>
    Vector3 SideToFall(in RopeBall ball, int segment, Vector3 offset)
    {
        const int LookAlong = 3;
        var along = position[segment + 1] - position[segment];
        var side = Vector3.Normalize(new(along.Z == 0 && along.X == 0 ? 1 : along.Z, 0, -along.X));
        float lean = Vector3.Dot(side, offset);
        if (Math.Abs(lean) < TieDistance && ball.Particle >= 0)
        {
            int inwards = ball.Particle % ParticlesPerRope < ParticlesPerRope / 2 ? LookAlong : -LookAlong;
            lean = Vector3.Dot(side, position[ball.Particle] - position[ball.Particle + inwards]);
        }
        return lean < 0 ? -side : side;
    }

    void Resolve(in BallContact contact)
    {
        var (a, s, normal) = (contact.Segment, contact.S, contact.Normal);
        float missing = contact.Need - Vector3.Dot(normal, Mix(move[a], move[a + 1], s));
        if (missing <= 0)
            return;
        var share = new Vector2((1 - s) * mobility[a], s * mobility[a + 1]);
        normal *= missing / Math.Max(share.LengthSquared(), LeastMobility);
        move[a] += normal * share.X;
        move[a + 1] += normal * share.Y;
    }
}
