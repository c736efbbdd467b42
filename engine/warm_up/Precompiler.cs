using System.Reflection;
using System.Runtime.CompilerServices;

namespace LooseEnds.Engine;

/// <summary>Has the runtime load and compile an assembly's methods and those that they call, without running any.</summary>
static class Precompiler
{
    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    /// <summary>The metadata tables of the members of other or generic types, and of the generic methods, that are used.</summary>
    static readonly int[] ReferenceTables = [0x0A000000, 0x2B000000];

    public static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            Compile(method);
        HashSet<Type> used = [];
        foreach (var table in ReferenceTables)
            for (var token = table + 1; CompileReference(assembly.ManifestModule, token, used); )
                token++;

        // The inner workings of a collection of our own value types have not been compiled by anyone.
        foreach (var type in used.Where(type => type.GenericTypeArguments.Any(IsOwnValueType)))
        foreach (var method in type.GetMethods(Declared).Where(method => !method.IsPublic && !method.IsVirtual))
            Compile(method);
    }

    static bool IsOwnValueType(Type type) => type.IsValueType && !type.IsPrimitive;

    /// <summary>False past the end of the table.</summary>
    static bool CompileReference(Module module, int token, HashSet<Type> used)
    {
        try
        {
            if (module.ResolveMember(token) is MethodBase method)
            {
                Compile(method);
                used.Add(method.DeclaringType!);
            }
        }
        catch (ArgumentException failure)
        {
            // A reference from within generic code means nothing without that code's own type arguments.
            return failure is not ArgumentOutOfRangeException;
        }
        return true;
    }

    static void Compile(MethodBase method)
    {
        if (
            method.IsAbstract
            || method.ContainsGenericParameters
            || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime)
        )
            return;
        Type[] arguments =
        [
            .. method.DeclaringType!.GenericTypeArguments,
            .. method.IsGenericMethod ? method.GetGenericArguments() : [],
        ];
        RuntimeHelpers.PrepareMethod(method.MethodHandle, Array.ConvertAll(arguments, type => type.TypeHandle));
    }
}
