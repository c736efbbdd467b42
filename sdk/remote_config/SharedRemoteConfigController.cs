namespace LooseEnds.Sdk;

/// <summary>Owns the registered defaults and says how far fetching has come.</summary>
public partial class SharedRemoteConfigController : Component
{
    /// <summary>Raised once, by the first successful fetch of the run.</summary>
    public static readonly BooleanAction OnInitialized = new();

    /// <summary>Raised after every completed fetch.</summary>
    public readonly BooleanAction Ready = new();

    public DefaultRemoteDatabase defaultRemoteDatabase = new();
    public List<RemoteConfigDefaultByKey> defaultConfigs = [];
    public List<RemoteConfigDefaultByString> defaultConfigs2 = [];
    List<BaseRemoteConfigDefault>? _allDefaultConfigs;

    public static ConfigFetchStatus FetchStatus { get; protected set; }

    /// <summary>Even a failed fetch leaves values to read: those activated on earlier launches.</summary>
    public static bool HasFetched => FetchStatus is ConfigFetchStatus.Fetched or ConfigFetchStatus.FetchedFail;

    public FireBaseDefaultSetting setting => defaultRemoteDatabase.setting;

    /// <summary>Merged at the first read; what is added to the source lists later is never seen.</summary>
    public List<BaseRemoteConfigDefault> AllDefaultConfigs =>
        _allDefaultConfigs ??= [
            .. defaultConfigs,
            .. GetDistinctDefaultByKernelConfig(),
            .. GetDefaultConfig2CheckNull(),
        ];

    public IEnumerable<RemoteConfigDefaultByKey> GetDistinctDefaultByKernelConfig() =>
        defaultRemoteDatabase.defaultConfigs.Where(entry => !defaultConfigs.Exists(own => own.key == entry.key));

    public IEnumerable<RemoteConfigDefaultByString> GetDefaultConfig2CheckNull() =>
        defaultConfigs2.Where(entry => entry is not { dataType: DataType.Json, jsonTextAsset: null });

    public BaseRemoteConfigDefault? GetDefault(RemoteConfigKey key, bool log = true)
    {
        var found = Find(AllDefaultConfigs, key.ToString());
        if (found is null && log)
            UIDebugLog.LogWarning(
                $"not found remote config {key}(so it  also cannot  receive playerpref value from remote, please set it)",
                false,
                LogType.Service
            );
        return found;
    }

    public BaseRemoteConfigDefault? GetDefault(string key)
    {
        var found = Find(AllDefaultConfigs, key) ?? Find(defaultConfigs2, key);
        if (found is null)
            UIDebugLog.LogWarning($"not found remote config {key}", false, LogType.Service);
        return found;
    }

    static T? Find<T>(List<T> entries, string key)
        where T : BaseRemoteConfigDefault
    {
        foreach (var entry in entries)
            if (entry.GetKey() == key)
                return entry;
        return null;
    }
}

/// <summary>How far fetching the remote values has come.</summary>
public enum ConfigFetchStatus
{
    NotStarted,
    Fetching,
    Fetched,
    FetchedFail,
}
