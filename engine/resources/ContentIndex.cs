namespace LooseEnds.Engine;

/// <summary>
/// The files of one content folder, listed once. Paths are looked up here and never joined to the folder, so no path
/// can lead outside it and names are case-sensitive on every system.
/// </summary>
sealed class ContentIndex
{
    readonly Dictionary<string, string> byPath = [];
    readonly Dictionary<string, string> artByName = [];
    readonly List<string> paths = [];

    public ContentIndex(string folder)
    {
        Folder = Path.GetFullPath(folder);
        if (!Directory.Exists(Folder))
            return;
        foreach (var file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(Folder, file).Replace('\\', '/');
            paths.Add(path);
            byPath[path] = file;
            byPath.TryAdd(Path.ChangeExtension(path, null), file);
            if (path.StartsWith("art/", StringComparison.Ordinal))
                artByName.TryAdd(Path.GetFileNameWithoutExtension(path), file);
        }
    }

    public string Folder { get; }

    public IEnumerable<string> Paths => paths;

    public string? Find(string path) => byPath.GetValueOrDefault(path);

    public string? FindArt(string name) => artByName.GetValueOrDefault(name);
}
