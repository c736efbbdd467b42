namespace LooseEnds.Workbench;

// Finding the way back to a level, to tell a dead end from a detour.
sealed partial class Monkey
{
    const float SearchSeconds = 60;
    const float Reading = 0.7f;

    /// <summary>Words in the names of the controls that a player would try first.</summary>
    static readonly string[] Exits = ["Close", "Cancel", "Play", "Next", "Continue", "Claim", "Replay", "Back", "Home"];

    static bool IsPlayable(GameDriver game) =>
        GamePlayController.instan is { isGameOver: false, isPause: false }
        && Time.Scale > 0
        && Ends().Any(end => game.World.Ui.HitTest(OnScreen(end)) is null);

    bool FindLevel(GameDriver game)
    {
        Dictionary<string, int> tries = [];
        for (var giveUp = Time.RealNow + SearchSeconds; Time.RealNow < giveUp; game.Wait(Reading))
        {
            Findings.Inspect(game);
            if (IsPlayable(game) || game.World.QuitRequested)
                return true;
            string Key(Control control) => $"{control.GetInParents<PopupBase>()?.Name}/{control.Name}";
            var control = game.ReachableControls()
                .MinBy(control =>
                    tries.GetValueOrDefault(Key(control))
                    + (Exits.Any(control.Name.Contains) ? 0 : 2.5)
                    + random.NextDouble()
                );
            if (control is null)
                game.Click(AnyPoint(game));
            else
            {
                tries[Key(control)] = tries.GetValueOrDefault(Key(control)) + 1;
                Note(game, $"seek {control.Name}");
                game.Tap(control);
            }
        }
        if (IsPlayable(game))
            return true;
        Findings.Stuck.Add(
            $"in {Scenes.Active.Name} under [{string.Join(", ", game.Popups)}] after trying [{string.Join(", ", tries.Keys)}]."
        );
        if (game.Options.Window)
            game.Shot($"stuck-{seed}-{Findings.Stuck.Count}.png");
        return false;
    }
}
