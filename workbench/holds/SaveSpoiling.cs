/*
 * Turns a sound save, an SQLite file with a preferences table, into one of the states that
 * SaveDamage names. Spoil tries four routes in turn and stops at the first that fits: delete files
 * or put pipes in their place, change values with one statement, lay another database's side file
 * next to the save, or rebuild the whole table. The last three go through Open and Execute, which
 * other code can also call. Damage that concerns several copies of a save is refused here.
 */
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Workbench;

/// <summary>The ways in which the save file itself is not what the game wrote.</summary>
enum SaveDamage
{
    KeylessRow,
    KeyOfBytes,
    RepeatedKeys,
    ExtraColumn,
    NoValueColumn,
    OtherTable,
    Trigger,
    WalOfAnotherSave,
    JournalOfAnotherSave,
    MissingSave,
    EmptyTable,
    PipeAsSave,
    PipeAsWal,
    PipeAsJournal,
    PipeAsShm,
    PipeAsBackupOfMissingSave,
    /// <summary>
    /// The number stays equal but its storage class changes, so 7 becomes 7.0.
    /// </summary>
    LevelAsReal,
    CoinsNotUtf8,
    CoinsCutOff,
    LevelAsFraction,
    LevelTooLarge,
    LevelNotUtf8,
    BackupFromTheFuture,
    StaleDraftFromTheFuture,
    StaleSetAsideFromTheFuture,
    NewerSetAsideAfterAGap,
}

/// <summary>Rebuilds a sound save as another program might have left it.</summary>
static class SaveSpoiling
{
    /// <summary>
    /// The value column has no declared type, so SQLite keeps each value in the storage class it
    /// was given; with an INTEGER column a real 7.0 would turn back into 7. WITHOUT ROWID also
    /// makes the key refuse NULL.
    /// </summary>
    public const string Ours = "CREATE TABLE preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID";
    /// <summary>
    /// Naming both columns lets this fill a table that has further columns, provided they have
    /// defaults. It needs the old table to be called sound already.
    /// </summary>
    const string Copied = "INSERT INTO preferences (key, value) SELECT key, value FROM sound";

    /// <summary>Whether one progress value is spoilt, which the backup holds sound.</summary>
    public static bool SpoilsAValue(SaveDamage damage) =>
        damage
            is SaveDamage.CoinsNotUtf8
                or SaveDamage.CoinsCutOff
                or SaveDamage.LevelAsFraction
                or SaveDamage.LevelTooLarge
                or SaveDamage.LevelNotUtf8;

    /// <summary>Whether the save is missing, and several copies of it stand in the folder, the clock lying about them.</summary>
    public static bool IsAmongCopies(SaveDamage damage) =>
        damage
            is SaveDamage.BackupFromTheFuture
                or SaveDamage.StaleDraftFromTheFuture
                or SaveDamage.StaleSetAsideFromTheFuture
                or SaveDamage.NewerSetAsideAfterAGap;

