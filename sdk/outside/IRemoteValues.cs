namespace LooseEnds.Sdk;

/// <summary>The remote-configuration service. Fetched values are seen once activated, and then outlive the run.</summary>
public interface IRemoteValues
{
    FetchInfo Info { get; }
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Asks the source anew; nothing is answered from a cache.</summary>
    Task FetchAsync();
    void Activate();

    /// <summary>The active value; empty for a key that was never fetched.</summary>
    RemoteValue GetValue(string key);
}

/// <summary>How the latest fetch went.</summary>
public readonly record struct FetchInfo(
    LastFetchStatus Status,
    DateTime FetchTime = default,
    DateTime ThrottledUntil = default
);

/// <summary>The outcomes of a fetch.</summary>
public enum LastFetchStatus
{
    Pending,
    Success,
    Throttled,
    Error,
}
