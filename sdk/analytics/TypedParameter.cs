namespace LooseEnds.Sdk;

/// <summary>One typed analytics parameter: what the direct path's record and the pipeline's have in common.</summary>
public abstract class TypedParameter
{
    /// <summary>A hint only: parameters go out in the order of their list.</summary>
    public readonly int order;
    public readonly string stringKey;
    public readonly ParamType type;
    public readonly bool boolValue;
    public readonly int intValue;
    public readonly float floatValue;
    public readonly string? stringValue;

    private protected TypedParameter(
        string key,
        ParamType type,
        int order,
        bool flag = false,
        int number = 0,
        float real = 0,
        string? text = null
    )
    {
        (stringKey, this.type, this.order) = (key, type, order);
        (boolValue, intValue, floatValue, stringValue) = (flag, number, real, text);
        Param = CreateFirebaseParam();
    }

    public AnalyticsParameter Param { get; }

    /// <summary>The two paths spell a flag differently, and whoever reads the events relies on each spelling.</summary>
    private protected abstract string FlagText { get; }

    AnalyticsParameter CreateFirebaseParam() =>
        type switch
        {
            ParamType.BooleanType => new(stringKey, FlagText),
            ParamType.StringType => new(stringKey, stringValue),
            ParamType.IntType => new(stringKey, intValue),
            ParamType.FloatType => new(stringKey, floatValue),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}

/// <summary>Which of a parameter's values counts.</summary>
public enum ParamType
{
    BooleanType,
    StringType,
    IntType,
    FloatType,
}
