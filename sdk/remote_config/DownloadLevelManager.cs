namespace LooseEnds.Sdk;

/// <summary>The kernel service that decides, once per run, on a level pack, fetches it and serves its files.</summary>
public class DownloadLevelManager : BaseService
{
    const float RemoteWaitSeconds = 3;
    const float TimeoutSeconds = 10;
    const float SuccessDelay = 0.1f;
    const string DownloadLogged = "DOWN_LOAD_LEVEL_LOG";

    static readonly PlayerPrefString lastId = new("LAST_REMOTE_LEVEL_DATA_ID");

    readonly PlayerPrefString cachedRemoteValue = new("CACHED_REMOTE_VALUE");
    LevelRemoteConfigData levelRemoteConfigData = new();
    Bundle? bundle;
    bool outOfSegment;

    public delegate T? DefaultLoadDataRaw<T>(string fileName);

    /// <summary>A file of the pack, read as a <typeparamref name="T"/>; the fallback's when there is no such file or it is malformed.</summary>
    public T? GetData<T>(string fileName, DefaultLoadDataRaw<T>? defaultLoad)
    {
        if (!outOfSegment && bundle?.Text(fileName) is { Length: > 0 } text)
        {
            if (Json.TryRead<T>(text, out var data))
                return data;
            Log.Warning($"The file {fileName} of the level pack {levelRemoteConfigData.id} is malformed.");
        }
        Log.Info("DownloadLevelManager: default!!");
        return defaultLoad is null ? default : defaultLoad(fileName);
    }

    /// <param name="currentLevel">The player's level; a negative one stands for the stored level.</param>
    public void GetRemoteData(int currentLevel)
    {
        var value = RemoteConfigHelper.GetValueString(RemoteConfigKey.remote_level_data);
        if (value == "" && !Kernel.IsInternetConnection())
            value = cachedRemoteValue.Value;
        if (value != "" && !Adopt(value))
            return;

        outOfSegment =
            value == ""
            || HasPassedItsStart(currentLevel < 0 ? DummyLogParameterValueRetriever.UserPropertyLevel : currentLevel);
        if (outOfSegment)
            Initialized = true;
        else
            StartRoutine(DownloadAssetBundle());
    }

    public static void LogDownLoadPhase(string phase, string map_id)
    {
        if (!Prefs.HasKey(DownloadLogged))
            new VeltoLogDownloadLevelData { phase = phase, map_id = map_id }.Post();
    }

    protected override void Start() => StartRoutine(WaitLoadRemoteConfig());

    // Only a value that parses may replace the stored one, which is all an offline launch has.
    bool Adopt(string value)
    {
        if (!Json.TryRead<LevelRemoteConfigData>(value, out var data) || !data.ParseData())
        {
            Log.Warning("The remote value remote_level_data names no level pack with a range of levels.");
            return false;
        }
        levelRemoteConfigData = data;
        if (cachedRemoteValue.Value != value)
        {
            cachedRemoteValue.Value = value;
            Prefs.Delete(DownloadLogged);
        }
        return true;
    }

    // A player who already has the pack keeps it, however far they have come.
    bool HasPassedItsStart(int level) =>
        levelRemoteConfigData.id != lastId.Value
        && !levelRemoteConfigData.IsForAllLevels
        && levelRemoteConfigData.levelStart < level;

    IEnumerator<Wait> WaitLoadRemoteConfig()
    {
        for (
            var waited = 0f;
            !FireBaseController.FireBaseRemoteReady && waited < RemoteWaitSeconds;
            waited += Time.Delta
        )
            yield return Wait.NextFrame;
        StartRoutine(WaitTimeout());
        GetRemoteData(-1);
    }

    IEnumerator<Wait> WaitTimeout()
    {
        yield return Wait.Seconds(TimeoutSeconds);
        Initialized = true;
    }

    IEnumerator<Wait> DownloadAssetBundle()
    {
        var id = levelRemoteConfigData.id;
        Log.Info("DownloadLevelManager: start load remote level data");
        LogDownLoadPhase("start", id);
        yield return Wait.For(Outside.Bundles.Download(levelRemoteConfigData.url, id, result => bundle = result));
        if (bundle is null)
        {
            Log.Info("DownloadLevelManager: request fail!!");
            LogDownLoadPhase("failed", id);
            Initialized = true;
            yield break;
        }

        Log.Info("DownloadLevelManager: download success!");
        lastId.Value = id;
        yield return Wait.Seconds(SuccessDelay);
        Initialized = true;
        LogDownLoadPhase("success", id);
        Prefs.SetInt(DownloadLogged, 1);
    }
}
