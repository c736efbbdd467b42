namespace LooseEnds.Sdk;

/// <summary>Inspector buttons that invoke named methods. Without captions, the method names serve.</summary>
public abstract class BaseButtonAttribute(string[] methods, string[] captions) : FieldDescriptorAttribute
{
    protected BaseButtonAttribute(string[] methods)
        : this(methods, methods) { }

    public string[] MethodNames { get; } = methods;
    public string[] ButtonNames { get; } = captions;
}

/// <summary>Buttons whose methods take no argument.</summary>
public sealed class MyButtonAttribute : BaseButtonAttribute
{
    public MyButtonAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a text.</summary>
public sealed class MyButtonStringAttribute : BaseButtonAttribute
{
    public MyButtonStringAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonStringAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take an object.</summary>
public sealed class MyButtonObjectAttribute : BaseButtonAttribute
{
    public MyButtonObjectAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonObjectAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a vector.</summary>
public sealed class MyButtonVector3Attribute : BaseButtonAttribute
{
    public MyButtonVector3Attribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonVector3Attribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a switch.</summary>
public sealed class MyButtonToggleAttribute : BaseButtonAttribute
{
    public MyButtonToggleAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonToggleAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a typed number.</summary>
public sealed class MyButtonFloatAttribute : BaseButtonAttribute
{
    public MyButtonFloatAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonFloatAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a number from a slider.</summary>
public sealed class MyButtonFloatSliderAttribute : BaseButtonAttribute
{
    public MyButtonFloatSliderAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonFloatSliderAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>Buttons whose methods take a pair of integers.</summary>
public sealed class MyButtonVector2IntAttribute : BaseButtonAttribute
{
    public MyButtonVector2IntAttribute(string[] methods, string[] captions)
        : base(methods, captions) { }

    public MyButtonVector2IntAttribute(params string[] methods)
        : base(methods) { }
}

/// <summary>A row of buttons held as a field's value.</summary>
public sealed class ButtonInspectorList(string[] methods, string[] captions)
{
    public ButtonInspectorList(params string[] methods)
        : this(methods, methods) { }

    public string[] MethodNames { get; } = methods;
    public string[] ButtonNames { get; } = captions;
}
