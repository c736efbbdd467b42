/*
 * Sends named events to analytics and attribution, looking each controller up in the service
 * registry at every call. A controller that is not registered resolves to null, so its event is
 * dropped without an error, as happens before Awake has filled the registry. Interstitials and
 * started videos go to both sides with different parameters, while a tutorial event goes to both
 * under one name. The help link gathers identifiers from both controllers into its query.
 */
namespace LooseEnds.Sdk;

// Shortcuts that post straight through the analytics and attribution controllers.
public partial class Kernel
{
    static FireBaseController? Analytics => Resolve<FireBaseController>();
    static AppFlyerController? Attribution => Resolve<AppFlyerController>();

    public static void LogFirebase(EventNameEnum eventName) => Analytics?.LogEvent(eventName);

    public static void LogFirebase(EventNameEnum eventName, IEnumerable<LogParameter> logs) =>
        Analytics?.LogEvent(eventName, [.. logs]);

    public static void LogAppFlyer(EventNameEnumForAf eventName) => Attribution?.SendEvent(eventName.ToString());

    /// <summary>Only texts travel this way: a number or a flag arrives as an empty value.</summary>
    public static void LogAppFlyer(EventNameEnumForAf eventName, IEnumerable<LogParameter> logs) =>
        Attribution?.SendEvent(
            eventName.ToString(),
            logs.ToDictionary(log => log.stringKey, log => log.stringValue ?? "")
        );

    /// <summary>
    /// The level and mode are read here, so this needs a kernel whose Awake has run; before that
    /// ParameterValueRetriever is null and the call throws. Keys in logs must differ from each
    /// other and from those added here, since the attribution overload builds a dictionary, which
    /// throws on a repeated key.
    /// </summary>
    public static void LogInterstitial(string? placementName, IEnumerable<LogParameter>? logs = null)
    {
        LogParameter[] parameters =
        [
            .. logs ?? [],
            new(ParameterEnum.placement, placementName),
            new(ParameterEnum.level, ParameterValueRetriever.LevelDisplay),
            new(ParameterEnum.mode, ParameterValueRetriever.Mode),
        ];
        LogFirebase(EventNameEnum.show_interstitial, parameters);
        LogAppFlyer(
            EventNameEnumForAf.af_ad_view,
            [.. parameters, new(ParameterEnum.af_adrev_ad_type, "show_interstitial")]
        );
        LogAppFlyer(EventNameEnumForAf.show_interstitial);
    }

    public static void LogStartVideo(string? placementName)
    {
        // The analytics half is LogShowVideo itself, so a caller that uses both methods records
        // the event there twice.
        LogShowVideo(placementName);
        LogAppFlyer(
            EventNameEnumForAf.show_video,
            [new(ParameterEnum.placement, placementName), new(ParameterEnum.af_adrev_ad_type, "video")]
        );
    }

    public static void LogShowVideo(string? placementName) =>
        LogFirebase(EventNameEnum.show_video, [new(ParameterEnum.placement, placementName)]);

    /// <summary>A negative index stands for the tutorial as a whole.</summary>
    public static void LogStartTutorial(int tutIndex) => LogTutorial("start_tutorial", tutIndex);

    /// <summary>A negative index stands for the tutorial as a whole, whose end lets the banner show.</summary>
    public static void LogFinishTutorial(int tutIndex)
    {
        LogTutorial("finish_tutorial", tutIndex);
        if (tutIndex >= 0)
            return;
        ResolveDirty<AdsManager>()?.StartEnableBanner();
        Log.Info("LogFinishTutorial");
    }

    public static void OpenHelpAndSupport(Action? callback = null)
    {
        var helpCentre = Settings.Get("helpCentreUrl");
        if (helpCentre == "")
            return;
        (string Key, string? Value)[] query =
        [
            ("bundle_id", Settings.Get("packageId")),
            ("platform", "android"),
            ("user_id", AppFlyerController.CustomerUserId),
            ("fb_analytics_instance_id", Analytics?.AnalyticsInstanceId),
            ("fb_instance_id", Analytics?.FirebaseInstanceId),
            ("af_user_id", AppFlyerController.GetUserId()),
            ("app_version", Device.AppVersion),
        ];
        // A missing value still sends its key with nothing after the equals sign. Escaping keeps a
        // value such as a&b from splitting the query: it becomes a%26b.
        var pairs = query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value ?? "")}");
        Device.OpenLink($"{helpCentre.TrimEnd('/')}/home?{string.Join('&', pairs)}");
    }

    static void LogTutorial(string name, int index)
    {
        // Index 2 gives start_tutorial_2 and -1 gives start_tutorial; 0 counts as a step and gives
        // start_tutorial_0.
        var eventName = index < 0 ? name : $"{name}_{index}";
        Analytics?.LogEvent(eventName);
        Attribution?.SendEvent(eventName);
    }
}

/// <summary>Attribution event names. A member's name is what is sent.</summary>
public enum EventNameEnumForAf
{
    af_ad_view,
    video_rewarded,
    show_interstitial,
    show_video,
}
