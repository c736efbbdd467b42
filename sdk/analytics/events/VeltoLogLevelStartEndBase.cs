namespace LooseEnds.Sdk;

/// <summary>What the start and the end of a level have in common: continues, and the count of starts.</summary>
public abstract class VeltoLogLevelStartEndBase : VeltoLogBasicMode
{
    public string? continue_with;
    public int continue_times;
    public string? map_id;

    public static int UserPropertyLevel
    {
        get => DummyLogParameterValueRetriever.UserPropertyLevel;
        set => DummyLogParameterValueRetriever.UserPropertyLevel = value;
    }

    public static string UserPropertyMode
    {
        get => DummyLogParameterValueRetriever.UserPropertyMode;
        set => DummyLogParameterValueRetriever.UserPropertyMode = value;
    }

    /// <summary>How often each level has been started anew.</summary>
    protected static IntegerSerializableDictionary2 logDict =>
        field ??= IntegerSerializableDictionary2.Load("dict_log_level");

    /// <summary>"12" in the first phase and "12.3" in the third. Reading it makes an unset phase the first.</summary>
    public override string SetUserPropertyLevel
    {
        get
        {
            phase = Math.Max(phase, 1);
            return phase == 1 ? $"{level}" : $"{level}.{phase}";
        }
    }

    public override List<Velto.LogParameter> BaseLogs() =>
        [
            .. base.BaseLogs(),
            .. Optional("continue_with", continue_with),
            .. When(continue_times > 0, new("continue_times", continue_times)),
            .. Optional("map_id", map_id),
        ];
}
