namespace LooseEnds.Engine;

/// <summary>Web requests that never hold up a frame. Their answers arrive on the main thread as a frame begins.</summary>
public static class Http
{
    public const float DefaultTimeout = 15;
    public const int DefaultMaxBytes = 16 << 20;

    /// <param name="timeout">Seconds of real time after which the request fails.</param>
    /// <param name="maxBytes">A longer answer fails the request.</param>
    /// <param name="refusal">
    /// Why an address may not be asked, or null when it may; it judges every address that a redirect leads to as well.
    /// </param>
    public static HttpRequest Get(
        string url,
        Action<HttpRequest>? done = null,
        float timeout = DefaultTimeout,
        int maxBytes = DefaultMaxBytes,
        Func<string, string?>? refusal = null
    ) => World.Current.Http.Send(new HttpRequest(url, null, timeout, maxBytes, done), refusal);

    public static HttpRequest Post(
        string url,
        string json,
        Action<HttpRequest>? done = null,
        float timeout = DefaultTimeout
    ) => World.Current.Http.Send(new HttpRequest(url, json, timeout, DefaultMaxBytes, done), null);

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
