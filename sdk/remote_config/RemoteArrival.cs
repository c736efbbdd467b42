namespace LooseEnds.Sdk;

/// <summary>
/// For values that are read once, at start. The first fetch ends only after the services have started, and every
/// later fetch may bring other values, so such a read must be made again once values arrive.
/// </summary>
public static class RemoteArrival
{
    static readonly List<(Component Owner, Action Read, bool Once)> Readers = [];

    /// <summary>Reads now, and again after every fetch that leaves values to read, for as long as the owner lives.</summary>
    public static void Follow(Component owner, Action read)
    {
        read();
        Add(owner, read, false);
    }

    /// <summary>Uses this run's values once they can be read: now if they already can.</summary>
    public static void Await(Component owner, Action use)
    {
        if (SharedRemoteConfigController.HasFetched)
            use();
        else
            Add(owner, use, true);
    }

    // A destroyed owner is let go at once, or every level's readers would be kept until the next fetch.
    static void Add(Component owner, Action read, bool once)
    {
        Readers.RemoveAll(reader => reader.Owner.Alive() is null);
        Readers.Add((owner, read, once));
    }

    /// <summary>Called once the fetched values are active, and their stored copies and by-level values made.</summary>
    internal static void Arrived()
    {
        var due = Readers.ToArray();
        Readers.RemoveAll(reader => reader.Once || reader.Owner.Alive() is null);
        foreach (var (owner, read, _) in due)
            if (owner.Alive() is not null)
                World.Current.Guard(read);
    }
}
