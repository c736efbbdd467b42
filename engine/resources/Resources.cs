namespace LooseEnds.Engine;

/// <summary>
/// Resources by path. A content file's path may leave out its extension: "Sounds/btn" is an <see cref="AudioClip"/>,
/// an SVG a <see cref="Sprite"/> or <see cref="Texture"/>, a zip a <see cref="Bundle"/>, and JSON any record.
/// </summary>
public static class Resources
{
    static ResourceRegistry Registry => World.Current.Resources;

    /// <summary>A resource that ought to exist, shared by all who ask. Its absence is logged and gives null.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var resource = Find<T>(path);
        if (resource is null)
            Registry.NoteMissing(path);
        return resource;
    }

    /// <summary>Like <see cref="Load{T}"/>, for a resource that may well be absent.</summary>
    public static T? Find<T>(string path)
        where T : class => Registry.Find(path, typeof(T)) as T;

    /// <summary>The recipe of a template; null, and logged, when there is none.</summary>
    public static Func<SceneObject>? Template(string path) => Load<Func<SceneObject>>(path);

    /// <summary>A live copy of a template, under a parent or else in the active scene.</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null) =>
        Template(path) is { } recipe ? SceneObject.Create(recipe, parent) : null;

    /// <summary>A content file's text, read anew; null when there is none.</summary>
    public static string? Text(string path) =>
        World.Current.Content.Find(path) is { } file ? ContentFiles.ReadText(file) : null;

    /// <summary>A record of the caller's own, read anew from a content file; null when it is absent or, logged, unreadable.</summary>
    public static T? Json<T>(string path)
        where T : class
    {
        try
        {
            return Text(path) is { } text ? Engine.Json.Read<T>(text) : null;
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning($"{path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <inheritdoc cref="ContentFiles.Under"/>
    public static IEnumerable<string> FilesUnder(string folder) => World.Current.Content.Under(folder);

    /// <inheritdoc cref="ResourceRegistry.Provide"/>
    public static void Provide(string path, object resource) => Registry.Provide(path, resource);
}
