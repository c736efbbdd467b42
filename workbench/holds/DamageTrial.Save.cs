namespace LooseEnds.Workbench;

sealed partial class DamageTrial
{
    /// <summary>
    /// What goes wrong when the player's save file, which has a sound backup, is spoilt; null when nothing does. The
    /// progress that comes back must stay for two more starts.
    /// </summary>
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
        if (JudgeSave(visit.Result, damage) is { } fault)
            return fault;
        var left = Describe(visit.Result.Held);
        for (var start = 2; start <= 3; start++)
        {
            var next = "";
            new Installation(options).Run(game =>
            {
                game.Boot().Until(() => !Scenes.IsLoaded(GameScenes.Loading), what: "the end of the loading screen");
                next = Describe(Holdings.Read());
            });
            if (next != left)
                return $"the game was left with {left}, and start {start} came back with {next}";
        }
        return null;
    }

    string? JudgeSave(Visit visit, SaveDamage damage) =>
        damage switch
        {
            // Nothing is left to restore: the start goes on, with a new game.
            SaveDamage.PipeAsBackupOfMissingSave => null,
            // The coins are spoilt, and kept aside; the player must hear of it.
            SaveDamage.CoinsNotUtf8 => visit.Complaints.Any(line => line.Contains("save_part_unreadable"))
                ? Judge(visit, Damage.Empty, [new Subject(Source.Stored, InventoryData.currencyKey, default)])
                : "the player is not told that the coins cannot be read",
            _ => Judge(visit, Damage.Empty, []),
        };

    static string Describe(SortedDictionary<string, long> held) =>
        string.Join(", ", held.Select(each => $"{each.Key} {each.Value}"));
}
