namespace LooseEnds.Workbench;

/// <summary>
/// Plays at random from a random point of progress: taps, drags, moves, absences and restarts. After a while away
/// from a playable level it looks for the way back in earnest, and is stuck if a minute does not bring it there.
/// </summary>
sealed partial class Monkey(int seed, double seconds, TextWriter diary)
{
    const int LastStartingLevel = 150;
    const float RoamingSeconds = 40;
    const float RestartChance = 0.004f;

    readonly Random random = new(seed);
    double secondsLeft = seconds;

    public MonkeyFindings Findings { get; } = new();

    public void Play(Installation installation)
    {
        installation.Run(ChooseProgress);
        for (installation.Run(PlayUntilRestart); secondsLeft > 0; installation.Run(PlayUntilRestart))
        {
            Findings.Restarts++;
            installation.Calendar.Advance(Absence().TotalSeconds);
        }
    }

    void ChooseProgress(GameDriver game)
    {
        // Squared, as the early levels hold most of the tutorials and notices.
        VeltoSDKHelper.SaveLevel((int)(Math.Pow(random.NextDouble(), 2) * LastStartingLevel));
        Prefs.SetJson(
            InventoryData.currencyKey,
            new Dictionary<Currency, int>
            {
                [Currency.Coin] = Pick([0, 50, 400, 20_000]),
                [Currency.Ticket] = Pick([0, 1, 30]),
            }
        );
    }

    void PlayUntilRestart(GameDriver game)
    {
        game.Boot();
        var lastPlayable = 0f;
        while (Time.RealNow < secondsLeft && !game.World.QuitRequested && random.NextSingle() > RestartChance)
        {
            Act(game);
            Findings.Inspect(game);
            if (!IsPlayable(game) && Time.RealNow - lastPlayable > RoamingSeconds && !FindLevel(game))
                break;
            if (IsPlayable(game))
                lastPlayable = Time.RealNow;
        }
        secondsLeft -= Time.RealNow;
        game.World.Quit();
        Findings.Inspect(game);
    }

    void Act(GameDriver game)
    {
        var isPlayable = IsPlayable(game);
        switch (random.Next(100))
        {
            case < 12 when isPlayable:
                TrySolution(game);
                break;
            case < 55 when isPlayable:
                DragAnEnd(game);
                break;
            case < 80:
                if (game.ReachableControls() is { Count: > 0 } controls)
                    Tap(game, Pick(controls));
                break;
            case < 85:
                Note(game, "click");
                game.Click(AnyPoint(game));
                break;
            case < 92:
                Note(game, "drag");
                game.Drag(AnyPoint(game), AnyPoint(game), random.NextSingle() / 2);
                break;
            case < 95:
                game.World.Input.Move(AnyPoint(game));
                game.World.Input.Scroll(new Vector2(0, random.Next(-5, 6)));
                break;
            case < 98:
                Note(game, "leave");
                game.LeaveFor(Absence());
                break;
            default:
                game.Wait(random.Next(2, 8));
                break;
        }
        // Mostly hasty, as it is a tap in the middle of an animation that finds faults.
        game.Step().Wait(Pick([0, 0.05, 0.3, 0.6, 1.2]));
    }

    void Tap(GameDriver game, Control control)
    {
        Note(game, $"tap {control.Name}");
        var point = game.PointOn(control)!.Value;
        game.Click(point);
        if (control is InputField)
            game.World.Input.Type(Pick(["7", "-1", "99999999999", "knot"]));
        else if (random.Next(8) == 0)
            game.Click(point);
    }

    void DragAnEnd(GameDriver game)
    {
        if (Ends() is not { Count: > 0 } ends)
            return;
        Note(game, "move");
        var target = OnScreen(Pick(GamePlayController.instan!.levelController.AllNodes));
        game.Press(OnScreen(Pick(ends))).MovePointer(target, random.NextSingle() / 2);
        if (random.Next(15) == 0)
            game.LeaveFor(Absence());
        game.Release(target);
    }

    void TrySolution(GameDriver game)
    {
        if (GamePlayController.instan!.levelController.moveCount > 0 || random.Next(3) == 0)
            return;
        Note(game, "solve");
        try
        {
            game.Solve();
        }
        catch (DriverException)
        {
            // A booster has changed the board, or a tutorial wants something else first.
        }
    }

    TimeSpan Absence() => TimeSpan.FromMinutes(Pick([0.05, 1, 45, 9 * 60, 25 * 60, 8 * 24 * 60]));

    /// <summary>Sometimes a pin, which aimed boosters and tutorials wait for, and else anywhere.</summary>
    Vector2 AnyPoint(GameDriver game) =>
        random.Next(2) == 0 && Ends() is { Count: > 0 } ends
            ? OnScreen(Pick(ends))
            : new Vector2(random.NextSingle(), random.NextSingle()) * game.World.Display.Size;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    void Note(GameDriver game, string action) =>
        diary.WriteLine($"{Time.RealNow, 7:F2} {action} [{string.Join(' ', game.Popups)}]");

    static List<NeoController> Ends() => [.. GamePlayController.instan?.levelController.Ends ?? []];

    static Vector2 OnScreen(Component piece) =>
        GamePlayController.instan!.cameraMain.WorldToScreenPoint(piece.Transform.Position).XY();
}
