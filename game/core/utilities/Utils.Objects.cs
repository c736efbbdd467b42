namespace LooseEnds.Game;

public static partial class Utils
{
    /// <summary>The nearest object of that name, searching level by level from <paramref name="aParent"/> itself.</summary>
    public static Transform? FindDeepChild(Transform aParent, string aName)
    {
        Queue<Transform> waiting = new([aParent]);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Name == aName)
                return next;
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }
        return null;
    }

    /// <summary>The nearest match on the object or above it; never one for a top-level object.</summary>
    public static T? FindNearestParentByCompponent<T>(Transform trans)
        where T : class => trans.Parent == null ? null : trans.Owner.GetInParents<T>();

    /// <summary>The names from below the top-level object down to this one, joined by "=>".</summary>
    public static string GetHierarchyPath(SceneObject? go) =>
        go?.Transform.Parent switch
        {
            null => "",
            { Parent: null } => go.Name,
            var parent => $"{GetHierarchyPath(parent.Owner)}=>{go.Name}",
        };

    public static void HideChildrenInHierarchy(SceneObject go) => MarkChildren(go, hidden: true);

    public static void ExpandChildrenInHierarchy(SceneObject go) => MarkChildren(go, hidden: false);

    public static int SetLayer(Transform t, string layerName, bool recursivelyChildren)
    {
        int layer = Layers.Named(layerName);
        if (layer >= 0)
            return SetLayer(t, layer, recursivelyChildren);
        Log.Info($"SetLayer: Sai ten layer: {layerName}");
        return layer;
    }

    public static int SetLayer(Transform t, int layer, bool recursivelyChildren)
    {
        t.Owner.Layer = layer;
        if (recursivelyChildren)
            foreach (var child in t.Children)
                SetLayer(child, layer, true);
        return layer;
    }

    public static SceneObject instantiatePrefab(string path, Transform? parent, bool resetRotation, bool resetPosition)
    {
        var copy =
            Resources.Instantiate(path) ?? throw new ArgumentException($"There is no template '{path}'.", nameof(path));
        if (parent == null)
            return copy;
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        copy.Transform.SetScale(1);
        if (resetPosition)
            copy.Transform.LocalPosition = Vector3.Zero;
        if (resetRotation)
            copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>Restarts a figure on the named animation.</summary>
    public static void PlayAnim(SkeletonGraphic skeletonGraphic, string name, bool loop)
    {
        skeletonGraphic.Initialize();
        skeletonGraphic.SetAnimation(name, loop);
    }

    static void MarkChildren(SceneObject parent, bool hidden)
    {
        foreach (var child in parent.Transform.Children)
            child.Owner.HiddenFromTools = hidden;
    }
}

/// <summary>Tells a destroyed object from one that never was.</summary>
public static class GameObjectExtensions
{
    public static bool IsDestroyed(SceneObject? gameObject) => gameObject is { IsDestroyed: true };
}