    public static void Spoil(SaveDamage damage, string save)
    {
        var (folder, backup) = (System.IO.Path.GetDirectoryName(save)!, DiskSaveStore.BackupName);
        switch (damage)
        {
            case SaveDamage.MissingSave:
                File.Delete(save);
                return;
            case SaveDamage.PipeAsSave or SaveDamage.PipeAsWal or SaveDamage.PipeAsJournal or SaveDamage.PipeAsShm:
                // The file is derived from the member's name: past the six letters of PipeAs,
                // PipeAsWal leaves "wal" and gives the save's path plus "-wal", while PipeAsSave
                // gives the save itself. Renaming such a member changes the path.
                var pipe =
                    save
                    + $"{damage}"[6..].ToLowerInvariant() switch
                    {
                        "save" => "",
                        var side => "-" + side,
                    };
                // A pipe cannot be made at a path that is taken, so the file goes first; deleting
                // one that does not exist does nothing.
                File.Delete(pipe);
                MakePipe(pipe);
                return;
            case SaveDamage.PipeAsBackupOfMissingSave:
                File.Delete(save);
                File.Delete(System.IO.Path.Combine(folder, backup));
                MakePipe(System.IO.Path.Combine(folder, backup));
                return;
            // Without this stop these kinds would fall through to the default arm of the rebuild
            // and quietly get the trigger.
            case var _ when IsAmongCopies(damage):
                throw new ArgumentException($"{damage} is a matter of several copies, not of the save alone.");
        }
        // Null means that no single statement does the damage, and the later routes are tried. C3
        // opens a two-byte UTF-8 sequence that 28 cannot continue, and FF never occurs in UTF-8;
        // the casts through BLOB append such bytes to a value that still counts as text. A level
        // of 3 becomes 3.5 as a fraction, and 1L << 40 is beyond a 32-bit integer.
        if (
            damage switch
            {
                SaveDamage.EmptyTable => "DELETE FROM preferences",
                SaveDamage.LevelAsReal =>
                    $"UPDATE preferences SET value = CAST(value AS REAL) WHERE key = '{Holdings.Level}'",
                SaveDamage.CoinsNotUtf8 =>
                    "UPDATE preferences SET value = CAST(CAST(value AS BLOB) || x'C328' AS TEXT) "
                        + $"WHERE key = '{InventoryData.currencyKey}'",
                SaveDamage.CoinsCutOff =>
                    $"UPDATE preferences SET value = '{{Coin:' WHERE key = '{InventoryData.currencyKey}'",
                SaveDamage.LevelAsFraction =>
                    $"UPDATE preferences SET value = value + 0.5 WHERE key = '{Holdings.Level}'",
                SaveDamage.LevelTooLarge => $"UPDATE preferences SET value = {1L << 40} WHERE key = '{Holdings.Level}'",
                SaveDamage.LevelNotUtf8 =>
                    $"UPDATE preferences SET value = CAST(CAST(value AS BLOB) || x'FF' AS TEXT) WHERE key = '{Holdings.Level}'",
                _ => null,
            } is
            { } change
        )
        {
            using var spoilt = Open(save);
            Execute(spoilt, change);
            return;
        }
        // The save itself is not touched; only the file beside it comes from a different database,
        // built in a scratch folder.
        if (damage is SaveDamage.WalOfAnotherSave or SaveDamage.JournalOfAnotherSave)
        {
            var suffix = damage == SaveDamage.WalOfAnotherSave ? "-wal" : "-journal";
            using var other = new ScratchFolder();
            File.WriteAllBytes(
                save + suffix,
                SideFileOfAnotherSave(System.IO.Path.Combine(other.Path, "other.db"), suffix)
            );
            return;
        }
        // Each script must create a new preferences table out of sound. A NULL key needs an
        // ordinary table, whose TEXT primary key admits it. Repeated keys need a table without a
        // primary key, where the stale rows go in before the true ones. The trigger comes after
        // the copy, which it would otherwise abort.
        var rebuilt = damage switch
        {
            SaveDamage.KeylessRow => $"CREATE TABLE preferences (key TEXT PRIMARY KEY, value); {Copied};"
                + "INSERT INTO preferences VALUES (NULL, 1)",
            SaveDamage.KeyOfBytes => $"{Ours}; {Copied}; INSERT INTO preferences VALUES (x'00ff', 1)",
            SaveDamage.RepeatedKeys => $"CREATE TABLE preferences (key, value); INSERT INTO preferences "
                + $"SELECT key, 'stale' FROM sound; {Copied}",
            SaveDamage.ExtraColumn => "CREATE TABLE preferences (key TEXT PRIMARY KEY, value, changed INTEGER NOT NULL "
                + $"DEFAULT 0) WITHOUT ROWID; {Copied}",
            SaveDamage.NoValueColumn => "CREATE TABLE preferences (key TEXT PRIMARY KEY);"
                + "INSERT INTO preferences SELECT key FROM sound",
            SaveDamage.OtherTable => $"{Ours}; {Copied}; CREATE TABLE achievements (name TEXT)",
            _ => $"{Ours}; {Copied}; CREATE TRIGGER frozen BEFORE INSERT ON preferences BEGIN "
                + "SELECT RAISE(ABORT, 'frozen'); END",
        };
        using var connection = Open(save);
        // The rename frees the name preferences while the old rows stay readable as sound, so the
        // drop has to come last.
        Execute(connection, $"ALTER TABLE preferences RENAME TO sound; {rebuilt}; DROP TABLE sound");
    }

    /// <summary>Left as a game killed while saving would leave it, holding 5 coins.</summary>
    public static byte[] SideFileOfAnotherSave(string path, string suffix)
    {
        // The path must be that of a new database, as creating the table fails where it already
        // exists.
        using var connection = Open(path);
        var mode = suffix == "-wal" ? "WAL" : "DELETE";
        Execute(connection, $"PRAGMA journal_mode = {mode}; {Ours}; INSERT INTO preferences VALUES ('coins', 5)");
        // A small cache spills the pages of an unfinished change into the file, after their old contents are journalled.
        Execute(connection, "PRAGMA cache_size = 1; BEGIN");
        for (var row = 0; row < 500; row++)
            Execute(connection, $"INSERT INTO preferences VALUES ('row {row}', '{new string('x', 200)}')");
        // Read while the change is still open: the rollback would remove the journal, and closing
        // the last connection would normally remove the WAL.
        var left = File.ReadAllBytes(path + suffix);
        Execute(connection, "ROLLBACK");
        return left;
    }

    public static void MakePipe(string path)
    {
        // This is 666 in octal, read and write for owner, group and others, from which the
        // process's umask still takes its share.
        const int ReadAndWrite = 0b110_110_110;
        if (MakeFifo(path, ReadAndWrite) != 0)
            throw new IOException($"No pipe could be made: error {Marshal.GetLastPInvokeError()}.");
    }

    /// <summary>
    /// SetLastError keeps the errno of the call for the exception's message.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// The caller disposes of the connection. Without pooling that really closes the file, instead
    /// of leaving a handle open on a save that is about to be replaced or read. A missing file is
    /// created.
    /// </summary>
    public static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        connection.Open();
        return connection;
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
