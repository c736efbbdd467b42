namespace LooseEnds.Engine;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Makes the objects roots of this scene.</summary>
    public void Add(params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var added in objects)
        {
            if (added.IsDestroyed)
                continue;
            added.Transform.Detach();
            AddRoot(added);
            added.RefreshActivity();
        }
    }

    internal void AddRoot(SceneObject root)
    {
        roots.Add(root);
        root.RootOf = this;
    }

    internal void RemoveRoot(SceneObject root)
    {
        roots.Remove(root);
        root.RootOf = null;
    }

    /// <summary>Brings all roots to life together, so that every component is awake before any is enabled.</summary>
    internal Scene Open()
    {
        IsLoaded = true;
        List<Component> components = [];
        foreach (var root in roots)
            root.SpreadActivity(components);
        components.ForEach(component => component.Wake());
        components.ForEach(component => component.Refresh());
        return this;
    }

    internal void Close()
    {
        IsLoaded = false;
        foreach (var root in roots.ToArray())
            root.Destroy();
    }
}
