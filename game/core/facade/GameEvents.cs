namespace LooseEnds.Game;

/// <summary>An interstitial that always goes to the attribution service too.</summary>
public class M_VeltoLogShowInterstitial : VeltoLogShowInterstitial
{
    public override void Post(bool logAf = false, int debugLog = 0) => base.Post(true, debugLog);
}

/// <summary>A booster's tutorial is done. It always goes to the attribution service too.</summary>
public class M_LogCompleteTutBooster : BaseVeltoAnalyticLog
{
    public string? level;

    public override string EventName => "complete_tut_booster";

    public override List<Velto.LogParameter> GetParameters() => [new("level", level)];

    public override void Post(bool logAf = false, int debugLog = 0) => base.Post(true, debugLog);
}

/// <summary>A look at a shop item, followed by the number of the level the player is on.</summary>
public class M_VeltoLogViewShopItem : VeltoLogViewShopItem
{
    public new string? level;

    public override List<Velto.LogParameter> GetParameters()
    {
        level = (VeltoSDKHelper.GetLevel() + 1).ToString();
        return [.. base.GetParameters(), new("level", level)];
    }
}
