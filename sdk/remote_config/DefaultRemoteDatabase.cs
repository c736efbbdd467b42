namespace LooseEnds.Sdk;

/// <summary>The designer's defaults for the SDK's keys, and the lists of keys whose values vary by level.</summary>
public class DefaultRemoteDatabase
{
    public FireBaseDefaultSetting setting = new();
    public List<RemoteConfigDefaultByKey> defaultConfigs = [];
    public RemoteConfigKey[] listIntCollectionKeys = [];
    public RemoteConfigKey[] listStringCollectionKeys = [];
    public DefaultRemoteDatabase? other;

    /// <summary>Takes over the entries of <see cref="other"/> whose keys are missing here.</summary>
    public void Copy()
    {
        foreach (var entry in other?.defaultConfigs ?? [])
            if (!defaultConfigs.Exists(own => own.key == entry.key))
                defaultConfigs.Add(entry);
    }

    public void Log() => Engine.Log.Info(PelkoSerializationExtensions.ToString(setting.LogPaidAd.Value));
}

/// <summary>The milestones that are posted once per installation.</summary>
public class FireBaseDefaultSetting
{
    static readonly List<int> Milestones = [1, 4, 8, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    readonly PlayerPrefRemoteArrayInt logLevelStart = new("log_level_start_array", Milestones);
    readonly PlayerPrefRemoteArrayInt logInterstitialAdsStart = new("log_interstitial_ads_start_array", Milestones);
    readonly PlayerPrefRemoteArrayInt logPaidAd = new("log_paid_ad_array", [0]);

    public PlayerPrefRemoteArrayInt LogLevelStart => logLevelStart;
    public PlayerPrefRemoteArrayInt LogInterstitialAdsStart => logInterstitialAdsStart;
    public PlayerPrefRemoteArrayInt LogPaidAd => logPaidAd;
}
