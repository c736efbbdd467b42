/*
 * Writes attribution calls to two journals, one for ad revenue and one for everything else, and
 * answers the conversion query itself. The setters and Initialize only store values, which Start
 * then copies into a session line, so they must run before Start to appear there. Events, revenue
 * and cross-promotion calls go through Record, which drops them between Stop and the next Start.
 */
namespace LooseEnds.Services;

/// <summary>Attribution that stays on this machine, in attribution.jsonl and ad-revenue.jsonl. Every installation is organic.</summary>
public sealed class LocalAttribution : IAttribution
{
    readonly Journal events = new("attribution");
    readonly Journal revenues = new("ad-revenue");
    IConversionListener? listener;
    AttributionConsent consent;
    string customerUserId = "";
    string appId = "";
    bool isDebug;
    /// <summary>
    /// False from the beginning, so events are recorded even before the first Start.
    /// </summary>
    bool isStopped;

    public string DeviceId => RandomId.Kept("attribution");

    public void SetCustomerUserId(string id) => customerUserId = id;

    public void SetDebug(bool debug) => isDebug = debug;

    /// <summary>No server is asked, so the developer key is neither needed nor kept.</summary>
    public void Initialize(string developerKey, string appId, IConversionListener listener) =>
        (this.appId, this.listener) = (appId, listener);

    public void SetConsent(AttributionConsent consent) => this.consent = consent;

    public void Start()
    {
        isStopped = false;
        events.Add(
            "session",
            appId,
            new("customer_user_id", customerUserId),
            new("device_id", DeviceId),
            new("data_usage", consent.DataUsage.ToString()),
            new("ads_personalisation", consent.AdsPersonalisation.ToString())
        );
        // Built now rather than in the posted action, so the first-launch flag reflects the open
        // count at the time of Start: true at a count of 1, false at 2.
        var conversion = Json.Write(
            new Dictionary<string, object>
            {
                ["af_status"] = "Organic",
                ["is_first_launch"] = Kernel.appOpenCount.Value == 1,
            }
        );
        // Posted so that the listener is not called from inside Start. The field is read when the
        // action runs, and without a listener nothing happens.
        World.Current.Post(() => listener?.onConversionDataSuccess(conversion));
    }

    public void Stop() => isStopped = true;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Record(events, "event", name, values);

    public void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string> values) =>
        Record(
            revenues,
            "ad_revenue",
            revenue.MonetisationNetwork,
            values,
            new("mediation", revenue.MediationNetwork),
            new("currency", revenue.Currency),
            new("revenue", revenue.Revenue)
        );

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> values)
    {
        // Stop silences only the record; the store page opens either way.
        Record(events, "cross_promotion_click", appId, values, new AnalyticsParameter("campaign", campaign));
        StorePage.Open(appId);
    }

    public void RecordCrossPromotionImpression(
        string appId,
        string campaign,
        IReadOnlyDictionary<string, string> values
    ) => Record(events, "cross_promotion_impression", appId, values, new AnalyticsParameter("campaign", campaign));

    public void DebugLog(string topic, string text)
    {
        if (isDebug)
            Log.Info($"{topic}: {text}");
    }

    /// <summary>
    /// Puts the fixed parameters ahead of the caller's. Ad revenue is written as mediation,
    /// currency, revenue, then `values`; a caller's own "currency" would be a second entry, not a
    /// replacement, since the journal keeps pairs.
    /// </summary>
    void Record(
        Journal journal,
        string kind,
        string name,
        IReadOnlyDictionary<string, string> values,
        params AnalyticsParameter[] leading
    )
    {
        if (!isStopped)
            journal.Add(
                kind,
                name,
                leading.Concat(values.Select(pair => new AnalyticsParameter(pair.Key, pair.Value)))
            );
    }
}
