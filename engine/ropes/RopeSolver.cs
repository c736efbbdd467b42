using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

/// <summary>A particle touches a collider. The distance is between their surfaces.</summary>
public readonly record struct RopeColliderContact(int Particle, RopeCollider Collider, float Distance);

/// <summary>
/// Runs the ropes of its actors, one step for each fixed step, on the floor y = 0 of its own space. The ropes go
/// wherever that space goes; when it is turned upside down, they come to rest on the other side of the floor.
/// Particles are named by solver index, and all positions given and taken are in world space.
/// </summary>
public sealed partial class RopeSolver : Component
{
    /// <summary>The height of an end that rests on the floor.</summary>
    public const float RestHeight = RopeSimulation.Radius;

    readonly List<RopeActor?> actors = [];
    readonly List<RopeCollider> standingColliders = [];
    readonly List<RopeBall> balls = [];
    readonly List<RopeCollider> ballOwners = [];
    readonly List<RopeContact> contacts = new(1024);
    readonly List<RopeBallContact> ballContacts = new(256);
    readonly List<RopeColliderContact> colliderContacts = new(256);
    bool contactsAreStale;

    /// <summary>Raised after every step, also with no contacts and while asleep.</summary>
    public event Action<IReadOnlyList<RopeContact>>? ParticleCollision;

    /// <inheritdoc cref="ParticleCollision"/>
    public event Action<IReadOnlyList<RopeColliderContact>>? ColliderCollision;

    /// <summary>At 1, ropes that have come to rest sleep until something moves them.</summary>
    public float Damping { get; set; } = 0.99f;

    // These four are kept for their readers and change nothing: a level must behave alike on every machine.
    public int SubSteps { get; set; } = 4;
    public Vector3 Gravity { get; set; } = new(0, -50, 0);
    public int SurfaceCollisionIterations { get; set; } = 8;
    public float MaxDepenetration { get; set; } = 10;

    public RopeSimulation Simulation { get; } = new();

    /// <summary>The rope that owns a particle; none once it has gone.</summary>
    public RopeActor? ActorOf(int solverIndex)
    {
        int rope = RopeSimulation.RopeOf(solverIndex);
        return solverIndex >= 0 && rope < actors.Count ? actors[rope].Alive() : null;
    }

    public Vector3 GetPosition(int solverIndex)
    {
        FollowTransform();
        return ToWorld(Simulation.Position(solverIndex));
    }

    /// <summary>Puts a particle somewhere, at rest. A position that is not finite is ignored.</summary>
    public void SetPosition(int solverIndex, Vector3 position)
    {
        FollowTransform();
        Simulation.SetPosition(solverIndex, FromWorld(position));
    }

    protected override void FixedUpdate()
    {
        FollowTransform();
        ReadScene();
        Simulation.MaySleep = Damping >= 1;
        contactsAreStale |= !Simulation.IsAsleep;
        Simulation.Step();
        if (contactsAreStale)
            CollectContacts();
        ParticleCollision?.Invoke(contacts);
        ColliderCollision?.Invoke(colliderContacts);
    }

    void ReadScene()
    {
        balls.Clear();
        ballOwners.Clear();
        for (int rope = 0; rope < actors.Count; rope++)
            if (actors[rope] is { IsDestroyed: true })
                RemoveActor(rope);
            else
                actors[rope]?.WriteTo(this);
        foreach (var collider in standingColliders)
            collider.WriteTo(this);
        Simulation.SetBalls(CollectionsMarshal.AsSpan(balls));
    }

    void CollectContacts()
    {
        contactsAreStale = false;
        Simulation.GetContacts(contacts);
        Simulation.GetBallContacts(ballContacts);
        colliderContacts.Clear();
        foreach (var (particle, ball, distance) in ballContacts)
            if (ballOwners[ball] is not RopeClamp)
                colliderContacts.Add(new(particle, ballOwners[ball], distance));
        foreach (var collider in standingColliders)
            if (collider is RopeClamp { Particle: >= 0 } clamp)
                colliderContacts.Add(new(clamp.Particle, clamp, 0));
    }

    internal int AddActor(RopeActor actor)
    {
        int rope = Simulation.AddRope(Vector3.Zero, Vector3.UnitX);
        if (rope == actors.Count)
            actors.Add(null);
        actors[rope] = actor;
        return rope;
    }

    internal void RemoveActor(int rope)
    {
        actors[rope] = null;
        Simulation.RemoveRope(rope);
    }

    internal void AddCollider(RopeCollider collider) => standingColliders.Add(collider);

    internal void RemoveCollider(RopeCollider collider) => standingColliders.Remove(collider);

    internal void AddBall(RopeCollider owner, int particle, Vector3 centre)
    {
        balls.Add(new(particle, centre, owner.Radius, owner.Filter));
        ballOwners.Add(owner);
    }
}
