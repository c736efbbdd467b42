/*
 * Brings the mobile service up and tells the kernel when this service counts as ready. Register
 * starts the dependency check; its callback runs InitializeFirebase if the check passed, and in
 * either case starts the routine that drains the queued events. ForceInit can take readiness back
 * on a first launch, until Wait sees remote values or runs out of time. It has to come after
 * Register, which sets Initialized to true and would undo that hold. Long steps run as tasks with
 * callbacks or as engine routines.
 */
namespace LooseEnds.Sdk;

/// <summary>The kernel service that starts the mobile service: analytics, remote values, ids and messaging.</summary>
public partial class FireBaseController : BaseService
{
    const float WaitEndSeconds = 0.1f;
    const float DrainPeriod = 5;
    const int DrainTries = 5;
    const string FirstOpen = "my_first_open";

    public CustomGetTrackingScript? customTrackingScript;

    /// <summary>On the very first launch, holds the kernel's readiness for the remote values.</summary>
    public bool waitFirstTime;
    public float timeWait = 4;
    public RemoteConfigController remoteConfigController = null!;
    readonly PlayerPrefInt firstTime = new("first_time_check_remote");
    IInstallations? installations;

    /// <summary>
    /// Stays at UnavailableOther until the check has answered, so an early reader sees the service
    /// as unavailable.
    /// </summary>
    public static DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;
    public static bool DependencyStatusAvailable => dependencyStatus == DependencyStatus.Available;

    /// <summary>True from the first successful fetch of the run on.</summary>
    public static bool FireBaseRemoteReady { get; internal set; }

    public static int UserPropertyLevel
    {
        get => DummyLogParameterValueRetriever.UserPropertyLevel;
        set => DummyLogParameterValueRetriever.UserPropertyLevel = value;
    }

    public static string UserPropertyMode
    {
        get => DummyLogParameterValueRetriever.UserPropertyMode;
        set => DummyLogParameterValueRetriever.UserPropertyMode = value;
    }

    public string FirebaseInstanceId { get; private set; } = "";
    public string AnalyticsInstanceId { get; private set; } = "";
    public BooleanAction RemoteConfigReady => remoteConfigController.Ready;
    public IMobileApp App => Outside.App;

    protected virtual Dictionary<string, object>? defaultConfig => null;

    public override void ForceInit()
    {
        base.ForceInit();
        if (firstTime.BoolValue || !waitFirstTime)
            return;
        // Stored before the connection is tested, so a first launch without internet uses up the
        // only wait and stays ready at once.
        firstTime.BoolValue = true;
        if (!Kernel.IsInternetConnection())
            return;
        Initialized = false;
        StartRoutine(Wait());
    }

    public override void Register()
    {
        base.Register();
        Initialized = true;
        // Only starts the check; Initialized is already true while it runs.
        this.WhenDone(App.CheckAndFixDependenciesAsync(), OnDependenciesChecked);
        RemoteConfigReady.Action += _ =>
        {
            UIDebugLog.Log("FireBaseController initialized", false, LogType.Service);
            StartRoutine(HandlerRemote());
            RemoteConfigReady.Destroy();
        };
    }

    /// <summary>
    /// Hands back the caller's parameters unchanged when there is no tracking script or the script
    /// returns null.
    /// </summary>
    public IEnumerable<LogParameter> GetAdmobParameter(
        int step,
        IEnumerable<LogParameter> parameters,
        AdTypeLog adType
    ) => customTrackingScript?.GetAdmobLog(step, parameters, adType) ?? parameters;

    /// <summary>
    /// Expects a finished task: one still running would be logged as completed yet return false.
    /// Callers read Result only after true, because Result throws on a failed or cancelled task.
    /// Flatten unwraps nested aggregates, so each underlying error gets its own line.
    /// </summary>
    public static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
            Log.Info($"{operation} canceled.");
        else if (task.Exception is { } failure)
        {
            Log.Info($"{operation} encounted an error.");
            foreach (var error in failure.Flatten().InnerExceptions)
                Log.Info(
                    error is MobileServiceException own ? $"Error code={own.ErrorCode}: {error}" : error.ToString()
                );
        }
        else
            Log.Info($"{operation} completed");
        return task.IsCompletedSuccessfully;
    }

    protected virtual void OnRemoteFetched() { }

    protected virtual void InitializeFirebase()
    {
        Outside.Analytics.SetCollectionEnabled(true);
        LogEvent(EventNameEnum.app_loading);
        // A missing or zero entry means the event has not been sent; storing 1 afterwards keeps
        // later launches from sending it again.
        if (Prefs.GetInt(FirstOpen) == 0)
        {
            LogEvent(FirstOpen);
            Prefs.SetInt(FirstOpen, 1);
        }
        // From here on TryToPostQueues empties the queue and LogFirebaseRevenue sends, without
        // waiting for the remote values or the ids requested below.
        VeltoAnalyticTracker.FirebaseReady = true;
        remoteConfigController.InitRemoteConfig(defaultConfig);
        installations = App.Installations;
        this.WhenDone(installations.GetIdAsync(), OnInstallationId);
        this.WhenDone(Outside.Analytics.GetInstanceIdAsync(), OnAnalyticsInstanceId);
        StartMessaging();
    }

    void OnDependenciesChecked(Task<DependencyStatus> check)
    {
        // Result would throw if the check itself failed or was cancelled, so that case is turned
        // into UnavailableOther and takes the error branch.
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        Log.Info($"CheckAndFixDependenciesAsync {dependencyStatus}");
        if (DependencyStatusAvailable)
            InitializeFirebase();
        else
            Log.Error($"Could not resolve all Fire base dependencies: {dependencyStatus}");
        StartRoutine(WaitToLog());
    }

    void OnInstallationId(Task<string> request)
    {
        if (!LogTaskCompletion(request, "GetIdAsync"))
            return;
        FirebaseInstanceId = request.Result;
        SetUserProperty("fb_instance_id", FirebaseInstanceId);
        Log.Info($"Installations {FirebaseInstanceId}");
    }

    void OnAnalyticsInstanceId(Task<string> request)
    {
        if (!LogTaskCompletion(request, "GetAnalyticsInstanceIdAsync"))
            return;
        AnalyticsInstanceId = request.Result;
        Log.Info($"GetAnalyticsInstanceIdAsync {AnalyticsInstanceId}");
    }

    /// <summary>
    /// Gives up after timeWait seconds of summed frame time, 4 by default, so a fetch that never
    /// succeeds cannot hold the kernel for good. The short extra pause applies to both endings.
    /// </summary>
    IEnumerator<Wait> Wait()
    {
        for (var waited = 0f; !FireBaseRemoteReady && waited < timeWait; waited += Time.Delta)
            yield return Engine.Wait.NextFrame;
        yield return Engine.Wait.Seconds(WaitEndSeconds);
        Initialized = true;
    }

    /// <summary>
    /// Waits before each try: the first comes after 5 seconds and the fifth after 25. It stops at
    /// the first success, and if analytics is still not ready after the fifth, the queue is left as
    /// it is.
    /// </summary>
    static IEnumerator<Wait> WaitToLog()
    {
        for (var tries = 0; tries < DrainTries; tries++)
        {
            yield return Engine.Wait.Seconds(DrainPeriod);
            if (VeltoTrackingHelper.TryToPostQueues())
                yield break;
        }
    }

    /// <summary>
    /// Lets one frame pass, so OnRemoteFetched overrides run outside the ready callback that
    /// started this routine.
    /// </summary>
    IEnumerator<Wait> HandlerRemote()
    {
        yield return Engine.Wait.NextFrame;
        OnRemoteFetched();
    }
}
