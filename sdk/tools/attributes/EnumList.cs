/*
 * Holds the labels and integers offered for an integer field, read from an enumeration or
 * generated as numbered labels. A name is first resolved by FindEnum, while a Type is used
 * directly; both ways end in Reload, which fills the lists. An unknown name does not throw: Found
 * stays false, the lists stay empty and GetName returns an error text. Names and Values correspond
 * by position, so they have to be replaced together.
 */
using System.Globalization;
using System.Runtime.Loader;

namespace LooseEnds.Sdk;

/// <summary>The labels and values that an integer field may be chosen from.</summary>
public sealed class EnumList
{
    const string NotFound = "ErrNotFound";

    public EnumList(string typeName)
    {
        TypeName = typeName;
        Reload(FindEnum(typeName));
    }

    public EnumList(BuiltInEnumType type)
        : this(type.ToString()) { }

    public EnumList(Type type)
    {
        TypeName = type.Name;
        Reload(type);
    }

    /// <summary>
    /// The prefix "Slot" with a count of 3 gives Slot0, Slot1 and Slot2 for the values 0 to 2. A
    /// negative count throws.
    /// </summary>
    public EnumList(string prefix, int count)
    {
        Found = true;
        Values = [.. Enumerable.Range(0, count)];
        Names = [.. Values.Select(value => prefix + value)];
    }

    public string TypeName { get; } = "";
    public List<string> Names { get; private set; } = [];
    public int[] Values { get; private set; } = [];
    public bool Found { get; private set; }

    /// <summary>
    /// Repeats the search through the assemblies on each call.
    /// </summary>
    public static string GetName(string enumTypeName, int value)
    {
        var list = new EnumList(enumTypeName);
        return list.Values.Contains(value) ? list.GetName(value) : "not found";
    }

    public void Reload(Type? type)
    {
        // Null or a type that is no enumeration leaves the present contents untouched.
        if (type is not { IsEnum: true })
            return;
        Found = true;
        Names = [.. Enum.GetNames(type)];
        // GetValues uses the same order as GetNames, which keeps the positions aligned. A member
        // outside the range of int, such as 3000000000 in a uint enumeration, throws an
        // OverflowException.
        Values =
        [
            .. Enum.GetValues(type)
                .Cast<object>()
                .Select(value => Convert.ToInt32(value, CultureInfo.InvariantCulture)),
        ];
    }

    public string GetName(int value)
    {
        if (Values.Length == 0)
            return $"{NotFound}_{TypeName}";
        // When several names share a value, the first position found decides the label.
        int position = Array.IndexOf(Values, value);
        return position < 0 ? NotFound : Names[position];
    }

    public string GetNameString(int value) => GetName(value);

    public string GetRawName(int value) => GetName(value);

    public bool IsNotValid() => Values.HasDuplicate();

    /// <summary>Looks through the project's own assemblies, since an enumeration may be the game's.</summary>
    static Type? FindEnum(string name) =>
        AssemblyLoadContext
            .GetLoadContext(typeof(EnumList).Assembly)!
            .Assemblies.Where(assembly =>
                assembly.GetName().Name!.StartsWith(nameof(LooseEnds), StringComparison.Ordinal)
            )
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.IsEnum && (type.Name == name || type.FullName == name));
}
