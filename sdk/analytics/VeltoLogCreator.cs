/*
 * Fills advertisement events with the level and mode that the kernel's retriever gives at the
 * moment of the call, so an event should be created when the advertisement happens. The methods
 * only build the event; posting is left to the caller.
 */
namespace LooseEnds.Sdk;

/// <summary>Builds advertisement events for callers that know no level or mode of their own.</summary>
public static class VeltoLogCreator
{
    public static VeltoLogShowInterstitial CreateDefaultLogInterstitial(ParameterValue placement) =>
        CreateDefaultLogInterstitial(placement.ToString());

    public static VeltoLogShowInterstitial CreateDefaultLogInterstitial(string placement) =>
        new()
        {
            placement = placement,
            level = Kernel.ParameterValueRetriever.LevelDisplay,
            mode = Kernel.ParameterValueRetriever.Mode,
        };

    public static VeltoLogVideoRewarded CreateDefaultLogRewarded(
        string placement,
        string itemType,
        string itemId,
        LogParameter[]? extra = null
    )
    {
        var log = new VeltoLogVideoRewarded
        {
            placement = placement,
            level = Kernel.ParameterValueRetriever.LevelDisplay,
            mode = Kernel.ParameterValueRetriever.Mode,
            item_type = itemType,
            item_id = itemId,
        };
        // The event takes the pipeline's record, so the direct path's parameters are converted
        // first and gathered into a collection.
        if (extra is not null)
            log.SetExtraParameter([.. Convert(extra)]);
        return log;
    }

    /// <summary>
    /// Keeps the sequence but not each record's order number, which becomes 0. Param is built anew,
    /// so a flag that went out as "True" now goes out as "true". The query is lazy: each
    /// enumeration creates new records.
    /// </summary>
    public static IEnumerable<Velto.LogParameter> Convert(LogParameter[] input) =>
        input.Select(old => new Velto.LogParameter(
            old.stringKey,
            old.boolValue,
            old.intValue,
            old.floatValue,
            old.stringValue,
            old.type
        ));
}

/// <summary>Placement names.</summary>
public enum ParameterValue
{
    IntersAds,
    RewardedAds,
    ad_break,
}
