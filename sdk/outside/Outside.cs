namespace LooseEnds.Sdk;

/// <summary>The outside services this run talks to. Start-up sets them all before the first scene opens.</summary>
public static partial class Outside
{
    public static IMobileApp App { get; set; } = null!;
    public static IAnalytics Analytics { get; set; } = null!;
    public static ICrashReports Crashes { get; set; } = null!;
    public static IRemoteValues RemoteValues { get; set; } = null!;
    public static IPushMessaging Messaging { get; set; } = null!;
    public static IAttribution Attribution { get; set; } = null!;
    public static ISignIn SignIn { get; set; } = null!;
    public static IBundleDownloads Bundles { get; set; } = null!;
}
