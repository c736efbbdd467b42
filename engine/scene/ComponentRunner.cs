/*
 * Drives Start and the per-frame callbacks. Enlist queues a component for Start and adds it to the
 * list of each per-frame callback its type overrides; Run empties that queue first, then walks one
 * list and prunes it. Component.Listings mirrors membership, one bit per list, so the two must
 * change together. Broadcast bypasses the lists and walks the scene tree.
 */
using System.Reflection;

namespace LooseEnds.Engine;

/// <summary>A component's callbacks. The per-frame ones come first, as they index the runner's lists.</summary>
enum Callback
{
    FixedUpdate,
    Update,
    LateUpdate,
    Awake,
    OnEnable,
    Start,
    OnDisable,
    OnDestroy,
}

/// <summary>Calls the per-frame callbacks of the components that override them, in the order they were enabled.</summary>
sealed class ComponentRunner(World world)
{
    readonly List<Component>[] lists =
    [
        [],
        [],
        [],
    ];
    readonly Queue<Component> unstarted = new();
    readonly Dictionary<Type, int> overrides = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        // With overrides 0b110 and Listings 0b010, missing is 0b100, so only the LateUpdate list
        // gains the component and none holds it twice.
        var missing = OverridesOf(component.GetType()) & ~component.Listings;
        component.Listings |= missing;
        for (var list = 0; list < lists.Length; list++)
            if ((missing & (1 << list)) != 0)
                lists[list].Add(component);
    }

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            // Set before the call, so that an Enlist reached from within Start does not queue the
            // component again.
            component.HasStarted = true;
            component.Invoke(Callback.Start);
        }
    }

    public void Run(Callback callback)
    {
        RunStarts();
        var list = lists[(int)callback];
        // The count is fixed first: a component that a callback enlists waits for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
            if (list[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
                component.Invoke(callback);
        DropDisabled(list, 1 << (int)callback);
    }

    public void Broadcast(Action<Component> raise)
    {
        // A snapshot, since a handler may change the tree; activity is checked again below because
        // an earlier handler may have disabled a later component.
        var running = world.Scenes.Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList();
        foreach (var component in running)
            if (component.IsActiveAndEnabled)
                world.Guard(() => raise(component));
    }

    static void DropDisabled(List<Component> list, int listing)
    {
        // Compacts in place and keeps the order: of A, a disabled B and C, C moves to index 1 and
        // the tail is cut.
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActiveAndEnabled)
                list[kept++] = list[i];
            else
                list[i].Listings &= ~listing;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    int OverridesOf(Type type)
    {
        if (overrides.TryGetValue(type, out var mask))
            return mask;
        for (var list = 0; list < lists.Length; list++)
        {
            var method = type.GetMethod($"{(Callback)list}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                mask |= 1 << list;
        }
        return overrides[type] = mask;
    }
}
