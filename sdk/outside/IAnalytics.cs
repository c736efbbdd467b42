namespace LooseEnds.Sdk;

/// <summary>The analytics service: named events with ordered parameters, and properties of the player.</summary>
public interface IAnalytics
{
    void SetCollectionEnabled(bool enabled);
    void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters);
    void SetUserProperty(string name, string? value);
    void SetUserId(string id);
    Task<string> GetInstanceIdAsync();
}

/// <summary>One parameter as the analytics service takes it: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>An absent text is sent as an empty one, so that it keeps its place in the order.</summary>
    public AnalyticsParameter(string name, string? value) => (Name, Value) = (name, value ?? "");

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }
}
