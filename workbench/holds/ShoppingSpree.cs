namespace LooseEnds.Workbench;

/// <summary>
/// A short game that buys a skin and a pack and wins a level, rehearsed on the virtual clock so that a real mouse can
/// repeat it wherever the layouts have put the buttons. Times are seconds from the start of the level.
/// </summary>
sealed class ShoppingSpree
{
    /// <summary>Left between gestures, so that a slow machine keeps up.</summary>
    const float Pause = 1.2f;

    bool moving;
    string lastHeld = "";

    public List<(double Time, Vector2 Point, bool IsDown)> Pointer { get; } = [];

    /// <summary>When the holdings change.</summary>
    public List<double> Changes { get; } = [];

    /// <summary>The holdings at the end of every frame, with the purchases undone.</summary>
    public HashSet<string> SoundStates { get; } = [];

    /// <summary>The key of the pack that is bought.</summary>
    public int Pack { get; private set; }
    public double Seconds { get; private set; }

    public static ShoppingSpree Rehearse()
    {
        var spree = new ShoppingSpree();
        using var installation = new Installation(new RunOptions { Now = DateTimeOffset.UtcNow });
        installation.Run(game => spree.Play(game));
        return spree;
    }

    public static void Prepare(GameDriver game)
    {
        Prefs.SetInt(Holdings.Level, GameDriver.QuietLevel - 1);
        Prefs.SetInt("NoAds", 1);
        Prefs.SetString(InventoryData.currencyKey, """{"Coin":900,"Ticket":12}""");
    }

    void Play(GameDriver game)
    {
        Prepare(game);
        game.Boot().Until(() => GamePlayController.instan?.levelData != null);
        double start = Time.RealNow;
        lastHeld = Holdings.Describe();
        game.World.FrameEnded += () => Note(game.World.Input, Time.RealNow - start);

        game.UntilLevel().Wait(2 * Pause);
        foreach (var control in (string[])["OpenCollectClick", "Rope_2", "BuyClick", "Close", "OpenShopClick"])
            game.Wait(Pause).TapWhenReady(control);
        var price = game.Wait(2 * Pause).ReachableControls().First(control => control.Name == "PurchaseClick");
        Pack = price.GetInParents<BaseInAppView>()!.key;
        game.Tap(price).Wait(Pause).Tap("StoreBuy");
        while (game.Wait(2 * Pause).Popups.Count > 1)
            game.Tap(game.ReachableControls().MaxBy(control => control.Name == "Close")!);
        foreach (var (from, to) in game.Solution.Moves.TakeWhile(_ => game.Board.ropeControllers.Count > 0))
            game.Lift(from).Wait(Pause / 3).DragTo(to).Wait(Pause / 2).Drop().Wait(Pause);
        game.UntilPopup("PopupWin");
        Seconds = game.Wait(2 * Pause).World.Clock.RealNow - start;
    }

    void Note(InputState input, double time)
    {
        var hasJustStopped = input.IsHeld && input.Delta == default && moving;
        moving = input.Delta != default;
        if (input.WentDown || input.WentUp || hasJustStopped)
            Pointer.Add((time, input.Position, input.IsHeld));
        SoundStates.Add(Holdings.WithoutPurchases(Pack));
        if (Holdings.Describe() is var held && held != lastHeld)
            Changes.Add(time);
        lastHeld = held;
    }
}
