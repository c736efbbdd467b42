/*
 * Turns a block smoothly towards the rotation of a separate target object. Each frame Update damps
 * the rotation and leaves the position alone; whoever moves the block, such as BlockGroup, sets
 * the target and tweens the position.
 */
namespace LooseEnds.Game;

/// <summary>A block of the stacking prototype. It turns smoothly after its target; only a jump moves it.</summary>
public sealed class Block : Component
{
    const float AtRest = 1e-10f;

    /// <summary>
    /// One velocity for each quaternion component, carried from frame to frame by SmoothDamp.
    /// </summary>
    Vector4 turning;

    public string Id { get; set; } = "";
    public string Label { get; set; } = "";
    public float PositionDamp { get; private set; } = 0.2f;
    public float RotationDamp { get; private set; } = 0.2f;

    public Transform TargetTransform
    {
        get => field ??= NewTarget();
        set;
    }

    public void SetDamp(float positionDamp, float rotationDamp) =>
        (PositionDamp, RotationDamp) = (positionDamp, rotationDamp);

    protected override void Update()
    {
        // The work stops only when position and rotation both match the target; the limit is
        // squared, so 1e-10 means a distance of 0.00001.
        var (from, to) = (Transform.Rotation, TargetTransform.Rotation);
        if (
            Vector3.DistanceSquared(Transform.Position, TargetTransform.Position) < AtRest
            && Vector3.DistanceSquared(Rotations.ToEuler(from), Rotations.ToEuler(to)) < AtRest
        )
            return;
        // Damping the four components separately changes the quaternion's length, so it is
        // normalised to remain a rotation.
        Transform.Rotation = Quaternion.Normalize(
            new Quaternion(
                Damp(from.X, to.X, ref turning.X),
                Damp(from.Y, to.Y, ref turning.Y),
                Damp(from.Z, to.Z, ref turning.Z),
                Damp(from.W, to.W, ref turning.W)
            )
        );
    }

    float Damp(float from, float to, ref float velocity) =>
        Maths.SmoothDamp(from, to, ref velocity, RotationDamp, Time.Delta);

    Transform NewTarget()
    {
        // The target starts in the block's own pose, so a new block is at rest.
        var target = new SceneObject(Name + "Target").Place().Transform;
        (target.Position, target.Rotation) = (Transform.Position, Transform.Rotation);
        return target;
    }
}
