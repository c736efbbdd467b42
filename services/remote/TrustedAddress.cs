namespace LooseEnds.Services;

/// <summary>Where the game may take values and levels from.</summary>
static class TrustedAddress
{
    public const string Rule = "Only https is allowed, and http on this machine.";

    public static bool Allows(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    /// <summary>Why an address is refused, or null: for an address and every one that it redirects to.</summary>
    public static string? Refusal(string url) => Allows(url) ? null : Rule;
}
