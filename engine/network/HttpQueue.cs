namespace LooseEnds.Engine;

/// <summary>A world's web requests that have not been answered yet.</summary>
public sealed class HttpQueue(World world)
{
    readonly List<HttpRequest> pending = [];

    public IReadOnlyList<HttpRequest> Pending => pending;

    /// <summary>Refuses every host but this machine, so that a test cannot reach the internet.</summary>
    public bool LoopbackOnly { get; set; }

    /// <param name="rule">The caller's own refusal of an address, asked before the world's.</param>
    internal HttpRequest Send(HttpRequest request, Func<string, string?>? rule)
    {
        request.Start(url => rule?.Invoke(url) ?? Refusal(url));
        pending.Add(request);
        return request;
    }

    internal void Deliver(float elapsed)
    {
        // Requests sent by a callback wait for the next frame, so a retry loop cannot hold this one.
        for (int i = 0, count = pending.Count; i < count; i++)
            try
            {
                pending[i].Poll(elapsed);
            }
            catch (Exception e)
            {
                world.Report(e);
            }
        pending.RemoveAll(static request => request.IsDone);
    }

    internal void CancelAll() => pending.ForEach(request => request.Cancel());

    string? Refusal(string url) =>
        !Http.IsWebAddress(url) ? "The address is not an http or https address."
        : !world.Device.IsOnline || LoopbackOnly && !new Uri(url).IsLoopback ? "The network cannot be reached."
        : null;
}
