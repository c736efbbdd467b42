/*
 * Puts saves in the game's folder that it did not write in that form, and checks that progress
 * survives and later writes reach the file that the next start reads. PlayOnce is one whole run of
 * the game, from opening the folder to closing it, and Prefs is read and written only inside it.
 * Execute changes the save through SQLite directly, mostly between two runs. A test therefore
 * reads as a series of starts, where each sees only what the earlier ones left on disk.
 */
namespace LooseEnds.Tests;

/// <summary>Saves that this game did not write as they stand: made by another program, or changed by one.</summary>
public sealed class ForeignSaveTests : IDisposable
{
    const string Ours = SaveSpoiling.Ours;

    readonly TempFolder folder = new();

    string Save => folder[DiskSaveStore.SaveName];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each table opens as SQLite but differs from the game's own: a null or blob key, no primary
    /// key, an extra column, strict typing, a second table, or a trigger that refuses every new key
    /// but 'coins'.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value); INSERT INTO preferences VALUES (NULL, 1)")]
    [InlineData(Ours + "; INSERT INTO preferences VALUES (x'00ff', 1)")]
    [InlineData("CREATE TABLE preferences (key, value); INSERT INTO preferences VALUES ('coins', 1)")]
    [InlineData(
        "CREATE TABLE preferences (key TEXT PRIMARY KEY, value, changed INTEGER NOT NULL DEFAULT 0) WITHOUT ROWID;"
            + "INSERT INTO preferences VALUES ('name', 'Ann', 1)"
    )]
    [InlineData("CREATE TABLE preferences (key TEXT PRIMARY KEY, value INTEGER) STRICT")]
    [InlineData(Ours + "; CREATE TABLE achievements (name TEXT)")]
    [InlineData(
        Ours
            + "; CREATE TRIGGER frozen BEFORE INSERT ON preferences WHEN new.key <> 'coins' BEGIN SELECT RAISE(ABORT, 'no'); END"
    )]
    public void What_a_foreign_table_holds_is_kept_and_written_where_the_next_start_reads(string sql)
    {
        PlayOnce(_ => Prefs.SetInt("coins", 2));
        PlayOnce(_ => { });
        // With the old save gone, Execute builds the foreign table in a new file. The earlier runs
        // stored 2 and the foreign table holds 5, so the value read tells which source was used.
        File.Delete(Save);
        Execute(sql + "; INSERT INTO preferences (key, value) VALUES ('coins', 5)");

        PlayOnce(world =>
        {
            Assert.Equal(5, Prefs.GetInt("coins"));
            // This passes when there is no notice at all, or one that is not meant for the player.
            Assert.NotEqual(true, world.Store.TakeNotice()?.ForThePlayer);
            Prefs.SetString("name", "Bo");
        });
        // The second start must find both the foreign value and the one written since, and have
        // nothing left to report.
        PlayOnce(world =>
        {
            Assert.Equal((5, "Bo", null), (Prefs.GetInt("coins"), Prefs.GetString("name"), world.Store.TakeNotice()));
            Prefs.SetInt("coins", 6);
        });
        PlayOnce(_ => Assert.Equal(6, Prefs.GetInt("coins")));
        Assert.True(File.Exists(Save + ".damaged-1"));
    }

