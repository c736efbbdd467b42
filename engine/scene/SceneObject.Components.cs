/*
 * Attaches components to an object and searches for them on it, below it and above it. A match is
 * a type test, so T may be a base class or an interface, and the component attached first wins.
 * Downward searches check ActiveSelf on children but not on the object they start from, so they
 * also work from a dormant or inactive one.
 */
using System.Runtime.InteropServices;

namespace LooseEnds.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A view of the list's own storage: copy it before adding or removing components, or it may
    /// show outdated entries.
    /// </summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component, which wakes at once if this object is live.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        // Listed before it wakes, so that its own callbacks can already find it through Get.
        components.Add(component);
        component.Attach(this);
        if (IsDestroyed)
            component.Finish();
        component.Wake();
        component.Refresh();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        // An inactive child hides its whole branch. With children A and B, a match deep below A is
        // returned before one on B itself.
        foreach (var child in Transform.Children)
            if (
                (includeInactive || child.Owner.ActiveSelf)
                && child.Owner.GetInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    /// <summary>Every match on this object and, depth first, below it.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParents<T>();

    internal void Forget(Component component) => components.Remove(component);

    /// <summary>
    /// Appends to the one list passed down, so the recursion allocates no list per level.
    /// </summary>
    void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.Children)
            if (includeInactive || child.Owner.ActiveSelf)
                child.Owner.Collect(found, includeInactive);
    }
}
