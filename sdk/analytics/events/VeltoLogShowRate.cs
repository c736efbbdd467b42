namespace LooseEnds.Sdk;

/// <summary>Something has happened in the rating dialog.</summary>
public class VeltoLogShowRate : VeltoLogBasicMode
{
    static readonly string[] ActionTexts = ["open", "0_star", "rate_now", "other_star", "5_star", "4_star", "close"];

    public ShowRateOpenBy open_by;
    public ShowRateAction action;

    public override string EventName => "show_rate";

    public override List<Velto.LogParameter> GetParameters() =>
        [.. BaseLogs(), new("open_by", open_by.ToString()), new("action", ActionTexts[(int)action])];
}

/// <summary>Who opened the rating dialog.</summary>
public enum ShowRateOpenBy
{
    user,
    auto,
}

/// <summary>What happened in the rating dialog.</summary>
public enum ShowRateAction
{
    open,
    star_0,
    rate_now,
    other_star,
    star_5,
    star_4,
    close,
}
