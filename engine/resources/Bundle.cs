using System.IO.Compression;
using System.Xml;

namespace LooseEnds.Engine;

/// <summary>A zip file of named assets, unpacked into memory. Names are matched without folder, extension or case.</summary>
public sealed class Bundle
{
    public const int MaxUnpackedBytes = 64 << 20;
    const int MaxEntries = 4096;

    readonly Dictionary<string, byte[]> files = new(StringComparer.OrdinalIgnoreCase);

    Bundle() { }

    public IEnumerable<string> Names => files.Keys;

    /// <summary>Null, with a line in the log, when the bytes are no zip file or unpack to too much.</summary>
    public static Bundle? Open(byte[] zip)
    {
        try
        {
            return Unpack(zip);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException)
        {
            Log.Warning($"A bundle cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A zip file of these text files.</summary>
    public static byte[] Pack(params (string Name, string Text)[] texts)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            foreach (var (name, text) in texts)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(text);
            }
        return zip.ToArray();
    }

    public bool Contains(string name) => Bytes(name) is not null;

    public byte[]? Bytes(string name) => files.GetValueOrDefault(Path.GetFileNameWithoutExtension(name));

    public string? Text(string name) => Bytes(name) is { } bytes ? ContentFiles.Decode(bytes) : null;

    /// <summary>An SVG drawing as a sprite, or as a material textured with it; null when there is no such drawing.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        try
        {
            var drawing = Text(name) is { } svg ? new SvgTexture(svg) : null;
            return drawing is null
                ? null
                : new Sprite(name, drawing) as T ?? new Material { Name = name, Texture = drawing } as T;
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Log.Warning($"The bundled drawing {name} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Like <see cref="Open"/>, but it throws instead of logging, and so may run on any thread.</summary>
    public static Bundle Unpack(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        if (archive.Entries.Count > MaxEntries)
            throw new InvalidDataException("It holds too many files.");
        var bundle = new Bundle();
        long room = MaxUnpackedBytes;
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            if (entry.Length < 0 || entry.Length > room)
                throw new InvalidDataException("It is too large when unpacked.");
            room -= entry.Length;
            var bytes = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
            bundle.files[Path.GetFileNameWithoutExtension(entry.Name)] = bytes;
        }
        return bundle;
    }
}
