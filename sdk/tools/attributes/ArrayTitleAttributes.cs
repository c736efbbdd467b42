namespace LooseEnds.Sdk;

/// <summary>Titles each array element with one of its fields.</summary>
public sealed class ArrayElementTitleAttribute(string name) : FieldDescriptorAttribute
{
    public readonly string varName = name;
}

/// <summary>Titles each element of one of the SDK's own arrays with one of its fields.</summary>
public sealed class ArrayElementTitleVeltoSdkAttribute(string name) : FieldDescriptorAttribute
{
    public readonly string varName = name;
}

/// <summary>Titles each array element with its key field.</summary>
public sealed class ArrayElementTitleByNameAttribute(string name) : FieldDescriptorAttribute
{
    public string KeyVarName { get; } = name;
}

/// <summary>Titles each array element with the enumeration label of its key, and with its index field.</summary>
public sealed class ArrayElementIndexTitleAttribute(string key, string type, string index = "")
    : FieldDescriptorAttribute
{
    public ArrayElementIndexTitleAttribute(string key, BuiltInEnumType type, string index = "")
        : this(key, type.ToString(), index) { }

    public ArrayElementIndexTitleAttribute(string[] key, string type, string[]? index = null)
        : this(string.Join('.', key), type, string.Join('.', index ?? [])) { }

    public ArrayElementIndexTitleAttribute(string[] key, BuiltInEnumType type, string[]? index = null)
        : this(key, type.ToString(), index) { }

    public string KeyVarName { get; } = key;
    public string IndexVarName { get; } = index;
    public EnumList EnumList { get; } = new(type);
}

/// <summary>Titles each array element with the enumeration label of its position.</summary>
public sealed class ArrayElementIndexTitleAttribute2(string type) : FieldDescriptorAttribute
{
    public readonly EnumList enumList = new(type);

    public ArrayElementIndexTitleAttribute2(BuiltInEnumType type)
        : this(type.ToString()) { }
}
