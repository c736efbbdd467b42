namespace LooseEnds.Sdk;

/// <summary>An event whose name and parameters are given at construction.</summary>
public class CustomVeltoLog(string name, List<Velto.LogParameter>? list) : BaseVeltoAnalyticLog
{
    public CustomVeltoLog(velto_log_enum member, List<Velto.LogParameter>? list)
        : this(member.ToString(), list) { }

    public override string EventName => name;

    public override List<Velto.LogParameter>? GetParameters() => list;
}

/// <summary>The consent form's events.</summary>
public enum velto_log_enum
{
    cmp_impression,
    cmp_user_consent,
    cmp_user_do_not_consent,
}
