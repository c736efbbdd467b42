using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public partial class Transform
{
    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => children.Count;

    /// <summary>The children in order. Copy them with ToArray before adding, moving or destroying any.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children; in the UI a later sibling is drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public Transform Child(int index) => children[index];

    /// <summary>The direct child of that name, or null.</summary>
    public Transform? Find(string name) => children.Find(child => child.Name == name);

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the other transform itself and for everything below it.</summary>
    public bool IsWithin(Transform other) => this == other || Parent?.IsWithin(other) == true;

    public void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var last = children[^1];
            last.Owner.Destroy();
            last.Detach();
        }
    }

    /// <summary>Becomes the parent's last child, or without one a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");
        if (parent is { IsDestroyed: true })
        {
            Owner.Destroy();
            return;
        }

        var scene = parent is null ? Owner.Scene : null;
        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        scene?.AddRoot(Owner);
        OnParentChanged();
        parent?.OnChildrenChanged();
        if (keepWorldPlacement)
        {
            (Position, Rotation) = (position, rotation);
            var inherited = parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = scale / inherited;
        }
        Owner.RefreshActivity();
    }

    internal void Detach()
    {
        Owner.RootOf?.RemoveRoot(Owner);
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
        Invalidate();
    }

    /// <summary>A child came, went, was reordered, shown, hidden or resized.</summary>
    internal virtual void OnChildrenChanged() { }

    private protected virtual void OnParentChanged() => Invalidate();
}
