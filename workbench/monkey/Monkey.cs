namespace LooseEnds.Workbench;

/// <summary>
/// Plays at random from a random point of progress: taps, drags, moves, absences and restarts. After a while without
/// having lifted a pin it looks for the way back to a level, and is stuck if a minute does not bring it there.
/// </summary>
sealed partial class Monkey(int seed, double seconds, TextWriter diary)
{
    const int LastStartingLevel = 150;
    const float RoamingSeconds = 40;
    const float RestartChance = 0.0015f;
    const float MoodSeconds = 25;

    /// <summary>How many times a favoured control is tried for each try of another.</summary>
    const int Reluctance = 4;

    /// <summary>Remote switches that bring other popups and other ways through them.</summary>
    static readonly string[] Switches =
    [
        "can_continue_by_ad",
        "can_continue_by_coin",
        "circle_mode",
        "mrec_override_pack_in_lose",
        "show_prebooster",
        "show_ticket_daily_reward",
        "turn_off_focus_ads",
    ];

    readonly Random random = new(seed);
    readonly Dictionary<string, int> taps = [];
    double secondsLeft = seconds;

    /// <summary>Pure chance would hardly ever finish a level, so for a while at a time the monkey has a purpose.</summary>
    enum Mood
    {
        Curious,
        Earnest,
        Careless,
    }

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
        foreach (var key in Switches.Where(_ => random.Next(3) == 0))
            game.Remote(key, random.Next(2) == 0);
    }

    void PlayUntilRestart(GameDriver game)
    {
        try
        {
            Roam(game.Boot());
        }
        catch (Exception e)
        {
            game.World.Report(e);
        }
        secondsLeft -= Math.Max(1, Time.RealNow);
        game.World.Quit();
        Findings.Inspect(game);
    }

    void Roam(GameDriver game)
    {
        var (mood, moodEnds) = (Mood.Curious, 0f);
        lastLift = 0;
        while (Time.RealNow < secondsLeft && random.NextSingle() > RestartChance)
        {
            if (Time.RealNow >= moodEnds)
                (mood, moodEnds) = (Pick(Enum.GetValues<Mood>()), Time.RealNow + MoodSeconds);
            Act(game, mood);
            Findings.Inspect(game);
            if (Time.RealNow - lastLift > RoamingSeconds && !FindLevel(game))
                return;
        }
    }

    void Act(GameDriver game, Mood mood)
    {
        var isBoardOpen = ExposedEnds(game).Count > 0;
        switch (random.Next(100))
        {
            case < 60 when isBoardOpen && mood == Mood.Earnest && game.Board.moveCount == 0:
                TrySolution(game);
                break;
            case var roll when isBoardOpen && roll < (mood == Mood.Curious ? 20 : 72):
                DragAnEnd(game);
                break;
            case < 60 when mood != Mood.Curious:
                TapLeastTried(game, taps, favoured: Exits);
                break;
            case < 70:
                TapLeastTried(game, taps, favoured: []);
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

    /// <summary>With no control in reach, the game may be waiting for a tap on the board.</summary>
    void TapLeastTried(GameDriver game, Dictionary<string, int> tries, string[] favoured)
    {
        static string Key(Control control) => $"{control.GetInParents<PopupBase>()?.Name}/{control.Name}";
        var control = game.ReachableControls()
            .MinBy(control =>
                (tries.GetValueOrDefault(Key(control)) + 1 + random.NextDouble())
                * (favoured.Any(control.Name.Contains) ? 1 : Reluctance)
            );
        if (control is null)
        {
            game.Click(AnyPoint(game));
            return;
        }
        tries[Key(control)] = tries.GetValueOrDefault(Key(control)) + 1;
        Tap(game, control);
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
        Lift(game, Pick(ends));
        game.MovePointer(target, random.NextSingle() / 2);
        if (random.Next(15) == 0)
            game.LeaveFor(Absence());
        game.Release(target);
    }

    void TrySolution(GameDriver game)
    {
        Note(game, "solve");
        try
        {
            game.Solve();
            if (game.Board.moveCount > 0)
                lastLift = Time.RealNow;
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
