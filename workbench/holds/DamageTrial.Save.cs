namespace LooseEnds.Workbench;

sealed partial class DamageTrial
{
    /// <summary>What goes wrong when the player's save file, which has a sound backup, is spoilt; null when nothing does.</summary>
    public string? Try(SaveDamage damage)
    {
        using var data = new ScratchFolder();
        var options = Options with { DataFolder = data.Path };
        new Installation(options).Run(Restoring(save, Damage.Empty, []));
        new Installation(options).Run(_ => { });
        SaveSpoiling.Spoil(damage, Path.Combine(data.Path, DiskSaveStore.SaveName));
        var visit = Task.Factory.StartNew(() => Run(options, _ => { }, refusing), TaskCreationOptions.LongRunning);
        if (Task.WaitAny([visit], Patience) < 0)
            return "the game hangs";
        if (visit.Exception is { } failure)
            return Visit.Describe(failure.GetBaseException());
        if (Judge(visit.Result, Damage.Empty, []) is { } fault)
            return fault;
        var (left, next) = (Describe(visit.Result.Held), "");
        new Installation(options).Run(game =>
        {
            game.Boot().Until(() => !Scenes.IsLoaded(GameScenes.Loading), what: "the end of the loading screen");
            next = Describe(Holdings.Read());
        });
        return next == left ? null : $"the game was left with {left}, and the next start came back with {next}";
    }

    static string Describe(SortedDictionary<string, long> held) =>
        string.Join(", ", held.Select(each => $"{each.Key} {each.Value}"));
}
