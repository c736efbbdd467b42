namespace LooseEnds.Engine;

/// <summary>A world's scene recipes and loaded scenes.</summary>
public sealed class SceneList
{
    readonly Dictionary<string, Action<Scene>> recipes = [];
    readonly List<Scene> loaded = [];
    Scene? active;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Holds what survives scene changes.</summary>
    public Scene Persistent { get; } = new Scene("Persistent").Open();

    /// <summary>Where new root objects go: the chosen scene while it is loaded, else the oldest one.</summary>
    public Scene Active
    {
        get => active is { IsLoaded: true } ? active : loaded.FirstOrDefault() ?? Persistent;
        set => active = value;
    }

    public IEnumerable<SceneObject> Roots => Persistent.Roots.Concat(loaded.SelectMany(scene => scene.Roots));

    public void Define(string name, Action<Scene> recipe) => recipes[name] = recipe;

    public bool IsDefined(string name) => recipes.ContainsKey(name);

    /// <summary>The newest loaded scene of that name.</summary>
    public Scene? Named(string name) => loaded.FindLast(scene => scene.Name == name);

    public Scene LoadNow(string name)
    {
        var recipe = recipes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene '{name}'.");
        var scene = new Scene(name);
        recipe(scene);
        loaded.Add(scene);
        return scene.Open();
    }

    public void UnloadNow(Scene? scene)
    {
        if (scene is not null && loaded.Remove(scene))
            scene.Close();
    }
}