    [Fact]
    public void A_table_without_values_gives_way_to_the_backup()
    {
        PlayOnce(_ => Prefs.SetInt("coins", 2));
        PlayOnce(_ => { });
        File.Delete(Save);
        Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY); INSERT INTO preferences VALUES ('coins')");
        // The table has a key but no value column, so 2 can only come from the backup, and the
        // notice says so.
        PlayOnce(world => Assert.Equal((2, "save_restored"), (Prefs.GetInt("coins"), world.Store.TakeNotice()?.Term)));
        PlayOnce(_ => Assert.Equal(2, Prefs.GetInt("coins")));
    }

    [Fact]
    public void A_table_changed_while_the_game_runs_is_written_anew()
    {
        PlayOnce(world =>
        {
            Prefs.SetInt("coins", 1);
            world.Step(0.01);
            // The file is there before the writer has made its table in it.
            Assert.True(SpinWait.SpinUntil(() => ((DiskSaveStore)world.Store).HasWritten, 20_000));
            // The column is added while the world is still open, so the next write meets a table
            // that is no longer the one the game made. Both the earlier coin and the later tickets
            // must reach the next start.
            Execute("ALTER TABLE preferences ADD COLUMN changed INTEGER NOT NULL DEFAULT 0");
            Prefs.SetInt("tickets", 3);
        });
        PlayOnce(_ => Assert.Equal((1, 3), (Prefs.GetInt("coins"), Prefs.GetInt("tickets"))));
    }

    [Theory]
    [InlineData("-wal")]
    [InlineData("-journal")]
    public void Side_files_of_another_save_become_neither_the_save_nor_its_backup(string suffix)
    {
        PlayOnce(_ => Prefs.SetInt("coins", 100));
        PlayOnce(_ => { });
        // The side file belongs to a different database but bears the name that SQLite would look
        // for beside this save.
        using (var other = new TempFolder())
            File.WriteAllBytes(
                Save + suffix,
                SaveSpoiling.SideFileOfAnotherSave(other[DiskSaveStore.SaveName], suffix)
            );

        PlayOnce(_ => Assert.Equal(100, Prefs.GetInt("coins")));
        PlayOnce(world => Assert.Equal((100, null), (Prefs.GetInt("coins"), world.Store.TakeNotice())));
        // Without the save, the next start has to draw on the backup, which shows that the strange
        // side file did not get into that either.
        File.Delete(Save);
        PlayOnce(_ => Assert.Equal(100, Prefs.GetInt("coins")));
        Assert.True(File.Exists(Save + ".damaged-1" + suffix));
    }

    [Fact]
    public void Keys_that_are_not_utf8_are_written_anew_byte_for_byte()
    {
        Execute(
            Ours
                + "; INSERT INTO preferences VALUES ('LEVEL', 3), (CAST(x'4c4556454cff' AS TEXT), 1), "
                + "(CAST(x'4c4556454cfe' AS TEXT), 2), (CAST(x'c3a9e282ac' AS TEXT), 4); CREATE TABLE achievements (name TEXT)"
        );
        // Two of the keys differ only in a last byte that is not valid UTF-8. All four must stay
        // apart, although decoding with replacement characters would make those two equal.
        PlayOnce(_ => Assert.Equal((3, 4), (Prefs.GetInt("LEVEL"), Prefs.Keys.Count())));
        PlayOnce(_ => { });
        string[] keys = ["4C4556454C:3", "4C4556454CFE:2", "4C4556454CFF:1", "C3A9E282AC:4"];
        Assert.Equal(keys, Keys(Save));
        Assert.Equal(keys, Keys(folder[DiskSaveStore.BackupName]));
    }

    static string[] Keys(string path)
    {
        using var connection = SaveSpoiling.Open(path);
        using var command = connection.CreateCommand();
        // Hex shows the exact bytes of a key. Sorting by the joined text puts "4C4556454C:3"
        // before "4C4556454CFE:2", since a colon sorts before a letter.
        command.CommandText = "SELECT hex(key) || ':' || value FROM preferences ORDER BY 1";
        using var rows = command.ExecuteReader();
        var keys = new List<string>();
        while (rows.Read())
            keys.Add(rows.GetString(0));
        return [.. keys];
    }

    void Execute(string sql)
    {
        using var connection = SaveSpoiling.Open(Save);
        SaveSpoiling.Execute(connection, sql);
    }

    void PlayOnce(Action<World> play)
    {
        // The world is disposed before the folder, in reverse order of declaration, so that the
        // next run can open the folder again.
        using var data = new PlayerFolder(folder.Path);
        using var world = data.CreateWorld();
        play(world);
    }
}
