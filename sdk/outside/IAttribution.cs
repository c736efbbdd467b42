namespace LooseEnds.Sdk;

/// <summary>The attribution service: where installations come from, and what they do and earn.</summary>
public interface IAttribution
{
    string DeviceId { get; }

    void SetCustomerUserId(string id);
    void SetDebug(bool debug);
    void Initialize(string developerKey, string appId, IConversionListener listener);
    void SetConsent(AttributionConsent consent);
    void Start();
    void Stop();
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
    void LogAdRevenue(AdRevenue revenue, IReadOnlyDictionary<string, string> values);
    void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string> values);
    void RecordCrossPromotionImpression(string appId, string campaign, IReadOnlyDictionary<string, string> values);
    void DebugLog(string topic, string text);
}

/// <summary>Hears where this installation, or this launch, came from.</summary>
public interface IConversionListener
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}

/// <summary>What the player has agreed to.</summary>
public readonly record struct AttributionConsent(bool SubjectToGdpr, bool DataUsage, bool AdsPersonalisation);

/// <summary>What one impression earned, and through whom.</summary>
public readonly record struct AdRevenue(
    string MonetisationNetwork,
    int MediationNetwork,
    string Currency,
    double Revenue
);
