namespace LooseEnds.Services;

/// <summary>Ids that say nothing of the machine or its user, and that no game seed can repeat.</summary>
static class RandomId
{
    public static string New() => Guid.NewGuid().ToString("N");

    /// <summary>This installation's id for one service, made at first use.</summary>
    public static string Kept(string service)
    {
        var stored = new PlayerPrefString($"services.{service}Id");
        if (!stored.Exist)
            stored.Value = New();
        return stored.Value;
    }
}
