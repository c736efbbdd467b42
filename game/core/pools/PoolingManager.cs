namespace LooseEnds.Game;

/// <summary>
/// Pools that need no set-up: a container's first child is the template (see <see cref="SceneObject.Template"/>), and
/// each further child is free while it is hidden.
/// </summary>
public sealed partial class PoolingManager : Component
{
    public static PoolingManager instan = null!;

    /// <summary>Frees every entry of a pool.</summary>
    public static void CleanContainer(Transform container)
    {
        foreach (var child in container.Children.ToArray())
            child.Owner.SetActive(false);
    }

    public T CreateObject<T>(Transform container)
        where T : class => HandOut<T>(container, null, null);

    public T CreateObject<T>(Transform container, Vector3 positon)
        where T : class => HandOut<T>(container, positon, null);

    public T CreateObject<T>(Transform container, Vector3 positon, Quaternion rotation)
        where T : class => HandOut<T>(container, positon, rotation);

    public List<T> CreateListObject<T>(Transform container, int count)
        where T : class => [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => CreateObject<T>(container))];

    /// <summary>Shows an entry at a position for some seconds of game time.</summary>
    public void CreateParticalEffect(Transform container, Vector3 position, float time)
    {
        var effect = CreateObject<Transform>(container, position);
        Utils.DoAction(this, () => effect.Owner.SetActive(false), time);
    }

    protected override void Awake()
    {
        instan = this;
        Owner.KeepAcrossScenes();
    }

    // The entry is placed before it is shown, so that it wakes where it belongs.
    static T HandOut<T>(Transform container, Vector3? position, Quaternion? rotation)
        where T : class
    {
        var entry = FreeEntry(container) ?? NewEntry(container);
        if (position != null)
            entry.Transform.Position = position.Value;
        if (rotation != null)
            entry.Transform.Rotation = rotation.Value;
        entry.SetActive(true);
        return entry.Transform as T
            ?? entry as T
            ?? entry.Get<T>()
            ?? throw new InvalidOperationException($"The pool '{container.Name}' holds no {typeof(T).Name}.");
    }

    static SceneObject? FreeEntry(Transform container)
    {
        for (int i = 1; i < container.ChildCount; i++)
            if (container.Child(i).Owner is { ActiveSelf: false } entry)
                return entry;
        return null;
    }

    static SceneObject NewEntry(Transform container)
    {
        if (container.Children is not [{ Owner.Recipe: { } recipe }, ..])
            throw new InvalidOperationException($"The pool '{container.Name}' has no template.");
        var entry = SceneObject.Template(recipe);
        entry.SetActive(false);
        return entry.Place(container);
    }
}
