namespace LooseEnds.Sdk;

/// <summary>Shows a text field as a plain label.</summary>
public sealed class DisplayStringAsLabelAttribute : PelkoPropertyAttribute;

/// <summary>Shows a field read-only.</summary>
public sealed class DisplayAsDisableAttribute : PelkoPropertyAttribute;

/// <summary>Draws a dividing line above a field.</summary>
public sealed class SplitHeaderAttribute : FieldDescriptorAttribute;

/// <summary>Unfolds a referenced data asset in place.</summary>
public sealed class ExposedScriptableObjectAttribute : FieldDescriptorAttribute;

/// <summary>Draws up to three members of a field on one line.</summary>
public sealed class InLineAttribute : FieldDescriptorAttribute
{
    public InLineAttribute(string name, float firstElementWidth)
        : this([name], firstElementWidth) { }

    public InLineAttribute(string first, string second, float firstElementWidth)
        : this([first, second], firstElementWidth) { }

    public InLineAttribute(string first, string second, string third, float firstElementWidth)
        : this([first, second, third], firstElementWidth) { }

    InLineAttribute(string[] names, float firstElementWidth) =>
        (RelativePropertyNames, FirstElementWidth) = (names, firstElementWidth);

    public float FirstElementWidth { get; }
    public string[] RelativePropertyNames { get; }
}

/// <summary>Colours a field's label and adds a text to it.</summary>
public sealed class LabelColorAttribute(float r, float g, float b, string addName = "") : FieldDescriptorAttribute
{
    public float R { get; } = r;
    public float G { get; } = g;
    public float B { get; } = b;
    public string AddName { get; } = addName;
}

/// <summary>Draws a coloured header above a field.</summary>
public sealed class LabelHeaderAttribute(string text, float r, float g, float b) : FieldDescriptorAttribute
{
    public readonly string text = text;

    public float R { get; } = r;
    public float G { get; } = g;
    public float B { get; } = b;
}
