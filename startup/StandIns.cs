/*
 * Fills each slot of Outside with a local implementation and passes the world's caught exceptions
 * to the crash reports. Launcher.Prepare calls it, and a current world must exist by then.
 */
using LooseEnds.Sdk;
using LooseEnds.Services;

namespace LooseEnds.Startup;

/// <summary>Chooses what stands behind each outside service: on a desktop, a local one.</summary>
static class StandIns
{
    public static void Install()
    {
        Outside.App = new LocalMobileApp();
        Outside.Analytics = new LocalAnalytics();
        Outside.Crashes = new LocalCrashReports();
        Outside.RemoteValues = new LocalRemoteValues();
        Outside.Messaging = new LocalPushMessaging();
        Outside.Attribution = new LocalAttribution();
        Outside.SignIn = new LocalSignIn();
        Outside.AdMediation = new LocalAdNetwork();
        Outside.Store = new LocalStore();
        Outside.Bridge = new LocalAppBridge();
        Outside.Bundles = new CachedBundleDownloads();
        // Binds to the crash reporter assigned above, so it must follow that line; replacing
        // Outside.Crashes later would not redirect the event.
        World.Current.ExceptionCaught += Outside.Crashes.LogException;
    }
}
