namespace LooseEnds.Game;

/// <summary>Takes the size of another rectangle, plus some padding.</summary>
public sealed class FollowRectSize : Component
{
    public RectTransform target = null!;
    public Vector2 padding;

    public RectTransform thisRect => Rect;

    public void Resize() => thisRect.Size = target.Size + padding;

    protected override void Start() => Resize();
}

/// <summary>Moves to another object when asked, along the axes that are not ignored.</summary>
public sealed class FollowTargetPos : Component
{
    public Transform target = null!;
    public Vector3 offset;
    public bool ignoreX;
    public bool ignoreY;
    public bool ignoreZ;

    public void UpdatePos()
    {
        var (own, goal) = (Transform.Position, target.Position + offset);
        Transform.Position = new(ignoreX ? own.X : goal.X, ignoreY ? own.Y : goal.Y, ignoreZ ? own.Z : goal.Z);
    }
}
