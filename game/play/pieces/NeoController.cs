namespace LooseEnds.Game;

/// <summary>One end of a rope: the pin that the player lifts, drags and drops on a node.</summary>
public sealed partial class NeoController : Component
{
    public RopeController ropeController = null!;
    public RopeActor rope = null!;
    public NeoController otherNeo = null!;
    public int baseMask = Layers.Mask(Layers.Node);

    /// <summary>The height at which the end rests.</summary>
    public float yBase = BoardGeometry.PinHeight;

    /// <summary>Its rope has finished or been cut.</summary>
    public bool block;

    /// <summary>The end of another rope that this one carries.</summary>
    public NeoController? neoFriend;

    /// <summary>The end that carries this one.</summary>
    public NeoController? neoParent;

    /// <summary>How far the rope may be stretched beyond its reference length and still be dropped.</summary>
    public float scaleMax;

    /// <summary>The node it stands on. Carried ends follow it to a new one.</summary>
    public NodeController? baseNeo
    {
        get;
        set
        {
            field = value;
            if (value != null)
                neoFriend?.baseNeo = value;
        }
    }

    GamePlayController Play => ropeController.levelController.Play;

    public bool ReadyToSelect() => !isStaticNeo && !block && !IsSettling;

    public bool IsConnectNeo() => neoFriend != null || neoParent != null;

    public bool NeoDynamic() => !IsConnectNeo() && !isStaticNeo;

    public void InitRopeController(RopeController ropeController)
    {
        this.ropeController = ropeController;
        rope = ropeController.rope;
    }

    public void ResetNeo()
    {
        Transform.SetScale(1);
        Transform.LocalRotation = Quaternion.Identity;
        baseNeo = null;
        block = false;
    }

    /// <summary>Settles on the node below, if there is one.</summary>
    public void FindBaseNodeStart()
    {
        if (block || NodeController.Below(Transform.Position + Vector3.UnitY, baseMask) is not { } node)
            return;
        StandOn(node);
        Transform.Position = node.neoPos.Position;
        yBase = Transform.Position.Y;
    }

    /// <summary>Whether it can be touched, by the player and by ropes.</summary>
    public void SetCollider(bool state)
    {
        Get<Collider>()?.Enabled = state;
        Get<RopeCollider>()?.Enabled = state;
    }

    public void AddFriend() => neoFriend?.MakeFriend(this);

    /// <summary>Hides under the given end and moves with it from now on.</summary>
    public void MakeFriend(NeoController neoController)
    {
        SetCollider(false);
        neoParent = neoController;
        ShowSkin();
        Transform.SetParent(neoController.Transform, keepWorldPlacement: true);
    }

    public void UnFriend(bool staticNeo)
    {
        if (neoParent != null)
            Transform.SetParent(neoParent.Transform.Parent, keepWorldPlacement: true);
        neoParent = null;
        // The node is this end's own now, or it would read as free once the carrier has gone.
        if (!block)
            baseNeo?.neoController = this;
        if (staticNeo)
            SetStaticNeo(true);
        SetCollider(true);
        ShowSkin();
    }

    /// <summary>Gives up the node and disappears, whether the rope finished or was torn.</summary>
    public void OnCompleted(bool tear)
    {
        LeaveNode();
        baseNeo = null;
        SetActive(false);
    }

    protected override void Start() => scaleMax = GameConfig.isNewRopeScale ? 1.95f : 1.05f;

    void StandOn(NodeController node)
    {
        LeaveNode();
        baseNeo = node;
        if (neoParent == null)
            node.neoController = this;
    }

    void LeaveNode()
    {
        if (baseNeo?.neoController == this)
            baseNeo.neoController = null;
    }
}
