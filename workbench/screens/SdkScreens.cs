/*
 * Shows the SDK's dialogs and log console. Most scenes place the kernel with StartKernel, which
 * gives it two seconds to start, and then set the condition that calls up a dialog; the rating
 * popup is built directly, without the kernel.
 */
using LooseEnds.Sdk;

namespace LooseEnds.Workbench;

/// <summary>The SDK's own dialogs and its console.</summary>
static class SdkScreens
{
    [Screen("NoInternetPanel")]
    static void NoInternet(GameDriver game)
    {
        StartKernel(game);
        // Goes offline only after the kernel has started, just before the check begins.
        Device.IsOnline = false;
        Kernel.StartCheckConnectInternet();
        game.Wait(1);
    }

    [Screen("ForceUpdate")]
    static void Update(GameDriver game)
    {
        Settings.Set("storeUrl", "https://store.example/");
        AskToUpdate(game, interval: 1);
    }

    /// <summary>A mandatory update in a build that names no store: the player plays on.</summary>
    [Screen("ForceUpdate-NoStore")]
    static void UpdateWithoutStore(GameDriver game) => AskToUpdate(game, interval: 0);

    static void AskToUpdate(GameDriver game, int interval)
    {
        StartKernel(game);
        var update = ForceUpdate.instan!;
        update.data = new()
        {
            set = true,
            interval = interval,
            canClose = true,
            version = "99.0",
        };
        // Checks only once data is filled in, since the check has to find the update there.
        update.CheckForceUpdate();
        game.Wait(1);
    }

    [Screen("SdkRateUs")]
    static void Rate(GameDriver game)
    {
        var popup = SdkRateUs.Build();
        popup.Owner.Place();
        popup.ShowRateUs();
        popup.ChooseStar(4);
        game.Wait(1);
    }

    [Screen("SdkRateUs-Thanks")]
    static void Thanks(GameDriver game)
    {
        // Rate builds and places the popup, so it must run before Instance is used.
        Rate(game);
        SdkRateUs.Instance!.ShowFeedbackForm();
        game.Wait(1);
    }

    [Screen("UIDebugLog")]
    static void LogConsole(GameDriver game)
    {
        // Placed before the kernel, so that the console is already there while the kernel starts.
        Canvas.Create("Console").Holding(UIDebugLog.Build()).Owner.Place();
        StartKernel(game);
    }

    static void StartKernel(GameDriver game)
    {
        KernelRecipe.Build().Place();
        game.Wait(2);
    }
}
