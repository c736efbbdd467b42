namespace LooseEnds.Tests;

/// <summary>The shipped kernel on the local ad network, without the game.</summary>
static class AdsRig
{
    public static LocalAdNetwork Network => (LocalAdNetwork)Outside.AdMediation;
    public static AdsManager Ads => Kernel.Resolve<AdsManager>()!;

    /// <summary>Starts the kernel with these members in its remote JSON object, and waits until all has loaded.</summary>
    public static GameDriver StartAds(this GameDriver game, string remote = "", Action<SceneObject>? prepare = null)
    {
        using var server = new TestServer();
        Settings.Set("remoteValuesUrl", server.Serve("/remote", $"{{{remote}}}"));
        var kernel = KernelRecipe.Build();
        prepare?.Invoke(kernel);
        kernel.Place();
        return game.Wait(3.5);
    }

    public static bool AskInterstitial(Action? after = null, int level = 20, string placement = "win") =>
        Ads.ShowInterstitial(new() { placement = placement, level = level }, actionAfterAds: after);

    public static PushButton AddButtonAt(this GameDriver game, Vector2 units, Action onClick)
    {
        var button = Kit.IconButton(Tone.Green, "check", onClick).At(Anchor.Center, units.X, units.Y);
        Canvas.Create("Controls").Holding(button).Owner.Place();
        game.Step();
        return button;
    }
}
