/*
 * Hands the attribution service its keys, consent and this object as listener in Register, then
 * starts it. The service answers through the listener methods: successful conversion data goes on
 * to ReportConversion, and the other three only write to the debug log. Work that needs analytics
 * passes through OnceAnalyticsHasSettled. The customer id and the ConversionLogged flag are held
 * in Prefs, so they carry over between sessions.
 */
namespace LooseEnds.Sdk;

/// <summary>The kernel service that starts the attribution service and sends it the game's events.</summary>
public partial class AppFlyerController : BaseService, IConversionListener
{
    const float StartSeconds = 2;
    const float SettleSeconds = 3;

    static readonly AttributionConsent Consent = new(SubjectToGdpr: true, DataUsage: true, AdsPersonalisation: true);

    public string devKey = "";
    public string appID_GP = "";
    public string appID_IOS = "";
    public string UWPAppID = "";
    public bool isDebug;

    /// <summary>Sample conversion data for <see cref="Test1"/> and <see cref="Test2"/>.</summary>
    public string str1 = "",
        str2 = "";

    /// <summary>Made at first use and kept for the life of the installation.</summary>
    public static string CustomerUserId
    {
        get
        {
            if (Prefs.GetString(nameof(CustomerUserId)) == "")
                CustomerUserId = Util.generateVeltoTrovUserID();
            return Prefs.GetString(nameof(CustomerUserId));
        }
        set => Prefs.SetString(nameof(CustomerUserId), value);
    }

    public static bool ConversionLogged
    {
        get => Prefs.GetInt(nameof(ConversionLogged)) == 1;
        set => Prefs.SetInt(nameof(ConversionLogged), value ? 1 : 0);
    }

    /// <summary>
    /// A second name for ConversionLogged: setting either changes both. It does not tell whether
    /// Firebase is ready.
    /// </summary>
    public static bool Firebase
    {
        get => ConversionLogged;
        set => ConversionLogged = value;
    }

    public bool getConversionData => true;

    static IAttribution Service => Outside.Attribution;

    public static string GetUserId() => Service.DeviceId;

    public override void Register()
    {
        base.Register();
        // The id, debug mode, keys and consent are all given before Start, so the service has them
        // when it begins.
        Service.SetCustomerUserId(CustomerUserId);
        Service.SetDebug(isDebug);
        Service.Initialize(
            PelkoSerializationExtensions.RemoveWhiteSpace(devKey),
            PelkoSerializationExtensions.RemoveWhiteSpace(appID_GP),
            this
        );
        Service.SetConsent(Consent);
        Service.Start();
        StartRoutine(FinishStarting());
        StartRoutine(OnceAnalyticsHasSettled(ShareUserId));
    }

    /// <summary>
    /// A null map is replaced by an empty one, so the service gets a map in either case.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string>? values = null) =>
        Service.SendEvent(eventName, values ?? []);

    public void ReloadGdprConsent()
    {
        // Consent is set while the service is stopped, which keeps the order of Register: consent
        // first, then start.
        Service.Stop();
        Service.SetConsent(Consent);
        Service.Start();
    }

    public virtual void onConversionDataSuccess(string conversionData)
    {
        Service.DebugLog("didReceiveConversionData", conversionData);
        Log.Info($"pelko first conversionData: {conversionData}");
        // Data may arrive before analytics is ready, so the lambda holds the text until the wait
        // is over.
        StartRoutine(OnceAnalyticsHasSettled(() => ReportConversion(conversionData)));
    }

    public virtual void onConversionDataFail(string error) =>
        Service.DebugLog("didReceiveConversionDataWithError", error);

    public virtual void onAppOpenAttribution(string attributionData) =>
        Service.DebugLog("onAppOpenAttribution", attributionData);

    public virtual void onAppOpenAttributionFailure(string error) =>
        Service.DebugLog("onAppOpenAttributionFailure", error);

    /// <summary>
    /// Takes the same path as real data, so it can log the conversion event and set the stored
    /// flag.
    /// </summary>
    public void Test1() => onConversionDataSuccess(str1);

    public void Test2() => onConversionDataSuccess(str2);

    static void ShareUserId()
    {
        Outside.Analytics.SetUserId(CustomerUserId);
        Outside.Crashes.SetUserId(CustomerUserId);
    }

    /// <summary>
    /// There is no time-out: while FirebaseReady stays false, the action does not run. Each call
    /// has its own wait.
    /// </summary>
    static IEnumerator<Wait> OnceAnalyticsHasSettled(Action action)
    {
        yield return Wait.Until(() => VeltoAnalyticTracker.FirebaseReady);
        yield return Wait.Seconds(SettleSeconds);
        action();
    }

    IEnumerator<Wait> FinishStarting()
    {
        // Time alone sets Initialized; no answer from the service is awaited.
        yield return Wait.Seconds(StartSeconds);
        Initialized = true;
    }

    /// <summary>Makes customer user ids.</summary>
    public class Util : VeltoTrov.Util;
}
