namespace LooseEnds.Game;

/// <summary>A hole in the board that can take one rope end.</summary>
public sealed partial class NodeController : Component
{
    public int id;

    /// <summary>The point where an end rests.</summary>
    public Transform neoPos = null!;

    /// <summary>The end that stands here.</summary>
    public NeoController? neoController;

    /// <summary>The plug of a node that never takes an end.</summary>
    public Transform? staticNode;

    /// <summary>Locked until the player pays or watches an advertisement.</summary>
    public bool isAdsNode;
    public SceneObject? adsNodeObj;
    public SceneObject? blockNodeObj;
    public bool blockNode;

    /// <summary>An end may be dropped here, if need be after unlocking it.</summary>
    public bool IsVacant => neoController == null && staticNode == null && !blockNode;

    /// <summary>It carries none of the three marks.</summary>
    public bool IsPlain => staticNode == null && !blockNode && !isAdsNode;

    /// <summary>The node straight below a point.</summary>
    public static NodeController? Below(Vector3 point, int mask) =>
        Physics.Raycast(new Ray(point, -Vector3.UnitY), out var hit, 10, mask)
            ? hit.Collider.Get<NodeController>()
            : null;

    public void SetStaticNode() => staticNode ??= Mark("StaticNode").Transform;

    public void SetAdsNode()
    {
        isAdsNode = true;
        adsNodeObj ??= Mark("AdsNodeObj");
    }

    public void SetBlockNode()
    {
        blockNode = true;
        blockNodeObj ??= Mark("BlockNodeObj");
    }

    public void RemoveAdsNode()
    {
        adsNodeObj?.Destroy();
        (isAdsNode, adsNodeObj) = (false, null);
    }

    public void RemoveBlockNode()
    {
        blockNodeObj?.Destroy();
        (blockNode, blockNodeObj) = (false, null);
    }

    public void ResetNode()
    {
        neoController = null;
        RemoveStaticNode();
        RemoveAdsNode();
        RemoveBlockNode();
    }

    public void SwitchStaticNode() => Switch(staticNode != null, RemoveStaticNode, SetStaticNode);

    public void SwitchAdsNode() => Switch(isAdsNode, RemoveAdsNode, SetAdsNode);

    public void SwitchBlockNode() => Switch(blockNode, RemoveBlockNode, SetBlockNode);

    static void Switch(bool isMarked, Action remove, Action set) => (isMarked ? remove : set)();

    void RemoveStaticNode()
    {
        staticNode?.Owner.Destroy();
        staticNode = null;
    }

    SceneObject Mark(string path) => Resources.Instantiate(path, Transform)!;
}

/// <summary>Tells the plug of a fixed slot from other marks.</summary>
public sealed class StaticNodeController : Component;
