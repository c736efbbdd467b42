/*
 * Decides which unit id each format uses. With testAds on, the properties return sample ids, or an
 * empty string for the rectangle. Otherwise UnitId tries the override key first, then passes the
 * stored id through the by-level lookup. The ids are worked out anew on each read, so the result
 * can change as remote values arrive, and a request should copy its id once.
 */
using static LooseEnds.Sdk.RemoteConfigKey;

namespace LooseEnds.Sdk;

public partial class AdsInstanceMaxLovin
{
    const string SampleBannerId = "ca-app-pub-3940256099942544/6300978111";
    const string SampleInterstitialId = "ca-app-pub-3940256099942544/1033173712";
    const string SampleVideoId = "ca-app-pub-3940256099942544/5224354917";
    const string SampleOpenId = "ca-app-pub-3940256099942544/3419835294";
    const int LoggedIdLength = 6;

    // The unit ids that serve until remote values say otherwise. An empty one switches its format off.
    public string bannerId = "";
    public string interstitialId = "";
    public string videoId = "";
    public string openId = "";
    public string mrecBannerId = "";
    public string nativeBannerId = "";

    readonly Dictionary<RemoteConfigKey, PlayerPrefRemoteString> storedIds = [];

    public virtual string BannerId =>
        testAds
            ? SampleBannerId
            : UnitId(bannerId, max_banner_ad_id, pam_max_banner_id, by_level_condition_max_banner_id);
    public virtual string InterstitialId =>
        testAds
            ? SampleInterstitialId
            : UnitId(interstitialId, max_inter_ad_id, pam_max_interstitial_id, by_level_condition_max_interstitial_id);
    public virtual string VideoId =>
        testAds
            ? SampleVideoId
            : UnitId(videoId, max_rewarded_ad_id, pam_max_rewarded_id, by_level_condition_max_rewarded_id);
    public virtual string OpenId =>
        testAds ? SampleOpenId : UnitId(openId, max_open_ad_id, pam_max_open_id, by_level_condition_max_open_id);
    /// <summary>
    /// Has no sample id. The empty string makes RequestMrecBanner return early, so no rectangle is
    /// loaded while testAds is on.
    /// </summary>
    public virtual string MRECBannerId =>
        testAds ? "" : UnitId(mrecBannerId, max_mrec_banner_ad_id, pam_max_mrec_id, by_level_condition_max_merec_id);
    public virtual string NativeBannerId =>
        testAds
            ? SampleBannerId
            : UnitId(nativeBannerId, max_native_banner_ad_id, pam_max_native_id, by_level_condition_max_native_id);

    public override void ShowId()
    {
        static void Show(string name, string id) =>
            UIDebugLog.Log0($"MaxId :{name}:{GetLast(id, LoggedIdLength)}", false, LogType.Ads);

        Show(nameof(InterstitialId), InterstitialId);
        Show(nameof(VideoId), VideoId);
        Show(nameof(OpenId), OpenId);
        Show(nameof(MRECBannerId), MRECBannerId);
        Show(nameof(NativeBannerId), NativeBannerId);
    }

    /// <summary>
    /// A usable override wins outright and skips the by-level lookup. With enabled_pam off, or the
    /// override empty, the stored id is handed to GetValueByLevel and the result of that call is
    /// used.
    /// </summary>
    string UnitId(string designerId, RemoteConfigKey storedKey, RemoteConfigKey overrideKey, RemoteConfigKey byLevelKey)
    {
        // Created on the first read of a key and then reused. The designer's id is passed in at
        // that moment, so changing the public field afterwards has no effect on an id already
        // stored.
        if (!storedIds.TryGetValue(storedKey, out var stored))
            storedIds[storedKey] = stored = new PlayerPrefRemoteString(storedKey, designerId);
        // The length pattern rejects null as well as an empty string, so a missing override falls
        // through to the stored id.
        if (
            RemoteConfigHelper.GetValueBoolean(enabled_pam)
            && RemoteConfigHelper.GetValueString(overrideKey, log: false) is { Length: > 0 } overriding
        )
            return overriding;
        var id = stored.DefaultValueWhenEmpty();
        // If the controller can't be resolved, or the lookup gives null, the stored id stands.
        return Kernel.Resolve<FireBaseController>()?.remoteConfigController.GetValueByLevel(byLevelKey, id) ?? id;
    }
}
