using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>One SQLite file of preferences. A value's type is its SQLite storage class.</summary>
sealed class SaveFile(string path) : IDisposable
{
    const int GeneralError = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>The database comes first: without it SQLite disregards the others, whenever a move is cut short.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-journal", "-shm"];

    SqliteConnection? writer;

    public bool Exists => File.Exists(path);

    /// <summary>Reads without changing the file. Null when nothing was ever committed to it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Dictionary<string, Preference>? Read()
    {
        if (!Exists)
            return null;
        try
        {
            return Read(path, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException)
        {
            // Even reading needs room for SQLite's own side files, which a full or read-only disk does not give.
            return ReadCopy();
        }
    }

    public void Write(IEnumerable<KeyValuePair<string, Preference?>> changes)
    {
        if (writer is null)
        {
            writer = Connect(path, SqliteOpenMode.ReadWriteCreate);
            Run(writer, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
        }
        using var transaction = writer.BeginTransaction();
        // Created with the first commit, so that an empty table can never pass for a save that is being restored.
        Run(writer, "CREATE TABLE IF NOT EXISTS preferences (key TEXT PRIMARY KEY, value) WITHOUT ROWID");
        foreach (var (key, value) in changes)
            if (value is null)
                Run(writer, "DELETE FROM preferences WHERE key = $0", key);
            else
                Run(writer, "REPLACE INTO preferences VALUES ($0, $1)", key, ToColumn(value.Value));
        transaction.Commit();
    }

    /// <summary>Replaces the file, in one step, by one that holds these values.</summary>
    public void Replace(IEnumerable<KeyValuePair<string, Preference?>> values)
    {
        var draft = path + ".draft";
        foreach (var suffix in Suffixes)
            File.Delete(draft + suffix);
        using (var file = new SaveFile(draft))
            file.Write(values);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves the file to a name of its own, where nothing will overwrite it.</summary>
    public void SetAside()
    {
        var number = 1;
        while (File.Exists($"{path}.damaged-{number}"))
            number++;
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, $"{path}.damaged-{number}{suffix}");
    }

    /// <summary>Closes the file; the next write opens it again.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }

    Dictionary<string, Preference>? ReadCopy()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var copy = Path.Combine(folder.FullName, "save");
            foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
                File.WriteAllBytes(copy + suffix, File.ReadAllBytes(path + suffix));
            return Read(copy, SqliteOpenMode.ReadWrite);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static Dictionary<string, Preference>? Read(string path, SqliteOpenMode mode)
    {
        try
        {
            using var connection = Connect(path, mode);
            if (Run(connection, "PRAGMA integrity_check") is string verdict and not "ok")
                throw new InvalidDataException(verdict);
            if (Run(connection, "SELECT count(*) FROM sqlite_schema") is 0L)
                return null;
            using var command = new SqliteCommand("SELECT CAST(key AS TEXT), value FROM preferences", connection);
            using var rows = command.ExecuteReader();
            var values = new Dictionary<string, Preference>();
            while (rows.Read())
                values[rows.GetString(0)] = FromColumn(rows, 1);
            return values;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase or GeneralError)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    static object ToColumn(Preference value) =>
        value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : value.Float,
            _ => value.Text!,
        };

    static Preference FromColumn(SqliteDataReader row, int column) =>
        row.GetValue(column) switch
        {
            long number and >= int.MinValue and <= int.MaxValue => Preference.Of((int)number),
            double number => Preference.Of((float)number),
            DBNull => Preference.Of(float.NaN),
            _ => Preference.Of(row.GetString(column)),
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
