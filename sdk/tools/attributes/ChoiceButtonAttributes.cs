/*
 * Describes inspector buttons that pass an integer to a method, and toggles tied to a pair of
 * methods or to enumeration members. The short constructors reshape their arguments and forward
 * them to a fuller one. Where an enumeration is named, an EnumList looks up its values and labels
 * while the attribute is being built. The classes only hold this data; drawing the controls and
 * calling the methods is left to the tool that reads them.
 */
namespace LooseEnds.Sdk;

/// <summary>Buttons whose methods take an integer, typed or chosen from an enumeration.</summary>
public sealed class MyButtonIntAttribute : BaseButtonAttribute
{
    /// <summary>
    /// Null when the constructor was given no enumeration, in which case the integer is typed.
    /// </summary>
    public readonly EnumList? enumList;

    public MyButtonIntAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    /// <summary>
    /// Two plain strings bind here as two method names. To name an enumeration by text, the methods
    /// must be passed as an array.
    /// </summary>
    public MyButtonIntAttribute(params string[] methods)
        : base(methods) { }

    public MyButtonIntAttribute(string[] methods, string type)
        : base(methods) => enumList = new(type);

    public MyButtonIntAttribute(string[] methods, string[] captions, BuiltInEnumType type)
        : base(methods, captions) => enumList = new(type);

    public MyButtonIntAttribute(string[] methods, BuiltInEnumType type)
        : this(methods, methods, type) { }

    /// <summary>
    /// A single method "Give" becomes the array ["Give"], which the next constructor uses for both
    /// methods and captions.
    /// </summary>
    public MyButtonIntAttribute(string method, BuiltInEnumType type)
        : this([method], type) { }

    public MyButtonIntAttribute(string first, string second, BuiltInEnumType type)
        : this([first, second], type) { }

    public MyButtonIntAttribute(string first, string second, string third, BuiltInEnumType type)
        : this([first, second, third], type) { }
}

/// <summary>One button for each preset argument of a method.</summary>
public sealed class MyButtonIntParameterPresetAttribute(string method, string prefix, int[] parameters, string[] names)
    : BaseButtonAttribute([method])
{
    /// <summary>
    /// A name that matches no enumeration gives an empty list, so Parameter and Names are empty
    /// too.
    /// </summary>
    public MyButtonIntParameterPresetAttribute(string method, string type)
        : this(method, new EnumList(type)) { }

    /// <summary>
    /// Needs no search by name, so it also accepts an enumeration from an assembly that EnumList
    /// does not search.
    /// </summary>
    public MyButtonIntParameterPresetAttribute(string method, Type type)
        : this(method, new EnumList(type)) { }

    /// <summary>
    /// Receiving the list as an argument lets both arrays come from one lookup. An enumeration with
    /// A = 1 and B = 4 gives Parameter [1, 4] and Names [A, B], matched by position.
    /// </summary>
    MyButtonIntParameterPresetAttribute(string method, EnumList list)
        : this(method, "", list.Values, [.. list.Names]) { }

    public string Prefix { get; } = prefix;
    public int[] Parameter { get; } = parameters;
    public string[] Names { get; } = names;
}

/// <summary>Buttons whose methods take a page number, bounded by a list or count field.</summary>
public sealed class MyButtonIntPageSelectAttribute(string[] methods, string[] captions, string property)
    : BaseButtonAttribute(methods, captions)
{
    public MyButtonIntPageSelectAttribute(string[] methods, string property)
        : this(methods, methods, property) { }

    public MyButtonIntPageSelectAttribute(string method, string property)
        : this([method], property) { }

    public MyButtonIntPageSelectAttribute(string first, string second, string property)
        : this([first, second], property) { }

    /// <summary>
    /// The field is referred to by its name as text, so a rename must be carried over here unless
    /// nameof supplies it.
    /// </summary>
    public string NameOfListOrCountProperty { get; } = property;
}

/// <summary>One button for each integer of a range.</summary>
public sealed class MyButtonRangeAttribute(
    int[] colors,
    int from,
    int to,
    string method,
    string[]? names = null,
    string prefix = "",
    string label = ""
) : BaseButtonAttribute([method])
{
    /// <summary>
    /// For use without colours: a leading integer selects this overload, and Colors becomes an
    /// empty array.
    /// </summary>
    public MyButtonRangeAttribute(
        int from,
        int to,
        string method,
        string[]? names = null,
        string prefix = "",
        string label = ""
    )
        : this([], from, to, method, names, prefix, label) { }

    public int From { get; } = from;
    public int To { get; } = to;
    public string Prefix { get; } = prefix;
    /// <summary>
    /// Omitted names become an empty array, so a reader can take the length without a null check.
    /// </summary>
    public string[] Names { get; } = names ?? [];
    public int[] Colors { get; } = colors;
    public string Label { get; } = label;
}

/// <summary>A switch that invokes one method when turned on and another when turned off.</summary>
public sealed class MyButtonToggleSelfAttribute(string whenOn, string whenOff) : FieldDescriptorAttribute
{
    public string WhenOn { get; } = whenOn;
    public string WhenOff { get; } = whenOff;
}

/// <summary>One toggle for each member of an enumeration.</summary>
public sealed class MyButtonToggleEnumSelfAttribute : FieldDescriptorAttribute
{
    public MyButtonToggleEnumSelfAttribute(Type type)
    {
        // One list fills both arrays, which keeps values and labels at the same positions. A type
        // that is no enumeration leaves both empty.
        var list = new EnumList(type);
        Parameter = list.Values;
        Names = [.. list.Names];
    }

    public string Prefix { get; } = "";
    public int[] Parameter { get; }
    public string[] Names { get; }
}
