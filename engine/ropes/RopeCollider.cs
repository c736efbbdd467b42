namespace LooseEnds.Engine;

/// <summary>
/// A sphere that ropes keep out of. On the target of a <see cref="RopeAttachment"/> it needs no solver and rides on
/// the rope; anywhere else, give it the solver whose ropes it is to stop.
/// </summary>
public class RopeCollider : Component
{
    public float Radius { get; set; } = RopeBall.PinRadius;

    /// <summary>See <see cref="RopeFilter"/>.</summary>
    public int Filter { get; set; } = RopeFilter.Everything;

    /// <summary>Lets those who read contacts tell one kind of collider from another.</summary>
    public string Tag { get; set; } = "";

    public RopeSolver? Solver
    {
        get;
        set
        {
            if (IsActiveAndEnabled)
                OnDisable();
            field = value;
            if (IsActiveAndEnabled)
                OnEnable();
        }
    }

    protected override void OnEnable() => Solver?.AddCollider(this);

    protected override void OnDisable() => Solver?.RemoveCollider(this);

    internal virtual void WriteTo(RopeSolver solver)
    {
        var centre = solver.FromWorld(Transform.Position);
        if (float.IsFinite(centre.LengthSquared()))
            solver.AddBall(this, -1, centre);
    }
}
