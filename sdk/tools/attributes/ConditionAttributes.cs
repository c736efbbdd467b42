namespace LooseEnds.Sdk;

// The index-as-enum descriptors here accept a colour, like the rest of their family, but are drawn uncoloured.

/// <summary>Picks the list an integer is chosen from by the value of another field.</summary>
public class IndexAsEnumConditionBaseAttribute : PelkoPropertyAttribute
{
    public string PropertyToCheck { get; protected init; } = "";
    public object[] CompareValues { get; protected init; } = [];
    public EnumList[] EnumList { get; protected init; } = [];
}

/// <summary>One enumeration for each compared value.</summary>
public sealed class IndexAsEnumMultipleAttribute : IndexAsEnumConditionBaseAttribute
{
    public IndexAsEnumMultipleAttribute(object[] compareValues, string[] types, string property, int color = NoColor)
    {
        PropertyToCheck = property;
        CompareValues = compareValues;
        EnumList = Array.ConvertAll(types, type => new EnumList(type));
    }
}

/// <summary>One list of numbered labels for each compared value.</summary>
public sealed class IndexAsEnumMultipleNameAttribute : IndexAsEnumConditionBaseAttribute
{
    public IndexAsEnumMultipleNameAttribute(
        object[] compareValues,
        string[] prefixes,
        int[] counts,
        string property,
        int color = NoColor
    )
    {
        PropertyToCheck = property;
        CompareValues = compareValues;
        EnumList = [.. prefixes.Zip(counts, (prefix, count) => new EnumList(prefix, count))];
    }
}

/// <summary>Shows an integer as an enumeration choice while another field has one of the compared values.</summary>
public sealed class IndexAsEnumConditionAttribute : PelkoPropertyAttribute
{
    public IndexAsEnumConditionAttribute(string property, object[] compareValues, string[] types, int color = NoColor)
    {
        PropertyToCheck = property;
        CompareValues = compareValues;
        EnumLists = Array.ConvertAll(types, type => new EnumList(type));
    }

    public string PropertyToCheck { get; }
    public object[] CompareValues { get; }
    public EnumList[] EnumLists { get; }
}

/// <summary>Shows an integer as enumeration flags while another field has one of the compared values.</summary>
public sealed class IndexAsEnumFlagConditionAttribute : PelkoPropertyAttribute
{
    public IndexAsEnumFlagConditionAttribute(
        object[] compareValues,
        string[] types,
        string property,
        int color = NoColor
    )
    {
        PropertyToCheck = property;
        CompareValues = compareValues;
        EnumList = Array.ConvertAll(types, type => new EnumList(type));
    }

    public string PropertyToCheck { get; }
    public object[] CompareValues { get; }
    public EnumList[] EnumList { get; }
}

/// <summary>Shows a field only while another has one of the compared values.</summary>
public sealed class ConditionalFieldAttribute(
    string property,
    object[] values,
    bool reverse = false,
    bool enable = true
) : FieldDescriptorAttribute
{
    public ConditionalFieldAttribute(string property, object value, bool reverse = false, bool enable = true)
        : this(property, [value], reverse, enable) { }

    public string PropertyToCheck { get; } = property;
    public object[] CompareValues { get; } = values;
    public bool Enable { get; } = enable;
    public bool Reverse { get; } = reverse;
}

/// <summary>Picks a field's label by the value of another field.</summary>
public sealed class ConditionLabelAttribute(string property, object[] conditions, string[] labels)
    : FieldDescriptorAttribute
{
    public string PropertyToCheck { get; } = property;
    public object[] Conditions { get; } = conditions;
    public string[] Labels { get; } = labels;
}
