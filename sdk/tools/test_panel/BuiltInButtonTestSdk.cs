/*
 * Lets a button be set up with an enum value instead of a handler of its own. Awake subscribes to
 * the PushButton on the same object, and each click looks up the action for the current value and
 * runs it. The actions lead to the ads manager, the kernel's consoles, an analytics event or a few
 * screen figures in the log.
 */
using static System.FormattableString;

namespace LooseEnds.Sdk;

/// <summary>What a single-purpose test button can do.</summary>
public enum BuiltInFunctionTestSdk
{
    FillTestAds,
    EnableNoAds,
    DisableNoAds,
    ShowAdsIds,
    ShowStatistics,
    Vibrate,
    AdmobInspector,
    ShowInters,
    LogStartLevel1000,
    OnScreenDebugLog,
    OnScreenUiDebugLog,
}

/// <summary>Makes the button on its object run one test function.</summary>
public sealed class BuiltInButtonTestSdk : Component
{
    public BuiltInFunctionTestSdk Enum;

    static AdsManager Ads => Kernel.Resolve<AdsManager>()!;

    /// <summary>
    /// A value without a case throws when the button is clicked, not when it is created, so a new
    /// enum member needs a case here.
    /// </summary>
    Action Function =>
        Enum switch
        {
            BuiltInFunctionTestSdk.FillTestAds => Ads.EnableTestAdsThenClearAds,
            BuiltInFunctionTestSdk.EnableNoAds => Ads.EnableNoAds,
            BuiltInFunctionTestSdk.DisableNoAds => Ads.DisableNoAds,
            BuiltInFunctionTestSdk.ShowAdsIds => Ads.ShowAdsIds,
            BuiltInFunctionTestSdk.ShowStatistics => ShowStatistics,
            BuiltInFunctionTestSdk.Vibrate => () => { },
            BuiltInFunctionTestSdk.AdmobInspector => Ads.ShowDebugInspector,
            BuiltInFunctionTestSdk.ShowInters => () =>
                Ads.ShowInterstitial(VeltoLogCreator.CreateDefaultLogInterstitial("test")),
            BuiltInFunctionTestSdk.LogStartLevel1000 => () => new VeltoLogLevelStart { level = 1000 }.Post(),
            BuiltInFunctionTestSdk.OnScreenDebugLog => Kernel.AddOnScreenDebugLog,
            BuiltInFunctionTestSdk.OnScreenUiDebugLog => Kernel.AddOnScreenDebugLog2,
            _ => throw new ArgumentOutOfRangeException(nameof(Enum), Enum, null),
        };

    /// <summary>
    /// The lambda delays the lookup, so the ads manager is resolved at the click and need not exist
    /// yet in Awake.
    /// </summary>
    protected override void Awake() => Get<PushButton>()!.Clicked += () => Function();

    static void ShowStatistics()
    {
        UIDebugLog.Log($"refreshRate:{Screen.RefreshRate}");
        // Invariant keeps the number's format independent of the device's culture.
        UIDebugLog.Log(Invariant($"Screen.safeArea.height:{Screen.SafeArea.Height}"));
        UIDebugLog.Log($"Screen.height:{Screen.Height}");
    }
}
