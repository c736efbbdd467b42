/*
 * Offers many overloads that shape their arguments into analytics parameters and pass them to the
 * private Send, which checks readiness on each call. User properties and ad revenue do not go
 * through Send and so make that check themselves. Crash messages go to the crash service without
 * it. Level and mode are assigned even when the matching user property cannot be sent yet.
 */
namespace LooseEnds.Sdk;

// The direct path. Unlike the event objects it has no queue: what comes too early is dropped with an error line.
public partial class FireBaseController
{
    const string NotReady = "Firebase Not ready to log event";
    const string NotReadySpaced = NotReady + " ";

    public void LogEvent(EventNameEnum eventName) => LogEvent(eventName.ToString());

    public void LogEvent(string eventName)
    {
        // Send checks again, but when this check fails it is never reached, so a dropped event
        // writes one error line and not two.
        if (IsReady(NotReadySpaced))
            LogEventName(eventName);
    }

    public void LogEventName(string eventName) => Send(eventName);

    public void LogEvent(string eventName, string paramName, string? paramValue)
    {
        if (IsReady(NotReadySpaced))
            Send(eventName, new AnalyticsParameter(paramName, paramValue));
    }

    /// <summary>
    /// Needs no check of its own, since Send makes it and logs the drop.
    /// </summary>
    public void LogEvent(string eventName, string paramName, int paramValue) =>
        Send(eventName, new AnalyticsParameter(paramName, paramValue));

    public void LogEvent(string eventName, string paramName, float paramValue) =>
        Send(eventName, new AnalyticsParameter(paramName, paramValue));

    public void LogEvent(string eventName, AnalyticsParameter parameter) => Send(eventName, parameter);

    public void LogEvent(string eventName, AnalyticsParameter[] parameters) => Send(eventName, parameters);

    public void LogEvent(string eventName, LogParameter logParameter)
    {
        // Reads the flag directly instead of calling IsReady, so an early event is dropped here
        // without an error line.
        if (DependencyStatusAvailable)
            Send(eventName, logParameter.Param);
    }

    /// <summary>
    /// Select is lazy, so the parameters are not converted when Send drops the event.
    /// </summary>
    public void LogEvent(EventNameEnum eventName, LogParameter[] parameters) =>
        Send(eventName.ToString(), parameters.Select(parameter => parameter.Param));

    /// <summary>
    /// List&lt;T&gt; is not covariant; the type parameter is what lets a caller pass a list of a
    /// class derived from LogParameter.
    /// </summary>
    public void LogEvent<T>(string eventName, List<T> parameters)
        where T : LogParameter => Send(eventName, parameters.Select(parameter => parameter.Param));

    public void SetUserProperty(string property, string? value)
    {
        if (IsReady())
            Outside.Analytics.SetUserProperty(property, value);
    }

    public void SetUserLevel(int level, string mode)
    {
        // Assigned before the readiness check, so level and mode are updated even if the property
        // is dropped. Only the level is sent as a property.
        UserPropertyLevel = level;
        UserPropertyMode = mode;
        SetUserProperty("level", level.ToString());
    }

    public void SetScreenView(string screenName, string screenClass) =>
        Send("screen_view", new("screen_name", screenName), new("screen_class", screenClass));

    public void EventEarnVirtualCurrency(string currency, int amount, string placement) =>
        Send(
            "earn_virtual_currency",
            new("value", amount),
            new("virtual_currency_name", currency),
            new("placement", placement)
        );

    public void EventSpendVirtualCurrency(string itemName, int amount, string currency, string placement) =>
        Send(
            "spend_virtual_currency",
            new("item_name", itemName),
            new("value", amount),
            new("virtual_currency_name", currency),
            new("placement", placement)
        );

    public void EventLevelUp(string character, int level) =>
        Send("level_up", new("character", character), new("level", level));

    /// <summary>
    /// No readiness check stands in front of the crash calls, so this class does not hold back what
    /// happens during start-up.
    /// </summary>
    public static void LogCrash(string message) => Outside.Crashes.Log(message);

    public static void LogCrashException(Exception exception) => Outside.Crashes.LogException(exception);

    public void LogFirebaseRevenue(
        AdsPlatform platform,
        string? adNetwork,
        double revenue,
        string? precision,
        string adType,
        string currencyCode
    )
    {
        // Checked here because the call below goes to VeltoAnalyticTracker and not through Send.
        if (!IsReady())
            return;
        // The ad type is compared as text with the enum's member names, so case and spelling must
        // match exactly: "rewarded" gets the rewarded placement, while "rewarded_video" falls
        // through to an empty one.
        var placement = adType switch
        {
            nameof(AdTypeLog.interstitial) or nameof(AdTypeLog.app_open) => VeltoAnalyticTracker.InterstitialLogName,
            nameof(AdTypeLog.rewarded) => VeltoAnalyticTracker.RewardedLogPlacement,
            nameof(AdTypeLog.banner) => "banner",
            _ => "",
        };
        VeltoAnalyticTracker.LogFirebaseRevenue(
            platform,
            adNetwork,
            revenue,
            precision,
            adType,
            FirebaseInstanceId,
            placement,
            currencyCode
        );
    }

    /// <summary>
    /// The params sequence accepts single parameters, an array, a lazy query or nothing at all,
    /// which gives an event without parameters.
    /// </summary>
    static void Send(string eventName, params IEnumerable<AnalyticsParameter> parameters)
    {
        if (IsReady())
            Outside.Analytics.LogEvent(eventName, parameters);
    }

    /// <summary>
    /// Has a side effect: each call that answers false writes an error line, made of the complaint
    /// followed directly by the time.
    /// </summary>
    static bool IsReady(string complaint = NotReady)
    {
        if (!DependencyStatusAvailable)
            Log.Error($"{complaint}{Time.Now}");
        return DependencyStatusAvailable;
    }
}
