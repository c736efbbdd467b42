using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// One SQLite file of preferences. A value's type is its SQLite storage class. Each commit stamps the file's own number
/// on its first page, so that side files that another database left beside it can be told from its own, and stores the
/// count of commits that the progress it holds has been through, by which copies of one save are told newer or older
/// whatever their file times say.
/// </summary>
sealed partial class SaveFile(string path) : IDisposable
{
    const string TableDefinition = "CREATE TABLE preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID";
    const string CommitsDefinition = "CREATE TABLE commits (number INTEGER NOT NULL)";

    /// <summary>The database comes first: without it SQLite disregards the others, whenever a move is cut short.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-journal", "-shm"];

    /// <summary>Called before each rename, which is where a kill is most likely to cost a file.</summary>
    internal static Action? Renaming;

    SqliteConnection? writer;
    int identity;

    public bool Exists => File.Exists(path);

    public string Name => Path.GetFileName(path);

    string FullName => path;

    /// <summary>The copy that <see cref="Replace"/> writes before it moves it in, as a kill may have left it.</summary>
    public SaveFile Draft => new(path + ".draft");

    /// <param name="commits">The count of commits that the file holds once these changes are in.</param>
    public void Write(IEnumerable<KeyValuePair<string, Preference?>> changes, long commits)
    {
        if (writer is null)
        {
            SetAsideOddFiles();
            writer = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Run(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            identity = Run(writer, "PRAGMA user_version") is long stamped and not 0 ? (int)stamped : NewIdentity();
        }
        Commit(writer, changes, commits);
    }

    /// <summary>
    /// Replaces the file, in one step, by one that holds these values, once that one is read back whole. The file that
    /// it replaces is set aside or deleted.
    /// </summary>
    public void Replace(IReadOnlyDictionary<string, Preference> values, long commits, bool setAside)
    {
        Dispose();
        SetAsideOddFiles();
        Draft.SetAsideOddFiles();
        var draft = Draft.FullName;
        try
        {
            DeleteWithSideFiles(draft);
            // A rollback journal puts every committed page in the file itself, so the one file that is moved is whole.
            using (var connection = Connect(draft, SqliteOpenMode.ReadWriteCreate))
            {
                Run(connection, "PRAGMA journal_mode = DELETE; PRAGMA synchronous = FULL");
                identity = NewIdentity();
                var changes = values.Select(entry => KeyValuePair.Create(entry.Key, (Preference?)entry.Value));
                Commit(connection, changes, commits);
            }
            ProveWhole(draft, values, commits);
            if (setAside)
                SetAside();
            else
                DeleteWithSideFiles(path, keepMain: true);
            Rename(draft, path, overwrite: true);
        }
        catch
        {
            TryToDelete(draft);
            throw;
        }
    }

    /// <summary>Puts the draft in the file's place, and what stands there aside.</summary>
    public void TakeDraft()
    {
        SetAside();
        Rename(Draft.FullName, path);
    }

    /// <summary>What the draft holds, when it was left whole: it was read back so before anything was renamed.</summary>
    public SaveContents? WholeDraft()
    {
        var draft = Draft;
        if (Suffixes.Skip(1).Any(suffix => Path.Exists(draft.FullName + suffix)) || draft.SetAsideOddFiles().Count > 0)
            return null;
        try
        {
            return draft.Read() is { Doubt: null, Values.Count: > 0 } contents ? contents : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Moves the file and its side files to a number of their own, where nothing will overwrite them.</summary>
    public void SetAside() => MoveAside([.. Suffixes.Where(suffix => File.Exists(path + suffix))]);

    /// <summary>
    /// Sets aside whatever stands where the file or one of its side files belongs but is no plain file: SQLite would
    /// wait on a pipe for ever, fail on a folder at every start, and write through a link or to a file's other name.
    /// Returns the names of what it moved.
    /// </summary>
    public List<string> SetAsideOddFiles()
    {
        var odd = Suffixes.Where(suffix => PlainFile.IsOdd(path + suffix)).ToList();
        if (odd.Count == 0)
            return [];
        MoveAside(odd);
        return [.. odd.Select(suffix => Path.GetFileName(path + suffix))];
    }

    /// <summary>Whether the file or a side file cannot be read safely; one with another name can, and is its own.</summary>
    public bool HasOddFiles() =>
        Suffixes.Any(suffix => PlainFile.Oddity(path + suffix, countingNames: false) is not null);

    /// <summary>The files set aside so far, whatever their numbers, the last set aside first where they are in order.</summary>
    public IEnumerable<SaveFile> SetAsideCopies()
    {
        var prefix = $"{Name}.damaged-";
        var folder = Path.GetDirectoryName(path) is { Length: > 0 } parent ? parent : ".";
        if (!Directory.Exists(folder))
            return [];
        return Directory
            .EnumerateFiles(folder, prefix + "*")
            .Select(Path.GetFileName)
            .Select(name => name![prefix.Length..])
            .Where(number => number.Length is > 0 and < 10 && number.All(char.IsAsciiDigit))
            .Select(int.Parse)
            .OrderDescending()
            .Select(number => new SaveFile($"{path}.damaged-{number}"))
            .ToList();
    }

    void MoveAside(List<string> suffixes)
    {
        if (suffixes.Count == 0)
            return;
        Dispose();
        var number = FreeNumber();
        foreach (var suffix in suffixes)
            Rename(path + suffix, $"{path}.damaged-{number}{suffix}");
    }

    int FreeNumber()
    {
        var number = 1;
        while (Suffixes.Any(suffix => Path.Exists($"{path}.damaged-{number}{suffix}")))
            number++;
        return number;
    }

    static void Rename(string from, string to, bool overwrite = false)
    {
        Renaming?.Invoke();
        PlainFile.Move(from, to, overwrite);
    }

    /// <summary>Closes the file; the next write opens it again.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    void Commit(SqliteConnection connection, IEnumerable<KeyValuePair<string, Preference?>> changes, long commits)
    {
        using var transaction = connection.BeginTransaction();
        // Created with the first commit, so that an empty table can never pass for a save that is being restored.
        Run(connection, TableDefinition.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS"));
        Run(connection, CommitsDefinition.Replace("CREATE TABLE", "CREATE TABLE IF NOT EXISTS"));
        foreach (var (key, value) in changes)
            if (value is null)
                Run(connection, "DELETE FROM preferences WHERE key = CAST($0 AS TEXT)", StoredKey.ToColumn(key));
            else if (value.Value.Kind == PreferenceKind.Bytes)
                Run(
                    connection,
                    "REPLACE INTO preferences VALUES (CAST($0 AS TEXT), CAST($1 AS TEXT))",
                    StoredKey.ToColumn(key),
                    value.Value.Bytes
                );
            else
                Run(
                    connection,
                    "REPLACE INTO preferences VALUES (CAST($0 AS TEXT), $1)",
                    StoredKey.ToColumn(key),
                    ToColumn(value.Value)
                );
        Run(connection, "DELETE FROM commits");
        Run(connection, "INSERT INTO commits VALUES ($0)", commits);
        // Rewritten by every commit, so that each one carries the first page, and with it the number, into the WAL.
        Run(connection, $"PRAGMA user_version = {identity}");
        transaction.Commit();
    }

    static void ProveWhole(string draft, IReadOnlyDictionary<string, Preference> values, long commits)
    {
        if (Suffixes.Skip(1).Any(suffix => File.Exists(draft + suffix)))
            throw new IOException("The copy of the save was left unfinished.");
        var copy = new SaveFile(draft).Read();
        var same =
            copy is { Doubt: null }
            && copy.Commits == commits
            && copy.Values.Count == values.Count
            && values.All(entry => copy.Values.TryGetValue(entry.Key, out var read) && Same(read, entry.Value));
        if (!same)
            throw new IOException("The copy of the save does not read back as it was written.");
    }

    static bool Same(Preference read, Preference written) =>
        read == written || read.Kind == PreferenceKind.Float && float.IsNaN(read.Float) && float.IsNaN(written.Float);

    static void DeleteWithSideFiles(string path, bool keepMain = false)
    {
        foreach (var suffix in Suffixes.Skip(keepMain ? 1 : 0))
            File.Delete(path + suffix);
    }

    static void TryToDelete(string path)
    {
        try
        {
            DeleteWithSideFiles(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Never 0, which is what a file of this game's first versions holds.</summary>
    static int NewIdentity() => RandomNumberGenerator.GetInt32(1, int.MaxValue);

    static object ToColumn(Preference value) =>
        value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : value.Float,
            _ => value.Text!,
        };

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var options = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 2,
        };
        var connection = new SqliteConnection(options.ToString());
        connection.Open();
        return connection;
    }

    static object? Run(SqliteConnection connection, string sql, params ReadOnlySpan<object> arguments)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i}", arguments[i]);
        return command.ExecuteScalar();
    }
}
