/*
 * Drives the remote values from registration to use. InitRemoteConfig registers the defaults and
 * starts a fetch, whose end reaches FetchComplete on a later frame. That records the outcome, has
 * TakeFetchedValues activate and store the values if the service reports success, and then tells
 * the waiting readers. Pausing the app can start another fetch, which takes the same path.
 */
namespace LooseEnds.Sdk;

/// <summary>Registers the defaults with the remote-configuration service, fetches its values and activates them.</summary>
public class RemoteConfigController : SharedRemoteConfigController
{
    const float RefetchBucketSeconds = 300;

    int fetchTime;

    public static bool RemoteHasValue(RemoteConfigKey key) => RemoteHasValue(key.ToString());

    /// <summary>
    /// Before a fetch this is false without asking the service; afterwards an empty text counts as
    /// no value.
    /// </summary>
    public static bool RemoteHasValue(string key) => HasFetched && !GetValue(key).IsEmpty;

    public static RemoteValue GetValue(RemoteConfigKey key)
    {
        // An early call is only logged; the service is still asked and its answer returned.
        if (!HasFetched)
            Log.Error("don't call if not initialized'");
        return GetValue(key.ToString());
    }

    public static RemoteValue GetValue(string key) => Outside.RemoteValues.GetValue(key);

    public void InitRemoteConfig(Dictionary<string, object>? defaultConfig)
    {
        SetDefaults(defaultConfig);
        FetchData(true);
    }

    public void SetDefaults(Dictionary<string, object>? injectDict)
    {
        // A dictionary passed in is filled in place, so the caller's own object gains the entries.
        var defaults = injectDict ?? [];
        foreach (var (index, entry) in AllDefaultConfigs.Index())
        {
            if (entry.Compiled is not { } value)
                Log.Error($"The {entry.dataType} default of {entry.GetKey()} cannot be registered.");
            else if (!defaults.TryAdd(entry.GetKey(), value))
                Log.Error($"duplicate key {entry.GetKey()} at {index}");
        }
        Outside.RemoteValues.SetDefaults(defaults);
    }

    public void FetchData(bool first) => FetchDataAsync(first);

    public Task FetchDataAsync(bool first)
    {
        // A refetch leaves the earlier status standing while it runs.
        if (first)
            FetchStatus = ConfigFetchStatus.Fetching;
        var fetch = Outside.RemoteValues.FetchAsync();
        // The returned task ends before FetchComplete runs, so awaiting it does not mean that the
        // values are active.
        this.WhenDone(fetch, FetchComplete);
        return fetch;
    }

    public void FetchComplete(Task task)
    {
        // A cancelled fetch leaves the status as it was.
        if (task.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (task.IsFaulted)
        {
            Log.Info("Fetch encountered an error.");
            FetchStatus = ConfigFetchStatus.FetchedFail;
        }
        else
        {
            Log.Info("Fetch completed successfully!");
            // Must be set before TakeFetchedValues, since SavePlayerPref stores nothing under
            // another status.
            FetchStatus = ConfigFetchStatus.Fetched;
        }

        var info = Outside.RemoteValues.Info;
        switch (info.Status)
        {
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Throttled:
                Log.Info($"Fetch throttled until {info.ThrottledUntil:u}");
                break;
            case LastFetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                TakeFetchedValues(info);
                break;
        }
        if (!task.IsCanceled && HasFetched)
            RemoteArrival.Arrived();

        // Reached however the fetch ended, and again after each refetch, so it is no proof that
        // values came.
        Ready.Action?.Invoke(true);
        Kernel.Resolve<AppFlyerController>()?.SendEvent("LaunchApp");
        Kernel.Resolve<FireBaseController>()?.LogEvent("app_loading");
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Allows one refetch per 300-second span: a pause at 620 s gives 2 and fetches, one at 890
        // s is still 2 and does not, and one at 900 s gives 3. Pauses in the first 300 s give 0
        // and are skipped.
        var bucket = (int)(Time.RealNow / RefetchBucketSeconds);
        if (!paused || bucket <= fetchTime)
            return;
        fetchTime = bucket;
        FetchData(first: !FireBaseController.FireBaseRemoteReady);
    }

    void TakeFetchedValues(FetchInfo info)
    {
        // The listeners read values at once, so these must be active before anyone is told.
        Outside.RemoteValues.Activate();
        FireBaseController.FireBaseRemoteReady = true;
        OnInitialized.Action?.Invoke(true);
        OnInitialized.Destroy();
        foreach (var entry in AllDefaultConfigs)
            entry.SavePlayerPref();
        Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime:u}).");
        ResolveDataByLevel(defaultRemoteDatabase.listIntCollectionKeys, defaultRemoteDatabase.listStringCollectionKeys);
    }
}
