using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>A remote text and its readings. A reading is null when the text is not of that type.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public bool IsEmpty => string.IsNullOrEmpty(StringValue);

    public long? LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out var value) ? value : null;

    public double? DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && float.IsFinite((float)value)
            ? value
            : null;

    public bool? BooleanValue =>
        StringValue?.Trim().ToLowerInvariant() switch
        {
            "1" or "true" or "yes" or "on" => true,
            "0" or "false" or "no" or "off" => false,
            _ => null,
        };
}
