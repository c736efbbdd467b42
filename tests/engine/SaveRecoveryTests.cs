/*
 * Damages the save folder between short starts and checks that the progress returns and is still
 * there on later starts. MakeProgress writes a known number of keys, and an empty PlayOnce after
 * it brings them into the backup, so most tests begin with that pair. The damage is then done to
 * the files directly, and further starts check the level, the key count and the notice. Starts
 * that could block on a pipe run through WithoutHanging, which turns a hang into a failure.
 */
namespace LooseEnds.Tests;

/// <summary>A save that went missing, was emptied or was made a pipe: the progress comes back, and stays.</summary>
public sealed class SaveRecoveryTests : IDisposable
{
    const int Keys = 60;
    const int Level = 25;

    readonly TempFolder folder = new();

    string Save => folder[DiskSaveStore.SaveName];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("missing")]
    [InlineData("empty table")]
    [InlineData("pipe")]
    public void Progress_restored_from_the_backup_lasts_three_starts(string loss)
    {
        PlayOnce(_ => MakeProgress());
        PlayOnce(_ => { });
        // An emptied table is still a valid database, so it has to be recognised by its content.
        // The pipe needs the name free, hence the deletion before it.
        if (loss == "empty table")
            Execute(Save, "DELETE FROM preferences");
        else
            File.Delete(Save);
        if (loss == "pipe")
            SaveSpoiling.MakePipe(Save);

        PlayOnce(world =>
        {
            Assert.Equal((Level, "save_restored"), (Prefs.GetInt("LEVEL"), world.Store.TakeNotice()?.Term));
            // A frame that changes one key, as the first frame of a start does.
            Prefs.SetInt("opened", 1);
        });
        // These starts find 61 keys, the 60 restored and the one added. Had the restoring start
        // written only its changed key, one row would be left.
        for (var start = 2; start <= 3; start++)
            PlayOnce(world =>
            {
                Assert.Equal(
                    (Level, Keys + 1, null),
                    (Prefs.GetInt("LEVEL"), Prefs.Keys.Count(), world.Store.TakeNotice())
                );
            });
        Assert.Equal((Keys + 1, Keys + 1), (Rows(Save), Rows(folder[DiskSaveStore.BackupName])));
    }

    [Theory]
    [InlineData("save.db-journal")]
    [InlineData("save.db-wal")]
    [InlineData("save.db-shm")]
    [InlineData("backup.db")]
    public void A_pipe_as_a_side_file_or_the_backup_neither_hangs_the_start_nor_costs_the_progress(string file)
    {
        PlayOnce(_ => MakeProgress());
        PlayOnce(_ => { });
        // Deleting a file that is not there does nothing, so this also serves side files that the
        // last start did not leave behind.
        File.Delete(folder[file]);
        SaveSpoiling.MakePipe(folder[file]);

        WithoutHanging(() => PlayOnce(_ => Assert.Equal(Level, Prefs.GetInt("LEVEL"))));
        WithoutHanging(() =>
            PlayOnce(world => Assert.Equal((Level, null), (Prefs.GetInt("LEVEL"), world.Store.TakeNotice())))
        );
        // The mark goes after .db and before any suffix: save.db-wal becomes
        // save.db.damaged-1-wal, and backup.db becomes backup.db.damaged-1.
        Assert.True(File.Exists(folder[file.Replace(".db", ".db.damaged-1")]));
    }

    [Fact]
    public void A_pipe_as_the_backup_of_a_missing_save_does_not_hang_the_start()
    {
        SaveSpoiling.MakePipe(folder[DiskSaveStore.BackupName]);
        WithoutHanging(() => PlayOnce(world => Assert.Equal("save_lost", world.Store.TakeNotice()?.Term)));
        WithoutHanging(() => PlayOnce(world => Assert.Null(world.Store.TakeNotice())));
    }

    /// <summary>
    /// Where the save can still be read, the level passed since the backup must survive. Where it
    /// is missing or damaged, only the backup's level can be asked for.
    /// </summary>
    [Theory]
    [InlineData(nameof(Replacement.SoundSave), Level + 1)]
    [InlineData(nameof(Replacement.ForeignSave), Level + 1)]
    [InlineData(nameof(Replacement.MissingSave), Level)]
    [InlineData(nameof(Replacement.DamagedSave), Level)]
    public void A_kill_at_any_rename_of_a_replacement_costs_no_progress(string found, int level)
    {
        PlayOnce(_ => MakeProgress());
        PlayOnce(_ => { });
        // A level passed since the backup, which only the save holds.
        PlayOnce(_ => Prefs.SetInt("LEVEL", Level + 1));
        RenameKills.Spoil(Enum.Parse<Replacement>(found), folder.Path);
        var kills = 0;
        // Tries a kill at the first rename, then the second, and so on, until KillAt reports that
        // there was none left to stop at.
        for (var at = 1; ; at++)
        {
            // Each kill works on a fresh copy of the spoilt folder, so the damage of one round
            // does not carry into the next.
            using var left = new TempFolder();
            foreach (var file in Directory.GetFiles(folder.Path))
                File.Copy(file, left[Path.GetFileName(file)]);
            if (!RenameKills.KillAt(left.Path, at))
                break;
            kills++;
            for (var start = 1; start <= 3; start++)
                PlayOnce(
                    world =>
                    {
                        Assert.Equal((level, true), (Prefs.GetInt("LEVEL"), Prefs.Keys.Count() >= Keys));
                        // A notice is accepted in the first two starts, but the third must be
                        // silent.
                        Assert.True(start < 3 || world.Store.TakeNotice() is null, $"Killed at rename {at}.");
                    },
                    left.Path
                );
            var (saved, backedUp) = (Rows(left[DiskSaveStore.SaveName]), Rows(left[DiskSaveStore.BackupName]));
            Assert.True(saved >= Keys && backedUp >= Keys, $"Killed at rename {at}: {saved} and {backedUp} keys.");
        }
        // If no rename were reached, the loop would end at once and the test would have checked
        // nothing.
        Assert.NotEqual(0, kills);
    }

    /// <summary>
    /// A real without a fraction and text holding a whole number both read as 25, so nothing is set
    /// aside and no notice is due.
    /// </summary>
    [Theory]
    [InlineData("25.0")]
    [InlineData("'25'")]
    [InlineData("'+25'")]
    public void A_whole_number_stored_as_another_type_is_that_number(string stored)
    {
        PlayOnce(_ => MakeProgress());
        Execute(Save, $"UPDATE preferences SET value = {stored} WHERE key = 'LEVEL'");
        PlayOnce(world =>
        {
            Assert.Equal((Level, false), (Prefs.GetInt("LEVEL"), Prefs.HasKey("LEVEL" + Prefs.UnreadableSuffix)));
            Assert.Null(world.Store.TakeNotice());
        });
    }

    [Fact]
    public void Coins_that_cannot_be_read_are_kept_byte_for_byte_and_the_player_is_told()
    {
        const string Coins = "'USER_CURRENCIES_KEY'";
        PlayOnce(_ => MakeProgress());
        // The two bytes added are not valid UTF-8. Joining them on as a blob and casting back puts
        // them in unchanged, still stored as text.
        Execute(
            Save,
            $"UPDATE preferences SET value = CAST(CAST(value AS BLOB) || x'C328' AS TEXT) WHERE key = {Coins}"
        );
        var spoilt = Hex($"SELECT typeof(value) || hex(value) FROM preferences WHERE key = {Coins}");
        TestGame.Run(
            new RunOptions { DataFolder = folder.Path },
            game => Assert.Contains(Terms.Translate("save_part_unreadable"), game.Boot().Wait(10).Texts())
        );
        // Coins carries its SQL quotes, so the closing one is cut off and put back after the
        // suffix.
        var kept = Hex($"SELECT typeof(value) || hex(value) FROM preferences WHERE key = {Coins[..^1]}.unreadable'");
        Assert.Equal(spoilt, kept);
        // Makes sure the spoiling took effect, since two equal but sound values would pass the
        // comparison above.
        Assert.Equal(("text", "C328"), (spoilt[..4], spoilt[^4..]));
    }

    string Hex(string sql)
    {
        using var connection = SaveSpoiling.Open(Save);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Two named keys and key2 to key59 make the 60 that Keys promises; a key added here must be
    /// counted there.
    /// </summary>
    void MakeProgress()
    {
        Prefs.SetInt("LEVEL", Level);
        Prefs.SetString("USER_CURRENCIES_KEY", """{"Coin":2780,"Ticket":4}""");
        for (var key = 2; key < Keys; key++)
            Prefs.SetString($"key{key}", $"{key}");
    }

    /// <summary>
    /// The path lets the kill test play on its copies instead of the shared folder.
    /// </summary>
    void PlayOnce(Action<World> play, string? path = null)
    {
        using var data = new PlayerFolder(path ?? folder.Path);
        using var world = data.CreateWorld();
        play(world);
    }

    static long Rows(string path)
    {
        using var connection = SaveSpoiling.Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM preferences";
        return (long)command.ExecuteScalar()!;
    }

    static void Execute(string path, string sql)
    {
        using var connection = SaveSpoiling.Open(path);
        SaveSpoiling.Execute(connection, sql);
    }

    /// <summary>
    /// The start runs on another thread, because a blocked open cannot be interrupted from here.
    /// After a minute Wait returns false and the test fails, with the task left behind.
    /// </summary>
    static void WithoutHanging(Action run)
    {
        // Not a measure of speed: before this was mended, the start waited for a writer to the pipe for ever.
        var running = Task.Run(run);
        Assert.True(running.Wait(TimeSpan.FromMinutes(1)), "The start is still waiting on the pipe.");
        running.GetAwaiter().GetResult();
    }
}
