namespace LooseEnds.Sdk;

/// <summary>Tells an authoring tool how to draw a field. The running game never reads these.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class FieldDescriptorAttribute : Attribute;

/// <summary>A descriptor whose label may be coloured.</summary>
public abstract class PelkoPropertyAttribute(int labelColor = PelkoPropertyAttribute.NoColor) : FieldDescriptorAttribute
{
    public const int NoColor = -1;

    public int LabelColor { get; } = labelColor;
}
