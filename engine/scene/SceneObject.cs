namespace LooseEnds.Engine;

/// <summary>
/// A named thing with a transform and components. A new object is dormant: none of its callbacks run until it is in a
/// loaded scene, so the recipe that builds it can set every field first.
/// </summary>
public sealed partial class SceneObject : IDestroyable, ISceneItem
{
    readonly List<Component> components = [];
    bool isBeingDestroyed;

    public SceneObject(string name)
        : this(name, new Transform()) { }

    SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        transform.Owner = this;
    }

    public World World { get; } = World.Current;
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Asks tools that list objects to leave this one out. It has no effect on play.</summary>
    public bool HiddenFromTools { get; set; }

    /// <summary>An index into <see cref="Layers"/>.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public RectTransform Rect => (RectTransform)Transform;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The scene that holds this object's root; null while it is dormant.</summary>
    public Scene? Scene => Transform.Root.Owner.RootOf;

    /// <summary>The function that built this object, which <see cref="Copy"/> runs again.</summary>
    public Func<SceneObject>? Recipe { get; set; }

    /// <summary>Counts deactivations, by which a routine knows that it has been cut off.</summary>
    internal int Deactivations { get; private set; }
    internal Scene? RootOf { get; set; }

    SceneObject ISceneItem.Owner => this;

    /// <summary>A UI object: one with a <see cref="RectTransform"/>.</summary>
    public static SceneObject Ui(string name) => new(name, new RectTransform());

    /// <summary>Builds a dormant object that can be copied.</summary>
    public static SceneObject Template(Func<SceneObject> recipe)
    {
        var built = recipe();
        built.Recipe = recipe;
        return built;
    }

    /// <summary>Builds an object and brings it to life under a parent, or else in the active scene.</summary>
    public static SceneObject Create(Func<SceneObject> recipe, Transform? parent = null) =>
        Template(recipe).Place(parent);

    /// <summary>A new object as this one's recipe makes it; later changes to this one are not copied.</summary>
    public SceneObject Copy(Transform? parent = null) =>
        Create(Recipe ?? throw new InvalidOperationException($"'{Name}' was not built as a template."), parent);

    /// <summary>Puts this object last under a parent, or else into the active scene, keeping its local placement.</summary>
    public SceneObject Place(Transform? parent = null)
    {
        if (parent is null)
            World.Scenes.Active.Add(this);
        else
            Transform.SetParent(parent);
        return this;
    }

    /// <summary>Adds children in order, skipping absent ones.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject?> children)
    {
        foreach (var child in children)
            child?.Transform.SetParent(Transform);
        return this;
    }

    /// <summary>Makes this a root object that outlives every scene.</summary>
    public void KeepAcrossScenes() => World.Scenes.Persistent.Add(this);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || isBeingDestroyed)
            return;
        ActiveSelf = active;
        Transform.Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Disables, then destroys this object and all below it, at once.</summary>
    public void Destroy()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.Finish();
        foreach (var child in Transform.Children.ToArray())
            child.Owner.Destroy();
        Transform.Detach();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        if (ShouldBeActive() == ActiveInHierarchy)
            return;
        List<Component> changed = [];
        SpreadActivity(changed);
        foreach (var component in changed)
            component.Wake();
        foreach (var component in changed)
            component.Refresh();
    }

    /// <summary>Sets the flags of the whole branch before any callback can see half of it.</summary>
    internal void SpreadActivity(List<Component> changed)
    {
        var active = ShouldBeActive();
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (!active)
            Deactivations++;
        changed.AddRange(components);
        foreach (var child in Transform.Children)
            child.Owner.SpreadActivity(changed);
    }

    bool ShouldBeActive() =>
        ActiveSelf && !isBeingDestroyed && (Transform.Parent?.Owner.ActiveInHierarchy ?? RootOf is { IsLoaded: true });
}
