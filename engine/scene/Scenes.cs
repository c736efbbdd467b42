namespace LooseEnds.Engine;

/// <summary>The current world's scenes. Loading is always additive; loads and unloads happen between frames.</summary>
public static class Scenes
{
    static SceneList List => World.Current.Scenes;

    public static Scene Active => List.Active;

    /// <summary>Gives the recipe that fills a scene with its root objects.</summary>
    public static void Define(string name, Action<Scene> recipe) => List.Define(name, recipe);

    public static bool IsLoaded(string name) => List.Named(name) is not null;

    public static void SetActive(string name) => List.Active = List.Named(name) ?? List.Active;

    /// <summary>Loads a scene beside the others. A routine can yield the result to wait for it.</summary>
    public static Wait Load(string name, Action? completed = null) =>
        BetweenFrames(() => List.LoadNow(name), completed);

    public static Wait Unload(string name, Action? completed = null)
    {
        var scene = List.Named(name);
        return BetweenFrames(() => List.UnloadNow(scene), completed);
    }

    /// <summary>The first active object of that name. It walks everything, so keep it out of per-frame code.</summary>
    public static SceneObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Name == name);

    /// <summary>Every component of a kind in all scenes. It walks everything, so keep it out of per-frame code.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        [
            .. List
                .Roots.Where(root => includeInactive || root.ActiveSelf)
                .SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
        ];

    /// <summary>Every object in all scenes, active or not, parents first.</summary>
    public static IEnumerable<SceneObject> AllObjects() => List.Roots.ToList().SelectMany(Branch);

    static IEnumerable<SceneObject> Branch(SceneObject top) =>
        top.Transform.Children.ToArray().SelectMany(child => Branch(child.Owner)).Prepend(top);

    static Wait BetweenFrames(Action change, Action? completed)
    {
        var world = World.Current;
        var done = false;
        world.Post(() =>
        {
            world.Guard(change);
            done = true;
            completed?.Invoke();
        });
        return Wait.Until(() => done);
    }
}
