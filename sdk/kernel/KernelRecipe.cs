/*
 * Assembles the object tree that the kernel runs on: the kernel at the root and its services on
 * children, the last three of which are built by their own classes. Keys and identifiers are
 * filled in before the controllers are attached. The order of the children matters, because the
 * kernel initialises, checks and resolves services in the order it finds them.
 */
namespace LooseEnds.Sdk;

/// <summary>The kernel's object as the game ships it: its services, in the order in which they are registered.</summary>
public static class KernelRecipe
{
    public static SceneObject Build()
    {
        var remoteValues = RemoteDefaultsFile.Read("Configs/remoteDefaults");
        var fireBase = new FireBaseController { remoteConfigController = remoteValues };
        var attribution = new AppFlyerController
        {
            devKey = Settings.Get("attributionDevKey"),
            appID_GP = Settings.Get("packageId"),
        };
        var adNetwork = new AdsInstanceMaxLovin
        {
            sdkKey = Settings.Get("adSdkKey"),
            testAdvertisingId = Settings.Get("adTestAdvertisingId"),
            bannerId = "local-banner",
            interstitialId = "local-interstitial",
            videoId = "local-rewarded",
            openId = "local-app-open",
            mrecBannerId = "local-rectangle",
            nativeBannerId = "local-native-banner",
        };
        // The same fireBase object goes into the kernel's field and onto a child, since the kernel
        // collects services from its children but also calls this one through the field.
        return Carrying(new Kernel { fireBase = fireBase })
            .With(
                Carrying(fireBase, remoteValues),
                Carrying(attribution),
                Carrying(new FacebookController()),
                Carrying(new AdsManager(), adNetwork),
                Carrying(new DownloadLevelManager()),
                LoadingTransition.Build(),
                NoInternetPanel.Build(),
                ForceUpdate.Build()
            );
    }

    static SceneObject Carrying(params Component[] components)
    {
        var carrier = new SceneObject(components[0].GetType().Name);
        foreach (var component in components)
            carrier.Add(component);
        return carrier;
    }
}
