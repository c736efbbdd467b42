/*
 * Sends an event to the attribution service at once, with no queue or readiness check, and then
 * repeats it in the logs. Subclasses supply only the name and values.
 */
namespace LooseEnds.Sdk;

/// <summary>An event for the attribution service alone.</summary>
public abstract class BaseVeltoAnalyticLogAppflyer
{
    public abstract string EventName { get; }

    public abstract Dictionary<string, string> GetParameters();

    public void Post()
    {
        // Read once, so the event and the log lines show the same values.
        var values = GetParameters();
        Outside.Attribution.SendEvent(EventName, values);
        var pairs = string.Join('-', values.Select(pair => $"{pair.Key}:{pair.Value}"));
        if (OnScreenDebugLog.Instance is not null)
            OnScreenDebugLog.Log($"LogEvent:{EventName}\t {pairs}");
        UIDebugLog.Log(EventName, false, LogType.Service);
        UIDebugLog.Log(pairs, false, LogType.Service);
    }
}
