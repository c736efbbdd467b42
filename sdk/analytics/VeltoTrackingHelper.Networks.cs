/*
 * Turns the adapter name that a mediation platform supplies into the network name used in reports.
 * GetNetworkName searches the last part of the adapter name for a known mark and falls back to the
 * platform's own name if none fits.
 */
namespace LooseEnds.Sdk;

// The names under which advertising networks are reported.
public static partial class VeltoTrackingHelper
{
    // Searched in order, so a longer mark stands before a shorter one that it contains.
    static readonly (string Mark, string SentAs)[] mediationDict =
    [
        ("googleadmanager", "googleadmanager"),
        ("admob", "admob"),
        ("applovin", "applovinmax"),
        ("max", "applovinmax"),
        ("fyber", "fyber"),
        ("appodeal", "appodeal"),
        ("inmobi", "inmobi"),
        ("vungle", "vungle"),
        ("admost", "admost"),
        ("topon", "topon"),
        ("tradplus", "tradplus"),
        ("chartboost", "chartboost"),
        ("facebook", "facebook"),
        ("meta", "facebook"),
        ("mintegral", "mintegral"),
        ("mtg", "mintegral"),
        ("ironsource", "ironsource"),
        ("unity", "unity"),
        ("pangle", "pangle"),
        ("bytedance", "bytedance"),
        ("bidmachine", "bidmachine"),
        ("liftoff", "liftoff"),
        ("mytarget", "mytarget"),
        ("smaato", "smaato"),
        ("tapjoy", "tapjoy"),
        ("verve", "verve"),
        ("yahoo", "yahoo"),
        ("yandex", "yandex"),
        ("google", "admob"),
    ];

    /// <summary>
    /// Only the text after the last dot is searched, so "meta.MintegralAdapter" gives "mintegral",
    /// not "facebook". Null becomes an empty text, which contains no mark and leads to the default.
    /// </summary>
    public static string GetNetworkName(string? fullNetworkName, AdsPlatform platform) =>
        FindNetworkName(fullNetworkName?.Split('.')[^1] ?? "") ?? GetDefault(platform);

    /// <summary>
    /// When no row matches, Find returns a default tuple whose SentAs is null, and that is the
    /// signal for the fallback. Case is ignored: "GoogleAdManager" stops at the first row, while
    /// plain "Google" reaches the last and gives "admob".
    /// </summary>
    public static string? FindNetworkName(string name) =>
        Array.Find(mediationDict, row => name.Contains(row.Mark, StringComparison.OrdinalIgnoreCase)).SentAs;

    /// <summary>
    /// A new platform needs a case here, or an unmatched adapter name will throw.
    /// </summary>
    public static string GetDefault(AdsPlatform platform) =>
        platform switch
        {
            AdsPlatform.applovinmax => "applovinmax",
            AdsPlatform.googleadmob => "admob",
            AdsPlatform.ironsource => "ironsource",
            _ => throw new ArgumentOutOfRangeException(nameof(platform)),
        };
}
