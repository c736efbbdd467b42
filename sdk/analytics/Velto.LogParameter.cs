/*
 * Gives event objects their own parameter record, with the same constructors as the direct path's
 * plus one that takes all values at once. The base class builds what is sent; the members here add
 * texts of the same value for display and logs. A flag is sent in lower case but shown
 * capitalised, so the two kinds of text are not interchangeable.
 */
using System.Globalization;

namespace LooseEnds.Sdk;

/// <summary>Keeps the pipeline's parameter record apart from the direct path's, which has the same name.</summary>
public static class Velto
{
    /// <summary>A parameter of an event object. It sends a flag as "true" or "false".</summary>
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

        public LogParameter(ParameterEnum name, string? value, int order = 0)
            : this(name.ToString(), value, order) { }

        public LogParameter(ParameterEnum name, bool value, int order = 0)
            : this(name.ToString(), value, order) { }

        public LogParameter(ParameterEnum name, int value, int order = 0)
            : this(name.ToString(), value, order) { }

        public LogParameter(ParameterEnum name, float value, int order = 0)
            : this(name.ToString(), value, order) { }

        /// <summary>
        /// Takes every raw value and lets type decide which one counts, so a record can be copied
        /// without a switch. Nothing checks that the value for that type was filled in, and order
        /// becomes 0.
        /// </summary>
        public LogParameter(string name, bool flag, int number, float real, string? text, ParamType type)
            : base(name, type, 0, flag, number, real, text) { }

        private protected override string FlagText => boolValue ? "true" : "false";

        string Shown => type == ParamType.BooleanType ? boolValue.ToString() : GetValueAsString();

        /// <summary>
        /// The invariant culture keeps 1.5 as "1.5" on a device that writes decimals with a comma.
        /// A null text becomes an empty one.
        /// </summary>
        public string GetValueAsString() =>
            type switch
            {
                ParamType.BooleanType => FlagText,
                ParamType.IntType => intValue.ToString(CultureInfo.InvariantCulture),
                ParamType.FloatType => floatValue.ToString(CultureInfo.InvariantCulture),
                _ => stringValue ?? "",
            };

        /// <summary>
        /// An int parameter "level" of 12 gives "level:Int:12" here, "level:12" from
        /// GetDisplayMinify and "IntType:12" from GetLog.
        /// </summary>
        public string GetDisplay() => $"{stringKey}:{type.ToString().Replace("Type", "")}:{Shown}";

        public string GetDisplayMinify() => $"{stringKey}:{Shown}";

        public string GetLog() => $"{type}:{Shown}";
    }
}
