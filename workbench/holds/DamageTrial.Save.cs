using System.Text.Json.Nodes;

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
        var newest = SaveSpoiling.IsAmongCopies(damage) ? ArrangeCopies(damage, options, data.Path) : 0L;
        if (!SaveSpoiling.IsAmongCopies(damage))
            SaveSpoiling.Spoil(damage, Path.Combine(data.Path, DiskSaveStore.SaveName));
        var visit = Task.Factory.StartNew(() => Run(options, _ => { }, refusing), TaskCreationOptions.LongRunning);
        if (Task.WaitAny([visit], Patience) < 0)
            return "the game hangs";
        if (visit.Exception is { } failure)
            return Visit.Describe(failure.GetBaseException());
        if (JudgeSave(visit.Result, damage) is { } fault)
            return fault;
        if (visit.Result.Held.GetValueOrDefault(Coins) < newest)
            return $"the newest copy held {newest} coins, and the game came back with {visit.Result.Held[Coins]}";
        if (SaveSpoiling.SpoilsAValue(damage) && SpoiltInBackup(data.Path) is { } spoilt)
            return $"the backup was given {spoilt}";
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
            // A value is spoilt, and kept aside; the backup's is taken in its place, and the player must hear of it.
            _ when SaveSpoiling.SpoilsAValue(damage) => !visit.Complaints.Any(line =>
                line.Contains("save_part_restored")
            )
                ? "the player is not told that part of the save was taken from the backup"
                : Judge(visit, Damage.Empty, [new Subject(Source.Stored, SpoiltKey(damage), default)])
                    ?? (
                        from held in first.Held
                        where visit.Held.GetValueOrDefault(held.Key) < held.Value
                        select $"{held.Key} fell from {held.Value} to {visit.Held.GetValueOrDefault(held.Key)}"
                    ).FirstOrDefault(),
            _ => Judge(visit, Damage.Empty, []),
        };

    /// <summary>
    /// Leaves the save, which has a sound backup, beside another copy: a newer one, as a start killed between the
    /// renames of a replacement or a save set aside leaves it, or a stale one, dated in the future. Returns the coins
    /// that the newest copy holds.
    /// </summary>
    long ArrangeCopies(SaveDamage damage, RunOptions options, string folder)
    {
        const int Apart = 100;
        var (saved, backup) = (
            Path.Combine(folder, DiskSaveStore.SaveName),
            Path.Combine(folder, DiskSaveStore.BackupName)
        );
        using var elsewhere = new ScratchFolder();
        var older = Path.Combine(elsewhere.Path, DiskSaveStore.SaveName);
        File.Copy(saved, older);
        using (var stale = SaveSpoiling.Open(older))
            SaveSpoiling.Execute(
                stale,
                $"UPDATE preferences SET value = {LevelsPassed - 1} WHERE key = '{Holdings.Level}';"
                    + $"UPDATE preferences SET value = '{{\"Coin\":5}}' WHERE key = '{InventoryData.currencyKey}'"
            );
        // The backup is then one commit further on than the older copy.
        new Installation(options).Run(game => game.World.Prefs.Set("opened", Preference.Of(1)));
        new Installation(options).Run(_ => { });
        if (damage is SaveDamage.BackupFromTheFuture or SaveDamage.NewerSetAsideAfterAGap)
        {
            var currencies = JsonNode.Parse(save[InventoryData.currencyKey].Text!)!;
            currencies[nameof(Currency.Coin)] = SoundCoins + Apart;
            var richer = Preference.Of(currencies.ToJsonString());
            new Installation(options).Run(game => game.World.Prefs.Set(InventoryData.currencyKey, richer));
            using (var newer = SaveSpoiling.Open(saved))
                SaveSpoiling.Execute(newer, "PRAGMA journal_mode = DELETE");
        }
        var future = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var (moved, from) = damage switch
        {
            SaveDamage.BackupFromTheFuture => (saved + ".draft", saved),
            SaveDamage.NewerSetAsideAfterAGap => (saved + ".damaged-2", saved),
            SaveDamage.StaleDraftFromTheFuture => (saved + ".draft", older),
            _ => (saved + ".damaged-1", older),
        };
        File.Copy(from, moved);
        File.Delete(saved);
        File.SetLastWriteTimeUtc(damage == SaveDamage.BackupFromTheFuture ? backup : moved, future);
        return from == saved ? SoundCoins + Apart : SoundCoins;
    }

    const string Coins = $"{InventoryData.currencyKey} {nameof(Currency.Coin)}";

    long SoundCoins => first.Held[Coins];

    static string SpoiltKey(SaveDamage damage) =>
        $"{damage}".StartsWith("Coins", StringComparison.Ordinal) ? InventoryData.currencyKey : Holdings.Level;

    /// <summary>What the backup holds of a value that was spoilt in the save, when it is not what was stored.</summary>
    string? SpoiltInBackup(string folder)
    {
        var held = new SaveFile(Path.Combine(folder, DiskSaveStore.BackupName)).Read()?.Values ?? [];
        return
            (string[])[Holdings.Level, InventoryData.currencyKey] is var keys
            && keys.FirstOrDefault(key => held.GetValueOrDefault(key) != save[key]) is { } spoilt
            ? $"{spoilt} = {held.GetValueOrDefault(key: spoilt)}"
            : null;
    }

    static string Describe(SortedDictionary<string, long> held) =>
        string.Join(", ", held.Select(each => $"{each.Key} {each.Value}"));
}
