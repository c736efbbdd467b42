using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;

namespace LooseEnds.Workbench;

/// <summary>
/// A fresh copy of every assembly that may hold static state. The engine, the window and all libraries stay shared, but
/// for the tests' assertions, whose caches of types would otherwise keep every run's code loaded.
/// </summary>
/// <param name="optimised">
/// A collectible context has no tiered compilation: each method is compiled once, fully optimised, which is most of
/// the cost of a short run. Only a run that measures speed wants that.
/// </param>
sealed class GameContext(bool optimised) : AssemblyLoadContext(isCollectible: true)
{
    static readonly HashSet<string> Reloaded =
    [
        "LooseEnds.Sdk",
        "LooseEnds.Services",
        "LooseEnds.Game",
        "LooseEnds.Startup",
        "LooseEnds.Workbench",
        "LooseEnds.Tests",
        "xunit.assert",
    ];

    static readonly ConcurrentDictionary<(string Name, bool Optimised), (byte[] Code, byte[]? Symbols)> Images = [];

    public static bool IsReloaded(Assembly assembly) => Reloaded.Contains(assembly.GetName().Name!);

    protected override Assembly? Load(AssemblyName name)
    {
        if (!Reloaded.Contains(name.Name!))
            return null;
        var (code, symbols) = Images.GetOrAdd((name.Name!, optimised), ReadImage);
        return LoadFromStream(new MemoryStream(code), symbols is null ? null : new MemoryStream(symbols));
    }

    static (byte[], byte[]?) ReadImage((string Name, bool Optimised) image)
    {
        var path = Path.Combine(AppContext.BaseDirectory, image.Name);
        var code = File.ReadAllBytes(path + ".dll");
        if (!image.Optimised)
            DisableOptimisation(code);
        return (code, File.Exists(path + ".pdb") ? File.ReadAllBytes(path + ".pdb") : null);
    }

    /// <summary>Rewrites the argument of the image's [assembly: Debuggable], which is what the compiler consults.</summary>
    static void DisableOptimisation(byte[] code)
    {
        const int LengthAndProlog = 3;
        const int DefaultWithoutOptimisation = 0x103;

        using var image = new PEReader(new MemoryStream(code));
        var metadata = image.GetMetadataReader();
        var debuggable = metadata
            .GetAssemblyDefinition()
            .GetCustomAttributes()
            .Select(metadata.GetCustomAttribute)
            .Single(attribute => TypeName(metadata, attribute) == nameof(System.Diagnostics.DebuggableAttribute));
        var blob =
            image.PEHeaders.MetadataStartOffset
            + metadata.GetHeapMetadataOffset(HeapIndex.Blob)
            + metadata.GetHeapOffset(debuggable.Value);
        BitConverter.TryWriteBytes(code.AsSpan(blob + LengthAndProlog), DefaultWithoutOptimisation);
    }

    static string? TypeName(MetadataReader metadata, CustomAttribute attribute) =>
        attribute.Constructor.Kind == HandleKind.MemberReference
        && metadata.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent
            is { Kind: HandleKind.TypeReference } type
            ? metadata.GetString(metadata.GetTypeReference((TypeReferenceHandle)type).Name)
            : null;
}
