namespace LooseEnds.Sdk;

/// <summary>An analytics event: a poster fills its fields and posts it once.</summary>
public abstract class BaseVeltoAnalyticLog
{
    /// <summary>The attribution choice that a queued event remembers.</summary>
    public bool PostAf;
    Velto.LogParameter[] extra = [];

    public abstract string EventName { get; }

    public static bool IsInternetConnection() =>
        GetConnectionType() is network_connect_type.wifi or network_connect_type.mobile;

    /// <summary>A desktop reaches the internet through a local network or not at all.</summary>
    public static network_connect_type GetConnectionType() =>
        Device.IsOnline ? network_connect_type.wifi : network_connect_type.none;

    /// <summary>Built when the event is sent, which for a queued event is later than its first post.</summary>
    public abstract List<Velto.LogParameter>? GetParameters();

    public BaseVeltoAnalyticLog SetExtraParameter(params Velto.LogParameter[]? parameters)
    {
        extra = parameters ?? [];
        return this;
    }

    /// <param name="logAf">Also send a copy to the attribution service.</param>
    /// <param name="debugLog">Above 0 prints the event; 1 and 2 print it to the SDK log as well, 2 forced.</param>
    public virtual void Post(bool logAf = false, int debugLog = 0)
    {
        if (VeltoAnalyticTracker.FirebaseReady)
            Send(logAf);
        else
        {
            OnScreenLog(
                "firebase_not_ready",
                [new("message", "Firebase not ready : VeltoAnalyticTracker.FirebaseReady, push to queued")]
            );
            PostAf = logAf;
            VeltoTrackingHelper.Enqueue(this);
        }
        if (debugLog > 0)
            Print(debugLog);
    }

    public virtual void LogAf(List<Velto.LogParameter> list) =>
        Outside.Attribution.SendEvent(
            EventName,
            list.DistinctBy(parameter => parameter.stringKey)
                .ToDictionary(parameter => parameter.stringKey, parameter => parameter.GetValueAsString())
        );

    public static void OnScreenLog(string eventName, List<Velto.LogParameter> list)
    {
        if (OnScreenDebugLog.Instance is not null)
            OnScreenDebugLog.Log(
                $"LogEvent: {eventName}\t {string.Join('-', list.Select(parameter => parameter.GetDisplayMinify()))}"
            );
    }

    protected static Velto.LogParameter[] When(bool present, Velto.LogParameter parameter) =>
        present ? [parameter] : [];

    protected static Velto.LogParameter[] Optional(string key, string? text) =>
        When(!string.IsNullOrEmpty(text), new(key, text));

    void Send(bool logAf)
    {
        List<Velto.LogParameter> list =
        [
            .. GetParameters() ?? [],
            new(nameof(network_connect_type), GetConnectionType().ToString()),
            .. extra,
        ];
        Outside.Analytics.LogEvent(EventName, list.Select(parameter => parameter.Param));
        if (logAf)
            LogAf(list);
        OnScreenLog(EventName, list);
    }

    void Print(int debugLog)
    {
        var text =
            $"Log: {EventName}\n{string.Join('\n', (GetParameters() ?? []).Select(parameter => parameter.GetDisplay()))}";
        Log.Info($"Velto {text}");
        if (debugLog <= 2)
            UIDebugLog.LogError(text, debugLog == 2, LogType.Service);
    }
}

/// <summary>The kind of connection, sent with every event object.</summary>
public enum network_connect_type
{
    none,
    wifi,
    mobile,
    other,
}
