/*
 * Scans a module by reflection for attributed static methods and keeps the findings by module
 * version id. Entries hold metadata tokens, not methods, so that each loaded copy of an assembly
 * can resolve them to its own methods.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LooseEnds.Engine;

/// <summary>Finds an assembly's resource methods. The search loads every type, so all copies of an assembly share one.</summary>
static class ResourceMethods
{
    const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Guid, Entry[]> ByModule = [];

    /// <summary>
    /// Racing threads may both search, but one result is kept. The spread runs the lazy search to
    /// its end before it is stored.
    /// </summary>
    public static Entry[] Of(Module module) => ByModule.GetOrAdd(module.ModuleVersionId, _ => [.. Search(module)]);

    static IEnumerable<Entry> Search(Module module)
    {
        foreach (var method in module.GetTypes().SelectMany(type => type.GetMethods(Static)))
        {
            foreach (var resource in method.GetCustomAttributes<ResourceAttribute>())
                yield return new Entry(resource.Path, IsFamily: false, method.MetadataToken);
            foreach (var family in method.GetCustomAttributes<ResourceFamilyAttribute>())
                yield return new Entry(family.Prefix, IsFamily: true, method.MetadataToken);
        }
    }

    public sealed record Entry(string Path, bool IsFamily, int Token);
}
