namespace LooseEnds.Workbench;

// Finding the way back to a level, to tell a dead end from a detour. Only a pin that comes up proves a level playable.
sealed partial class Monkey
{
    const float SearchSeconds = 60;
    const float Reading = 0.6f;

    /// <summary>Words in the names of the controls that a player would try first.</summary>
    static readonly string[] Exits =
    [
        "Close",
        "Cancel",
        "Thanks",
        "Play",
        "Next",
        "Cont",
        "Claim",
        "Replay",
        "OnBack",
        "TabHome",
    ];

    float lastLift;

    /// <summary>Tries the controls in reach until a pin can be lifted; a minute in vain is a finding.</summary>
    public bool FindLevel(GameDriver game)
    {
        Note(game, "seek");
        Dictionary<string, int> tries = [];
        for (var giveUp = Time.RealNow + SearchSeconds; Time.RealNow < giveUp; game.Wait(Reading))
        {
            Findings.Inspect(game);
            if (ExposedEnds(game).Count > 0 && CanLiftAnEnd(game))
                return true;
            TapLeastTried(game, tries, favoured: Exits);
        }
        Findings.Stuck.Add(
            $"in {Scenes.Active.Name} under [{string.Join(", ", game.Popups)}] after trying [{string.Join(", ", tries.Keys)}]."
        );
        if (game.Options.Window)
            game.Shot($"stuck-{seed}-{Findings.Stuck.Count}.png");
        return false;
    }

    static List<NeoController> ExposedEnds(GameDriver game) =>
        GamePlayController.instan is { isGameOver: false, isPause: false }
            ? Ends().FindAll(end => game.World.Ui.HitTest(OnScreen(end)) is null)
            : [];

    bool CanLiftAnEnd(GameDriver game)
    {
        if (ExposedEnds(game).FindAll(end => end.ReadyToSelect()) is not { Count: > 0 } ends)
            return false;
        var isLifted = Lift(game, Pick(ends));
        game.Drop();
        return isLifted;
    }

    bool Lift(GameDriver game, NeoController end)
    {
        game.Press(OnScreen(end));
        var isLifted = GamePlayController.instan?.neoSelected is not null && Time.Scale > 0;
        if (isLifted)
            lastLift = Time.RealNow;
        return isLifted;
    }
}
