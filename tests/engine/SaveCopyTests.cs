/*
 * Plays short starts on a temporary folder, rearranges or spoils the save files between them, and
 * checks which copy the next start takes. PlayOnce opens a world on the folder without running the
 * game, and Progress uses it to write a level and coins. A start gives the backup what it found in
 * the save, before its own changes, so progress reaches the backup only with the start after it.
 * TestGame.Run takes over where the game itself must read the values, and Query looks into the
 * database files directly.
 */
using System.Diagnostics;

namespace LooseEnds.Tests;

/// <summary>
/// Which copy of the save a start takes, whatever the clock said when each was written, and what the backup is given.
/// </summary>
public sealed class SaveCopyTests : IDisposable
{
    /// <summary>
    /// The level tells the copies apart: whichever of these numbers a start shows names the copy it
    /// took.
    /// </summary>
    const int Stale = 20;
    const int Backed = 25;
    const int Newest = 30;
    static readonly DateTime Future = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly TempFolder folder = new();
    /// <summary>
    /// Keeps the old copy out of the folder under test, where a start could find it.
    /// </summary>
    readonly TempFolder elsewhere = new();

    string Save => folder[DiskSaveStore.SaveName];

    string Backup => folder[DiskSaveStore.BackupName];

    string Older => elsewhere[DiskSaveStore.SaveName];

    public void Dispose()
    {
        folder.Dispose();
        elsewhere.Dispose();
    }

    [Theory]
    [InlineData("a backup dated in the future, and a whole draft", Newest)]
    [InlineData("a stale draft dated in the future", Backed)]
    [InlineData("a stale copy set aside, dated in the future", Backed)]
    [InlineData("a newer copy set aside after a gap in the numbers", Newest)]
    public void The_newest_copy_wins_three_starts_whatever_the_file_times_say(string found, int level)
    {
        Progress(Stale, 5);
        // SQLite may hold committed rows in a write-ahead log beside the database, and copying the
        // one file would then lose them.
        Assert.False(File.Exists(Save + "-wal"));
        File.Copy(Save, Older);
        Progress(Backed, 280);
        // An empty start, which brings the level just written into the backup.
        PlayOnce(_ => { });
        switch (found)
        {
            case "a backup dated in the future, and a whole draft":
                Progress(Newest, 900);
                // As a start killed between the renames of a replacement leaves it.
                Execute(Save, "PRAGMA journal_mode = DELETE");
                // Leaving write-ahead logging has folded the log into the database, so moving this
                // one file takes the whole save along.
                File.Move(Save, Save + ".draft");
                File.SetLastWriteTimeUtc(Backup, Future);
                break;
            case "a stale draft dated in the future":
                File.Delete(Save);
                MoveIn(Older, Save + ".draft");
                break;
            case "a stale copy set aside, dated in the future":
                File.Delete(Save);
                MoveIn(Older, Save + ".damaged-1");
                break;
            // There is no first copy set aside, so a search that stopped at the first missing
            // number would miss this one and fall back to the backup's 25.
            case "a newer copy set aside after a gap in the numbers":
                Progress(Newest, 900);
                File.Move(Save, Save + ".damaged-2");
                break;
            default:
                throw new ArgumentException(found);
        }

        // The first start may report what it did; the later ones must be silent, and the level
        // must hold through them all.
        for (var start = 1; start <= 3; start++)
            PlayOnce(world =>
            {
                Assert.Equal(level, Prefs.GetInt("LEVEL"));
                if (start > 1)
                    Assert.Null(world.Store.TakeNotice());
            });
        Assert.Equal((level, level), (Level(Save), Level(Backup)));
    }

    [Fact]
    public void A_save_put_back_from_elsewhere_is_played_and_the_newer_backup_set_aside_not_overwritten()
    {
        Progress(Stale, 5);
        File.Copy(Save, Older);
        Progress(Backed, 280);
        PlayOnce(_ => { });
        // Unlike a draft or a copy set aside, a sound file under the save's own name wins over a
        // newer backup: level 20 is played and 25 is moved aside.
        MoveIn(Older, Save);

        PlayOnce(_ => Assert.Equal(Stale, Prefs.GetInt("LEVEL")));
        Assert.Equal((Stale, Backed), (Level(Backup), Level(Backup + ".damaged-1")));
    }

