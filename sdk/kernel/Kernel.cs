/*
 * Brings the services up in stages. Awake runs the loading hooks, registers the databases, then
 * enters each child service in a static ordered map and initialises it. Start measures the device
 * and, a second later, has the services register. Meanwhile a routine tests each frame whether all
 * are initialised, and on success or time-out marks the kernel ready, raises KernelLoaded and runs
 * the loaded hooks. Other code finds services through Resolve, which relies on the map's order
 * when no exact type matches.
 */
namespace LooseEnds.Sdk;

/// <summary>The root of the SDK layer: it registers the services under it and says when they are ready.</summary>
public partial class Kernel : Component
{
    const float RegistrationDelay = 1;
    const float WaitPeriod = 3;
    const int FirstLoggedPeriod = 3;
    const int LastPeriod = 5;
    const float ConsentPollSeconds = 0.1f;

    /// <summary>Raised once. Whoever comes later tests <see cref="IsReady"/> instead.</summary>
    public static readonly BaseAction KernelLoaded = new();
    static readonly OrderedDictionary<Type, BaseService> Services = [];
    static bool _ready;

    public FireBaseController fireBase = null!;
    public SceneObject? parameterValueRetriever;
    bool _timeOut;

    public static Kernel kernel { get; private set; } = null!;

    /// <summary>The number of launches, this one included.</summary>
    public static PlayerPrefInt appOpenCount { get; private set; } = null!;

    /// <summary>Where analytics events get their level and mode.</summary>
    public static ILogParameterValueRetriever ParameterValueRetriever { get; set; } = null!;

    public static bool IsReady() => _ready;

    public static T? Resolve<T>()
        where T : class => Services.TryGetValue(typeof(T), out var service) ? service as T : ResolveDirty<T>();

    /// <summary>Stops at the first service registered under <typeparamref name="T"/> or a base of it.</summary>
    public static T? ResolveDirty<T>()
        where T : class
    {
        // The test asks whether the entry's type is T or an ancestor of it, so a service entered
        // under its base class is found by a derived type, but not the other way round. The cast
        // gives null if the service is not a T, and later entries are not tried.
        foreach (var (type, service) in Services)
            if (type.IsAssignableFrom(typeof(T)))
                return service as T;
        return null;
    }

    protected override void Awake()
    {
        kernel = this;
        Owner.KeepAcrossScenes();
        _ready = false;
        appOpenCount = new("VELTO_APP_OPEN_COUNT", 0);
        appOpenCount.Value++;
        foreach (var hook in Owner.Components.ToArray().OfType<OnServiceLoadingScript>())
            hook.Register();

        RegisterDatabase();
        RegisterRemoteDatabase();
        // While the remote config is not ready, the registration above is repeated once it
        // arrives. This handler is added ahead of OnFireBaseInitialized, so the database is
        // renewed before that one runs.
        if (!FireBaseController.FireBaseRemoteReady)
            SharedRemoteConfigController.OnInitialized.Action += _ => RegisterRemoteDatabase();
        SharedRemoteConfigController.OnInitialized.Action += OnFireBaseInitialized;

        foreach (var service in Owner.GetAllInChildren<BaseService>())
        {
            Log.Info(service.GetThisType().ToString());
            // Entered before ForceInit, so a service can resolve itself and those ahead of it
            // while it initialises, but not those behind. Two services that report the same type
            // make Add throw.
            Services.Add(service.GetThisType(), service);
            service.ForceInit();
        }
        LoadParameterValueRetriever();
        StartRoutine(WaitUntilReady());
    }

    protected override void Start()
    {
        MeasureDevice();
        StartRoutine(RegisterServices());
    }

    protected virtual void LoadParameterValueRetriever()
    {
        var custom = parameterValueRetriever?.Get<ILogParameterValueRetriever>();
        ParameterValueRetriever = custom ?? new DummyLogParameterValueRetriever();
        if (custom is null)
            Log.Info("current game doesn't have CustomParameterRetriever'");
    }

    protected virtual void OnKernelLoaded()
    {
        KernelLoaded.Action?.Invoke();
        KernelLoaded.Destroy();
        foreach (var hook in Owner.Components.ToArray().OfType<OnServiceLoadedScript>())
            hook.Register();
        if (autoCheckInternet)
            CheckConnectInternet();
        UIDebugLog.Log("Kernel loaded!", false, LogType.Service);
    }

    /// <summary>Whether every service is initialised. The first that is not can be logged and reported.</summary>
    public static bool CheckReady(bool log, bool logFirebase)
    {
        foreach (var (type, service) in Services)
        {
            if (service.Initialized)
                continue;
            if (log)
                UIDebugLog.Log($"{type.FullName} is not ready {type.Name}", false, LogType.Service);
            if (logFirebase)
                Resolve<FireBaseController>()
                    ?.LogEvent("service_not_ready", new LogParameter(ParameterEnum.name, type.Name));
            return false;
        }
        return true;
    }

    /// <summary>After a time-out, takes readiness back until the services, consent among them, have caught up.</summary>
    public void CheckConsent()
    {
        if (_timeOut)
            StartRoutine(WaitForConsent());
    }

    /// <summary>
    /// Only the flag is withdrawn and restored: OnKernelLoaded is not run again, and the wait has
    /// no time limit.
    /// </summary>
    static IEnumerator<Wait> WaitForConsent()
    {
        _ready = false;
        while (!_ready)
        {
            yield return Wait.Seconds(ConsentPollSeconds);
            _ready = CheckReady(false, false);
        }
    }

    IEnumerator<Wait> RegisterServices()
    {
        yield return Wait.Seconds(RegistrationDelay);
        foreach (var service in Services.Values)
            service.CheckRegister();
        fireBase.CheckRegister();
    }

    IEnumerator<Wait> WaitUntilReady()
    {
        // Five periods of just over 3 seconds make a time-out after about 15 seconds of frame
        // time. From the third period, at about 9 seconds, the first service still missing is
        // logged, and only the fifth also reports it to analytics.
        var (waited, periods) = (0f, 0);
        while (!_timeOut)
        {
            yield return Wait.NextFrame;
            if (CheckReady(false, false))
                break;
            waited += Time.Delta;
            if (waited <= WaitPeriod)
                continue;
            waited = 0;
            periods++;
            _timeOut = periods == LastPeriod;
            CheckReady(log: periods >= FirstLoggedPeriod, logFirebase: _timeOut);
        }
        if (_timeOut)
            Log.Error("time out CheckService ready");
        Log.Info("[velto check iron source] - Kernel is ready!!");
        // Set before the call, so that handlers and hooks that test IsReady find it true. A
        // time-out leads here too, so being ready does not prove that each service is initialised.
        _ready = true;
        OnKernelLoaded();
    }
}
