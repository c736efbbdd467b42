namespace LooseEnds.Sdk;

/// <summary>The outside service that fills and displays advertisements. Its callbacks arrive on the main thread.</summary>
public interface IAdMediation
{
    /// <summary>Raised once, some time after <see cref="Initialize"/>.</summary>
    event Action? Initialized;

    IBannerAds Banner { get; }
    IRectangleAds Rectangle { get; }
    IFullScreenAds Interstitial { get; }
    IFullScreenAds Rewarded { get; }
    IFullScreenAds AppOpen { get; }

    bool HasUserConsent { get; set; }

    /// <summary>Pixels to a density-independent point.</summary>
    float ScreenDensity { get; }
    bool IsTablet { get; }

    void SetSdkKey(string key);
    void SetUserId(string id);
    void SetTestDeviceAdvertisingIdentifiers(IReadOnlyList<string> identifiers);
    void Initialize();
    void ShowMediationDebugger();
}

public static partial class Outside
{
    public static IAdMediation AdMediation { get; set; } = null!;
}