    /// <summary>
    /// In turn: a number that is not whole, 2 to the 40th, which exceeds an int, text with a byte
    /// that UTF-8 never uses, and JSON that breaks off. Each is an SQL expression placed in the
    /// UPDATE as it stands, so text carries its own quotes.
    /// </summary>
    [Theory]
    [InlineData("LEVEL", "25.5")]
    [InlineData("LEVEL", "1099511627776")]
    [InlineData("LEVEL", "CAST(CAST('25' AS BLOB) || x'FF' AS TEXT)")]
    [InlineData("USER_CURRENCIES_KEY", "'{Coin:'")]
    public void A_value_that_cannot_be_read_is_taken_from_the_backup_and_never_reaches_it(string key, string spoilt)
    {
        Progress(Backed, 280);
        PlayOnce(_ => { });
        var sound = Value(Save, key);
        Execute(Save, $"UPDATE preferences SET value = {spoilt} WHERE key = '{key}'");
        var kept = Value(Save, key);

        var options = new RunOptions { DataFolder = folder.Path };
        TestGame.Run(
            options,
            game =>
            {
                Assert.Equal("save_part_restored", game.World.Store.TakeNotice()?.Term);
                Assert.Equal((Backed, 280), (VeltoSDKHelper.GetLevel(), Coins()));
            }
        );
        // Checked after the repairing start and before the next, so the spoilt value cannot have
        // passed through the backup unseen.
        Assert.Equal(sound, Value(Backup, key));
        TestGame.Run(
            options,
            _ => Assert.Equal((Backed, 280), (VeltoSDKHelper.GetLevel(), Coins())),
            game =>
            {
                Assert.Equal((Backed, 280), (VeltoSDKHelper.GetLevel(), Coins()));
                Assert.Null(game.World.Store.TakeNotice());
            }
        );
        Assert.Equal((sound, sound), (Value(Save, key), Value(Backup, key)));
        // A number too large for the game is kept as its digits.
        Assert.Equal(kept.Split(':')[1], Value(Save, key + ".unreadable").Split(':')[1]);
    }

    [Fact]
    public void A_value_that_reads_in_neither_copy_keeps_the_save_s_own_aside_and_says_so()
    {
        Progress(Backed, 280);
        PlayOnce(_ => Prefs.SetString("USER_CURRENCIES_KEY", "{Coin:"));
        // The second start copies the first torn value into the backup and leaves a different one
        // in the save, so the assertions can tell whose value was kept.
        PlayOnce(_ => Prefs.SetString("USER_CURRENCIES_KEY", "[Coin"));
        TestGame.Run(
            new RunOptions { DataFolder = folder.Path },
            game => Assert.Equal("save_part_unreadable", game.World.Store.TakeNotice()?.Term)
        );
        Assert.Equal("text:" + Convert.ToHexString("[Coin"u8), Value(Save, "USER_CURRENCIES_KEY.unreadable"));
        Assert.Equal("text:" + Convert.ToHexString("{Coin:"u8), Value(Backup, "USER_CURRENCIES_KEY"));
    }

    [Fact]
    public void A_start_that_stops_before_the_progress_is_read_gives_the_backup_nothing()
    {
        Progress(Backed, 280);
        PlayOnce(_ => { });
        var sound = Value(Backup, "USER_CURRENCIES_KEY");
        Execute(Save, "UPDATE preferences SET value = '{Coin:' WHERE key = 'USER_CURRENCIES_KEY'");

        // A video driver that no system has stops the start as a window that cannot open does, before the first frame.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, [typeof(Desktop.Program).Assembly.Location, "--data", folder.Path])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["SDL_VIDEO_DRIVER"] = "none-such",
                ["DISPLAY"] = null,
                ["WAYLAND_DISPLAY"] = null,
            },
        };
        using var game = Process.Start(start)!;
        // The output is read to its end before waiting for the exit; the other way round, a child
        // that filled the pipe would block and neither side would go on.
        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        // Shows that the start stopped at the window and not at something earlier.
        Assert.Contains("window", said);
        Assert.Equal(sound, Value(Backup, "USER_CURRENCIES_KEY"));
    }

    static int Coins() => InventoryData.LoadInventory().GetCurrency(Currency.Coin);

    void Progress(int level, int coins) =>
        PlayOnce(_ =>
        {
            Prefs.SetInt("LEVEL", level);
            Prefs.SetString("USER_CURRENCIES_KEY", $$"""{"Coin":{{coins}}}""");
        });

    /// <summary>
    /// The date is set after the copy, which would otherwise bring its own.
    /// </summary>
    static void MoveIn(string from, string to)
    {
        File.Copy(from, to, overwrite: true);
        File.SetLastWriteTimeUtc(to, Future);
    }

    /// <summary>
    /// The world is disposed before the folder it was made from, as using declarations end in
    /// reverse order.
    /// </summary>
    void PlayOnce(Action<World> play)
    {
        using var data = new PlayerFolder(folder.Path);
        using var world = data.CreateWorld();
        play(world);
    }

    static long Level(string path) => Query<long>(path, "SELECT value FROM preferences WHERE key = 'LEVEL'");

    /// <summary>
    /// Gives the storage type and the bytes, so a change of either shows. SQLite's hex takes a
    /// number by its digits: the integer 25 reads as integer:3235.
    /// </summary>
    static string Value(string path, string key) =>
        Query<string>(path, $"SELECT typeof(value) || ':' || hex(value) FROM preferences WHERE key = '{key}'");

    /// <summary>
    /// The cast unboxes, so T has to be the exact type SQLite returns: long for a whole number, not
    /// int.
    /// </summary>
    static T Query<T>(string path, string sql)
    {
        using var connection = SaveSpoiling.Open(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (T)command.ExecuteScalar()!;
    }

    static void Execute(string path, string sql)
    {
        using var connection = SaveSpoiling.Open(path);
        SaveSpoiling.Execute(connection, sql);
    }
}
