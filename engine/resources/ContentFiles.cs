using System.Text;

namespace LooseEnds.Engine;

/// <summary>The designer's files: the shipped content folder, with an optional overlay laid over it file by file.</summary>
public sealed class ContentFiles
{
    const int MaxFileBytes = 64 << 20;

    static readonly Lazy<ContentIndex> Shipped = new(() => new ContentIndex(FindShipped()));

    readonly ContentIndex[] layers;

    public ContentFiles(string? overlay = null) =>
        layers = overlay is null ? [Shipped.Value] : [new ContentIndex(overlay), Shipped.Value];

    /// <summary>The content folder beside a published executable, or that of the source tree it was built in.</summary>
    public static string ShippedFolder => Shipped.Value.Folder;

    /// <summary>The overlay, if any, and then the shipped folder.</summary>
    public IEnumerable<string> Folders => layers.Select(layer => layer.Folder);

    /// <summary>The file at a content path, which may leave out its extension; null when there is none.</summary>
    public string? Find(string path) =>
        layers.Select(layer => layer.Find(path)).FirstOrDefault(file => file is not null);

    /// <summary>The picture of this name, in whichever folder under art/ it is.</summary>
    public string? FindArt(string name) =>
        layers.Select(layer => layer.FindArt(name)).FirstOrDefault(file => file is not null);

    /// <summary>The content paths of all files under a folder, in order.</summary>
    public IEnumerable<string> Under(string folder) =>
        layers
            .SelectMany(layer => layer.Paths)
            .Where(path => path.StartsWith(folder.TrimEnd('/') + '/', StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// A file's contents; null, with a line in the log, when it cannot be read, is absurdly large or is no regular file.
    /// Links are followed: an installed game may well be laid out with them.
    /// </summary>
    public static byte[]? ReadBytes(string file)
    {
        try
        {
            return PlainFile.ReadFollowingLinks(file, MaxFileBytes)
                ?? throw new FileNotFoundException("It does not exist.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <inheritdoc cref="ReadBytes"/>
    public static string? ReadText(string file) => ReadBytes(file) is { } bytes ? Decode(bytes) : null;

    internal static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    static string FindShipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (
                Path.Combine(folder.FullName, "content") is var content
                && Directory.Exists(Path.Combine(content, "languages"))
            )
                return content;
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
