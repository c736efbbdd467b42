/*
 * Records events, user properties and user ids as journal lines while collection is on. Whatever
 * arrives while it is off is dropped, not held back for later.
 */
namespace LooseEnds.Services;

/// <summary>Analytics that stay on this machine, in analytics.jsonl.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    readonly Journal journal = new("analytics");
    bool isCollecting = true;

    /// <summary>Raised with the name of each event that is recorded.</summary>
    public event Action<string>? EventLogged;

    public void SetCollectionEnabled(bool enabled) => isCollecting = enabled;

    public void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters)
    {
        if (!isCollecting)
            return;
        journal.Add("event", name, parameters);
        // Raised once the line is handed to the journal, which writes in the background, so it may
        // not be on disk yet.
        EventLogged?.Invoke(name);
    }

    public void SetUserProperty(string name, string? value)
    {
        if (isCollecting)
            journal.Add("user_property", name, new AnalyticsParameter("value", value));
    }

    public void SetUserId(string id)
    {
        if (isCollecting)
            journal.Add("user_id", id);
    }

    /// <summary>
    /// Independent of the collection switch: the id is made at first use and stays the same
    /// afterwards.
    /// </summary>
    public Task<string> GetInstanceIdAsync() => Task.FromResult(RandomId.Kept("analytics"));
}
