/*
 * Keeps the state of one rope and reacts to its length when told that it has moved. OnRopeMove
 * leads to RopeCheckLength, which compares Length with ropeScale and from that sets the tint, the
 * stretching scale and whether the player loses hold. RopeParent prepares a rope through ResetRope
 * and SetSkin. Start sets the limits, and a second later SetRopeScale replaces the first reference
 * length with a measured one.
 */
namespace LooseEnds.Game;

/// <summary>One rope of the board, with its two ends and whatever rides on it.</summary>
public sealed partial class RopeController : Component
{
    const float SlackScale = 0.75f;
    const float OverstretchGive = 1.1f;

    public int id;
    public RopeActor rope = null!;
    public NeoController[] neoControllers = [];
    public StateStoreLoad storeLoad = null!;
    public RopeCursor cursor = null!;
    public RopeRenderer meshRenderer = null!;
    public LevelController levelController = null!;
    public RopeParent ropeParent = null!;
    public KeyController? keyController;
    public RopeColor color;
    public bool isRescueRope;
    public int currSkin = -1;

    /// <summary>How far one end can be dragged from the other.</summary>
    public float neoDistance = BoardGeometry.Reach;

    /// <summary>The least reference length.</summary>
    public float ropeMaxLength = 8.5f;

    /// <summary>The reference length, beyond which the rope shows as overstretched.</summary>
    public float ropeScale;

    /// <summary>At this multiple of the reference length the held end is torn from the player's grip.</summary>
    public float maxScale;

    /// <summary>The held end is at the limit of its reach.</summary>
    public bool soLong;
    public bool neoMovingUp;
    public bool ropeIsRed;

    public BombController? bombController
    {
        get => field.Alive();
        set;
    }

    public float Length => rope.Length;

    public bool IsMultiRope() => neoControllers[0].IsConnectNeo() || neoControllers[1].IsConnectNeo();

    public void ResetRope()
    {
        completed = soLong = neoMovingUp = isRescueRope = false;
        // With -1 here, a following SetSkin with a skin from 0 up applies the materials even when
        // the skin is the same as before.
        currSkin = -1;
        keyController = null;
        bombController = null;
        SetCollisions(true);
        cursor.ChangeLength(rope.RestLength);
    }

    public void SetSkin(int skin)
    {
        if (skin != currSkin)
            SetColor(skin, color);
    }

    public void SetColor(RopeColor color) => SetColor(currSkin, color);

    public void SetColor(int skin, RopeColor color)
    {
        (currSkin, this.color) = (skin, color);
        // The skin, the colour and the rescue flag are all read here, so isRescueRope has to be
        // set before this call. OfType also drops null materials.
        meshRenderer.Materials = [.. PoolingManager.GetRopeMaterial(skin, color, isRescueRope).OfType<Material>()];
    }

    public void SetRopeColor(bool isRed)
    {
        if (ropeIsRed == isRed)
            return;
        ropeIsRed = isRed;
        meshRenderer.Tint = isRed ? levelController.Play.ropeLongColor : Color.White;
    }

    public void NeoMovingUp(bool state)
    {
        neoMovingUp = state;
        if (state)
            bombController?.OnMove();
    }

    public void SetStretchingScale(float value) => rope.StretchingScale = value;

    public void SetRopeScale() => ropeScale = MathF.Max(Length, ropeMaxLength);

    public void OnRopeMove() => RopeCheckLength();

    /// <summary>A rope that nothing holds pulls itself tighter.</summary>
    public void CheckAndSetRopeScale() => SetStretchingScale(levelController.RopeIsCollider(rope) ? 1 : SlackScale);

    public void DeleteRope()
    {
        foreach (var end in neoControllers)
            end.Owner.Destroy();
        levelController.ropeControllers.Remove(this);
        Owner.Destroy();
    }

    protected override void Start()
    {
        // With the reference length at its least, 8.5, the grip is lost beyond 17 or beyond 10.2.
        maxScale = GameConfig.isNewRopeScale ? 2 : 1.2f;
        rope.SelfCollisions = GameManager.benchMark > 1;
        speed *= ShrinkBoost;
        ropeScale = ropeMaxLength;
        Tween.After(1, SetRopeScale, this, realTime: false);
    }

    void RopeCheckLength()
    {
        float length = Length;
        // A held end at its limit counts as overstretched even while the length is within the
        // reference, so the ratio below can be under 1.
        bool isOverstretched = length > ropeScale || soLong;
        SetRopeColor(isOverstretched);
        if (!isOverstretched)
        {
            CheckAndSetRopeScale();
            return;
        }
        if (length > ropeScale * maxScale && !neoMovingUp)
            levelController.Play.DropNeo();
        // A rope of 10 against a reference of 8.5 gets 10 / 8.5 * 1.1, about 1.29. Just past the
        // reference it is already 1.1, so the scale jumps up from the 0.75 or 1 of a rope within
        // it.
        SetStretchingScale(length / ropeScale * OverstretchGive);
    }

    void SetCollisions(bool collides) => rope.SelfCollisions = rope.SurfaceCollisions = collides;
}
