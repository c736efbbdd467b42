/*
 * Walks the object graph behind a delegate by reflection: Copy finds or makes each counterpart,
 * Map picks its type, and Fill passes its fields or elements through Copy again. The dictionary of
 * copies keeps shared references shared and tells CopyBack which pairs to write back. So Copy
 * comes first, then the copied lambda runs, then CopyBack on the same instance.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace LooseEnds.Workbench;

/// <summary>
/// Copies a lambda, with all that it captures, into another load context, and afterwards copies the changes back.
/// Objects of shared types (texts, lists of numbers, anything of the engine's) are not copied but used by both sides.
/// </summary>
sealed class Transplant(AssemblyLoadContext destination)
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The compiler keeps a closure's inner lambdas in fields named so, and makes them again when they are null.</summary>
    const string CachedLambdaPrefix = "<>9__";

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? value)
    {
        if (value is null)
            return null;
        if (copies.TryGetValue(value, out var known))
            return known;
        var type = Map(value.GetType());
        // Delegates come before the test for shared types: an Action is of a shared type, yet its
        // method and target may belong to reloaded code.
        if (value is Delegate lambda)
            return CopyDelegate(lambda, type);
        if (type == value.GetType())
            return value;
        if (type.IsEnum)
            return Enum.ToObject(type, value);

        // No constructor runs, so the copy's state comes from Fill alone.
        var copy = value is Array array
            ? Array.CreateInstanceFromArrayType(type, array.Length)
            : RuntimeHelpers.GetUninitializedObject(type);
        // Recorded before it is filled, so that a cycle leading back here finds the copy instead
        // of recursing without end. Boxed values have no identity to keep.
        if (!type.IsValueType)
            copies[value] = copy;
        Fill(value, copy);
        return copy;
    }

    public void CopyBack(AssemblyLoadContext origin)
    {
        var back = new Transplant(origin);
        // Seeded in reverse, so that references lead back to the caller's own objects; objects
        // that the run made are copied anew.
        foreach (var (original, copy) in copies)
            back.copies[copy] = original;
        // If the lambda raised a captured count from 0 to 3, the 3 is written into the original
        // closure here.
        foreach (var (original, copy) in copies)
            back.Fill(copy, original);
    }

    /// <summary>The destination's counterpart of a type.</summary>
    public Type Map(Type type) =>
        type.IsArray ? Map(type.GetElementType()!).MakeArrayType()
        : type.IsConstructedGenericType
            ? Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)])
        : GameContext.IsReloaded(type.Assembly)
            ? destination.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken)
        : type;

    Delegate CopyDelegate(Delegate lambda, Type type)
    {
        // Both contexts load the same assembly, so tokens match, and they tell overloads apart
        // where names would not.
        var method = Map(lambda.Method.DeclaringType!)
            .GetMethods(Declared | BindingFlags.Instance | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == lambda.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. lambda.Method.GetGenericArguments().Select(Map)]);
        return method.IsStatic && lambda.Target is null
            ? method.CreateDelegate(type)
            : method.CreateDelegate(type, Copy(lambda.Target));
    }

    void Fill(object from, object to)
    {
        if (from is Array items)
        {
            for (var i = 0; i < items.Length; i++)
                ((Array)to).SetValue(Copy(items.GetValue(i)), i);
            return;
        }
        // A base class's private fields show only when that class itself is asked, so both
        // hierarchies are climbed in step.
        for (
            Type? source = from.GetType(), target = to.GetType();
            source is not null;
            source = source.BaseType, target = target.BaseType
        )
        {
            var counterparts = target!.GetFields(Declared | BindingFlags.Instance).ToDictionary(field => field.Name);
            foreach (var field in source.GetFields(Declared | BindingFlags.Instance))
                if (!field.Name.StartsWith(CachedLambdaPrefix, StringComparison.Ordinal))
                    counterparts[field.Name].SetValue(to, Copy(field.GetValue(from)));
        }
    }
}
