/*
 * Answers a path from what it has already loaded, then from the source at that exact path, then
 * from the families in order of registration, and last from a content file, decoded by its
 * extension and the wanted type. Register and Provide fill the sources that Find draws on. Find
 * does not remember a null, so an absent path is searched for again, whereas sprites by name have
 * a cache that remembers absence too.
 */
using System.Reflection;
using System.Text.Json;
using System.Xml;

namespace LooseEnds.Engine;

/// <summary>Everything a world can load by path: what resource methods compute, and else the content files.</summary>
public sealed class ResourceRegistry(ContentFiles content)
{
    readonly Dictionary<string, Func<object?>> sources = [];
    readonly List<(string Prefix, Func<string, object?> Find)> families = [];
    /// <summary>
    /// Order matters: where prefixes overlap, the first family to give something wins.
    /// </summary>
    readonly Dictionary<(string Path, Type Type), object> loaded = [];
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly SortedSet<string> missing = new(StringComparer.Ordinal);

    /// <summary>The paths that were asked for in vain.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    /// <summary>The paths of all single resources that methods compute.</summary>
    public IEnumerable<string> Paths => sources.Keys;

    /// <summary>Takes in an assembly's [Resource] and [ResourceFamily] methods.</summary>
    public void Register(Assembly assembly)
    {
        var module = assembly.ManifestModule;
        foreach (var (path, isFamily, token) in ResourceMethods.Of(module))
        {
            // The token is resolved in the module being registered, and only when the resource is
            // computed.
            MethodInfo Method() => (MethodInfo)module.ResolveMethod(token)!;
            if (isFamily)
                families.Add((path, rest => Run(Method(), rest)));
            else if (!sources.TryAdd(path, () => Run(Method())))
                throw new InvalidOperationException($"Two methods are the resource '{path}'.");
        }
    }

    /// <summary>Puts a resource at a path, in place of any other. A template is a <c>Func&lt;SceneObject&gt;</c>.</summary>
    public void Provide(string path, object resource)
    {
        sources[path] = () => resource;
        // One path can be cached under several types, and all of those entries must go or the old
        // resource would still be found.
        foreach (var key in loaded.Keys.Where(key => key.Path == path).ToList())
            loaded.Remove(key);
    }

    internal object? Find(string path, Type type)
    {
        // The type is part of the key because one SVG gives a Sprite or a texture, depending on
        // what is asked for.
        if (loaded.TryGetValue((path, type), out var known))
            return known;
        var resource = Compute(path) ?? ReadFile(path, type);
        if (resource is not null)
            loaded[(path, type)] = resource;
        return resource;
    }

    internal Sprite? FindSprite(string name)
    {
        // An absent drawing is stored as null, so its name is looked up once.
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = content.FindArt(name) is { } file ? (Sprite?)Decode(file, typeof(Sprite)) : null;
        return sprite;
    }

    internal void NoteMissing(string path)
    {
        // Add is false for a path already noted, which limits the log to one line per path.
        if (missing.Add(path))
            Log.Warning($"There is no resource '{path}'.");
    }

    /// <summary>
    /// A family with the prefix "levels/" gets "3" for "levels/3". When a single source exists,
    /// families are not asked, even if it gives null.
    /// </summary>
    object? Compute(string path) =>
        sources.TryGetValue(path, out var source)
            ? source()
            : families
                .Where(family => path.StartsWith(family.Prefix, StringComparison.Ordinal))
                .Select(family => family.Find(path[family.Prefix.Length..]))
                .FirstOrDefault(resource => resource is not null);

    object? ReadFile(string path, Type type) => content.Find(path) is { } file ? Decode(file, type) : null;

    static object? Run(MethodInfo method, params object[] arguments)
    {
        // Exceptions from the method reach the caller unwrapped.
        object? Invoke() => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        // A template yields a recipe that runs the method at each call. Family methods take an
        // argument, so they are invoked at once whatever they return.
        var isTemplate =
            arguments.Length == 0
            && (method.ReturnType == typeof(SceneObject) || method.ReturnType.IsAssignableTo(typeof(Component)));
        return isTemplate
            ? new Func<SceneObject>(() =>
                Invoke() is var built && built is Component part ? part.Owner : (SceneObject)built!
            )
            : Invoke();
    }

    static object? Decode(string file, Type type)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        try
        {
            // The Sprite case must precede the general SVG one, which would otherwise take it.
            return Path.GetExtension(file) switch
            {
                ".svg" when type == typeof(Sprite) => new Sprite(name, SvgTexture.FromFile(file)),
                ".svg" => SvgTexture.FromFile(file),
                ".wav" => AudioClip.FromFile(file),
                ".json" => ContentFiles.ReadText(file) is { } text ? Json.Read(text, type) : null,
                _ when type == typeof(Bundle) => ContentFiles.ReadBytes(file) is { } zip ? Bundle.Open(zip) : null,
                _ => null,
            };
        }
        catch (Exception e)
            when (e is IOException or InvalidDataException or XmlException or FormatException or JsonException)
        {
            Log.Warning($"{file} cannot be read: {e.Message}");
            return null;
        }
    }
}
