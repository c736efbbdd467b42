/*
 * Mirrors a rig as a tree of UI boxes, one joint with one image per bone. The base class calls
 * CreateBone for parents before children, then Dress for the sprites, and Apply whenever it has
 * worked out a pose.
 */
namespace LooseEnds.Engine;

/// <summary>A rig in the UI, around the centre of its rectangle.</summary>
public sealed class SkeletonGraphic(Rig rig) : Skeleton(rig)
{
    readonly RectTransform[] joints = new RectTransform[rig.Bones.Length];
    readonly Image[] images = new Image[rig.Bones.Length];

    private protected override void CreateBone(int index, Bone bone, int parent)
    {
        images[index] = Kit.Picture((Sprite?)null).At(Anchor.Center, bone.SpriteOffset.X, bone.SpriteOffset.Y);
        joints[index] = Kit.Box(images[index])
            .Named(bone.Name)
            .At(Anchor.Center)
            .Place(parent < 0 ? Transform : joints[parent])
            .Rect;
    }

    private protected override void Dress(int index, Bone bone, Sprite sprite) =>
        (images[index].Sprite, images[index].Rect.Size) = (sprite, bone.Size ?? sprite.Size);

    private protected override void Apply(int index, in BonePose pose)
    {
        joints[index].AnchoredPosition = pose.Position;
        joints[index].LocalEulerAngles = new Vector3(0, 0, pose.Angle);
        joints[index].LocalScale = new Vector3(pose.Scale, 1);
        // Pose has already multiplied in the parents' alpha, so it is set here as it stands.
        images[index].Alpha = pose.Alpha;
    }
}
