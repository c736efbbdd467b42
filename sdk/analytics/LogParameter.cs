/*
 * Gives the direct path its parameter record: each constructor picks the ParamType that matches
 * its value and leaves the other values at their defaults, and the base class builds the finished
 * AnalyticsParameter.
 */
namespace LooseEnds.Sdk;

/// <summary>A parameter of the direct path. It sends a flag as "True" or "False".</summary>
public class LogParameter : TypedParameter
{
    public LogParameter(string name, string? value, int order = 0)
        : base(name, ParamType.StringType, order, text: value) { }

    public LogParameter(string name, bool value, int order = 0)
        : base(name, ParamType.BooleanType, order, flag: value) { }

    public LogParameter(string name, int value, int order = 0)
        : base(name, ParamType.IntType, order, number: value) { }

    public LogParameter(string name, float value, int order = 0)
        : base(name, ParamType.FloatType, order, real: value) { }

    /// <summary>
    /// The member's name becomes the key that is sent, so renaming a member of ParameterEnum
    /// changes the reported data.
    /// </summary>
    public LogParameter(ParameterEnum name, string? value, int order = 0)
        : this(name.ToString(), value, order) { }

    public LogParameter(ParameterEnum name, bool value, int order = 0)
        : this(name.ToString(), value, order) { }

    public LogParameter(ParameterEnum name, int value, int order = 0)
        : this(name.ToString(), value, order) { }

    public LogParameter(ParameterEnum name, float value, int order = 0)
        : this(name.ToString(), value, order) { }

    /// <summary>
    /// Called from the base constructor while Param is built, after boolValue is set. It must not
    /// use anything that a constructor body of this class would assign.
    /// </summary>
    private protected override string FlagText => boolValue.ToString();
}
