namespace LooseEnds.Sdk;

/// <summary>Shows an integer as a set of enumeration flags.</summary>
public sealed class IndexAsEnumFlagAttribute(string type, int color = PelkoPropertyAttribute.NoColor)
    : PelkoPropertyAttribute(color)
{
    public IndexAsEnumFlagAttribute(BuiltInEnumType type, int color = NoColor)
        : this(type.ToString(), color) { }

    public EnumList EnumList { get; } = new(type);
}

/// <summary>Shows an observable integer as a set of enumeration flags.</summary>
public sealed class IntRxAsEnumFlagAttribute(string type, int color = PelkoPropertyAttribute.NoColor)
    : PelkoPropertyAttribute(color)
{
    public IntRxAsEnumFlagAttribute(BuiltInEnumType type, int color = NoColor)
        : this(type.ToString(), color) { }

    public EnumList EnumList { get; } = new(type);
}

/// <summary>Shows an observable integer as an enumeration choice.</summary>
public sealed class IntRxAsEnumAttribute(string type, int color = PelkoPropertyAttribute.NoColor)
    : PelkoPropertyAttribute(color)
{
    public IntRxAsEnumAttribute(BuiltInEnumType type, int color = NoColor)
        : this(type.ToString(), color) { }

    public EnumList EnumList { get; } = new(type);
}

/// <summary>Shows an integer as a choice from one or several enumerations.</summary>
public class IndexAsEnumAttribute(string[] types, int color = PelkoPropertyAttribute.NoColor)
    : PelkoPropertyAttribute(color)
{
    public IndexAsEnumAttribute(BuiltInEnumType[] types, int color = NoColor)
        : this(Array.ConvertAll(types, type => type.ToString()), color) { }

    public IndexAsEnumAttribute(string type, int color = NoColor)
        : this([type], color) { }

    public IndexAsEnumAttribute(BuiltInEnumType type, int color = NoColor)
        : this([type], color) { }

    public IndexAsEnumAttribute(string type, bool disable, int color = NoColor)
        : this(type, color) => Disable = disable;

    public IndexAsEnumAttribute(BuiltInEnumType type, bool disable, int color = NoColor)
        : this(type, color) => Disable = disable;

    /// <summary>One slot for each type given; an empty name or <c>NONE</c> leaves its slot empty.</summary>
    public EnumList?[] EnumList { get; } =
        Array.ConvertAll(types, type => type is "" or nameof(BuiltInEnumType.NONE) ? null : new EnumList(type));
    public bool Disable { get; }
}

/// <summary>The same choice, on the SDK's own fields.</summary>
public sealed class IndexAsEnumVeltoSdkAttribute : IndexAsEnumAttribute
{
    public IndexAsEnumVeltoSdkAttribute(string[] types, int color = NoColor)
        : base(types, color) { }

    public IndexAsEnumVeltoSdkAttribute(BuiltInEnumType[] types, int color = NoColor)
        : base(types, color) { }

    public IndexAsEnumVeltoSdkAttribute(string type, int color = NoColor)
        : base(type, color) { }

    public IndexAsEnumVeltoSdkAttribute(BuiltInEnumType type, int color = NoColor)
        : base(type, color) { }

    public IndexAsEnumVeltoSdkAttribute(string type, bool disable, int color = NoColor)
        : base(type, disable, color) { }

    public IndexAsEnumVeltoSdkAttribute(BuiltInEnumType type, bool disable, int color = NoColor)
        : base(type, disable, color) { }
}

/// <summary>Takes its index from another field.</summary>
public sealed class IndexParam(string name) : PelkoPropertyAttribute
{
    public string IndexPropertyName { get; } = name;
}

/// <summary>Shows an integer as a choice from the enumeration that another field holds.</summary>
public sealed class IndexAsEnumFromPropertyAttribute(string property) : PelkoPropertyAttribute
{
    public string PropertyToCheck { get; } = property;
}

/// <summary>Shows an integer as a choice from the catalogue enumeration that another field names.</summary>
public sealed class IndexByBuiltInEnumAttribute(
    string property,
    EnumFindBy findBy = EnumFindBy.BuiltInEnumType,
    int color = PelkoPropertyAttribute.NoColor
) : PelkoPropertyAttribute(color)
{
    public string PropertyToCheck { get; } = property;
    public EnumFindBy EnumFindBy { get; } = findBy;
}

/// <summary>Edits one value of a point field as an enumeration.</summary>
public sealed class EditEnumPointAttribute(int valueIndex, string pointProperty) : PelkoPropertyAttribute
{
    public string PointPropertyName { get; } = pointProperty;
    public int ValueIndex { get; } = valueIndex;
}

/// <summary>Shows an integer and text pair as an enumeration key.</summary>
public sealed class IntStringAsEnumKeyAttribute : PelkoPropertyAttribute;
