namespace LooseEnds.Sdk;

/// <summary>An event that begins with the level and the phase, where the poster has set them.</summary>
public abstract class VeltoLogBasic : BaseVeltoAnalyticLog
{
    /// <summary>What an integer field holds until a poster sets it.</summary>
    public const int Unset = int.MinValue;

    public int level = Unset;
    public int phase = Unset;

    public virtual string SetUserPropertyLevel => ParameterLevelValue.ToString();
    public virtual int ParameterLevelValue => level;

    public virtual List<Velto.LogParameter> BaseLogs() =>
        [
            .. When(ParameterLevelValue >= 0, new("level", ParameterLevelValue.ToString())),
            .. When(phase >= 0, new("phase", phase)),
        ];
}

/// <summary>An event that also carries the game mode.</summary>
public abstract class VeltoLogBasicMode : VeltoLogBasic
{
    public const string Classic = "classic";

    public string mode = Classic;

    public override List<Velto.LogParameter> BaseLogs() => [.. base.BaseLogs(), .. Optional("mode", mode)];
}
