/*
 * Stands in for ad mediation by holding one object per ad format and simulating a short start-up.
 * Initialize starts a timer, which sets IsInitialized and then raises Initialized. The formats do
 * not consult that state, so their loads work before start-up has finished. Keys, ids and test
 * devices are only kept for reading back.
 */
namespace LooseEnds.Services;

/// <summary>An ad network that needs no connection: every format shows a playing tip, marked as a placeholder.</summary>
public sealed class LocalAdNetwork : IAdMediation
{
    /// <summary>Canvas units to a density-independent point.</summary>
    public const float UnitsPerPoint = 1.8f;

    const float StartUpSeconds = 0.1f;
    const float RewardSeconds = 3;
    const float InterstitialSeconds = 1;

    bool isStarting;

    public event Action? Initialized;

    public LocalBanner Banner { get; } = new();
    public LocalRectangle Rectangle { get; } = new();
    /// <summary>
    /// Times are set per format: an interstitial can be closed after 1 second and a rewarded ad
    /// pays after 3. AppOpen keeps the defaults, no wait and no reward.
    /// </summary>
    public LocalFullScreenAds Interstitial { get; } = new("INTER") { CloseAfter = InterstitialSeconds };
    public LocalFullScreenAds Rewarded { get; } = new("REWARDED") { RewardAfter = RewardSeconds };
    public LocalFullScreenAds AppOpen { get; } = new("APPOPEN");

    /// <summary>
    /// The interface hands out the same objects as the public properties, whose concrete types also
    /// expose switches such as FailsToLoad.
    /// </summary>
    IBannerAds IAdMediation.Banner => Banner;
    IRectangleAds IAdMediation.Rectangle => Rectangle;
    IFullScreenAds IAdMediation.Interstitial => Interstitial;
    IFullScreenAds IAdMediation.Rewarded => Rewarded;
    IFullScreenAds IAdMediation.AppOpen => AppOpen;

    public bool IsInitialized { get; private set; }
    public bool HasUserConsent { get; set; }
    public string SdkKey { get; private set; } = "";
    public string UserId { get; private set; } = "";
    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    /// <summary>
    /// Pixels per unit times units per point gives pixels per point: 2 pixels per unit makes 3.6.
    /// </summary>
    public float ScreenDensity => Screen.PixelsPerUnit * UnitsPerPoint;
    public bool IsTablet => false;

    public void SetSdkKey(string key) => SdkKey = key;

    public void SetUserId(string id) => UserId = id;

    public void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers) => TestDevices = identifiers;

    public void Initialize()
    {
        // The flag is never reset, so Initialized is raised at most once, however often this is
        // called.
        if (isStarting)
            return;
        isStarting = true;
        Tween.After(
            StartUpSeconds,
            () =>
            {
                IsInitialized = true;
                Initialized?.Invoke();
            }
        );
    }

    /// <summary>This network's debugger is a report in the log.</summary>
    public void ShowMediationDebugger()
    {
        foreach (var format in (LocalAdFormat[])[Banner, Rectangle, Interstitial, Rewarded, AppOpen])
            Log.Info($"Local ad network: {format}");
    }
}
