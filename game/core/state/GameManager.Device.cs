/*
 * Fits the run to the device and the player's region. Memory size sets the solver class and the
 * graphics quality, the screen's shape sets the height of an advertisement, and region and
 * progress decide when the kernel's internet watch starts. The watch reads the level through
 * instan, so the manager must be registered before it is asked for.
 */
namespace LooseEnds.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Two halves of 16 bits fill an int exactly. Filter 0 is 0xFFFE0001: category bit 0 below,
    /// every bit but 0 above.
    /// </summary>
    const int CollisionCategories = 16;
    const float MegabytesInGigabyte = 1024;
    const int DefaultInternetCheckLevel = 5;
    const float TallScreenAspect = 1.75f;

    /// <summary>Filter i is in category i (low half) and collides with every other category (high half).</summary>
    public static readonly List<int> fillters =
    [
        .. Enumerable.Range(0, CollisionCategories).Select(i => ~(1 << i) << CollisionCategories | 1 << i),
    ];

    /// <summary>The device's class by its memory, which tunes the rope solver.</summary>
    public static int benchMark;
    /// <summary>
    /// Set only once the watch has started, so a call turned away for a low level can succeed
    /// later.
    /// </summary>
    public static bool startCheckInternet;

    public AdsInstanceMaxLovin? adsInstanceMaxLovin;

    public static string countryCode
    {
        get => Prefs.GetString("COUNTRY_CODE");
        set => Prefs.SetString("COUNTRY_CODE", value);
    }

    /// <summary>Starts the kernel's internet watch, once a run, at a pace that depends on the region.</summary>
    public static void CheckInternetConnection()
    {
        if (
            startCheckInternet
            || GetLevelAndPhase() < VeltoSDKHelper.GetRemoteInt("level_start_check_internet", DefaultInternetCheckLevel)
        )
            return;

        string region = Device.Region;
        Log.Info($"GEO: {region}");
        // Either code is enough, as countryCode is empty until a lookup has stored one. Codes are
        // lowered first, so the list must hold lower-case ones.
        bool strict = new[] { region, countryCode }.Any(code =>
            GameConfig.geoForceInternet.Contains(code.ToLowerInvariant())
        );
        long gap = strict
            ? RemoteConfigHelper.GetValueInt(RemoteConfigKey.check_internet_time_gap, 1)
            : RemoteConfigHelper.GetValueInt(RemoteConfigKey.check_internet_time_gap_2, 30);
        Kernel.timeGapCheckInternet = (int)gap;
        Kernel.StartCheckConnectInternet();
        Log.Info($"Check Internet time gap: {gap}");
        startCheckInternet = true;
    }

    public void SetNativeAdsPos()
    {
        // The cast keeps the fraction: 1920 by 1080 gives 1.78 and so 50, where whole division
        // would give 1.
        if (adsInstanceMaxLovin != null)
            adsInstanceMaxLovin.mrecPosY = (float)Screen.Height / Screen.Width > TallScreenAspect ? 50 : 10;
    }

    static void MeasureDevice()
    {
        float gigabytes = Device.MemoryMegabytes / MegabytesInGigabyte;
        // The cast drops the fraction: 2.5 gigabytes give 0, 3.5 give 1 and 7.5 give 5.
        benchMark = gigabytes switch
        {
            < 1 => -1,
            <= 2 => 0,
            _ => (int)(gigabytes - 2),
        };
        Graphics.QualityLevel = gigabytes switch
        {
            <= 4 => 0,
            <= 6 => 1,
            <= 10 => 2,
            _ => 3,
        };
        Log.Info($"GraphicMemorySize: {Device.GraphicsMemoryMegabytes / MegabytesInGigabyte}");
        Log.Info($"SystemMemorySize: {gigabytes}");
        Log.Info($"Benchmark: {benchMark}");
    }
}
