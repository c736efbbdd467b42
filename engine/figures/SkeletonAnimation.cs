namespace LooseEnds.Engine;

/// <summary>A rig in the world, lying in its object's X-Z plane with its top towards +Z.</summary>
public sealed class SkeletonAnimation(Rig rig) : Skeleton(rig)
{
    readonly Transform[] joints = new Transform[rig.Bones.Length];
    readonly SpriteRenderer[] sprites = new SpriteRenderer[rig.Bones.Length];

    /// <summary>The local units that one unit of the rig covers.</summary>
    public float UnitSize { get; init; } = 0.01f;

    /// <summary>The drawing order of the first bone; the others follow it.</summary>
    public int Order { get; init; }

    private protected override void CreateBone(int index, Bone bone, int parent)
    {
        var picture = new SceneObject("Sprite") { Layer = Owner.Layer };
        picture.Transform.LocalPosition = OnPlane(bone.SpriteOffset);
        sprites[index] = picture.Add(new SpriteRenderer { Order = Order + index });
        joints[index] = new SceneObject(bone.Name)
            .With(picture)
            .Place(parent < 0 ? Transform : joints[parent])
            .Transform;
    }

    private protected override void Dress(int index, Bone bone, Sprite sprite) =>
        (sprites[index].Sprite, sprites[index].Size) = (sprite, (bone.Size ?? sprite.Size) * UnitSize);

    private protected override void Apply(int index, in BonePose pose)
    {
        joints[index].LocalPosition = OnPlane(pose.Position);
        joints[index].LocalEulerAngles = new Vector3(0, -pose.Angle, 0);
        joints[index].LocalScale = new Vector3(pose.Scale.X, 1, pose.Scale.Y);
        sprites[index].Color = Color.White.WithAlpha(pose.Alpha);
    }

    Vector3 OnPlane(Vector2 point) => new Vector3(point.X, 0, point.Y) * UnitSize;
}
