using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace LooseEnds.Engine;

/// <summary>
/// What a save file holds, and why it cannot stay as it is, if it cannot. <paramref name="Commits"/> counts the commits
/// that its progress has been through; a file of this game's first versions counts none.
/// </summary>
sealed record SaveContents(Dictionary<string, Preference> Values, string? Doubt, int Identity, long Commits);

sealed partial class SaveFile
{
    const int GeneralError = 1;
    const int Corrupt = 11;
    const int NotADatabase = 26;
    const int HeaderLength = 100;
    const int IdentityOffset = 60;

    /// <summary>Reads without changing the file. Null when nothing was ever committed to it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public SaveContents? Read()
    {
        if (!Exists)
            return null;
        if (!Suffixes.Skip(1).Any(suffix => File.Exists(path + suffix) && new FileInfo(path + suffix).Length > 0))
            return ReadCopyIfNeeded(withSideFiles: true);
        var stamped = IdentityInHeader();
        InvalidDataException? damage = null;
        try
        {
            var whole = ReadCopyIfNeeded(withSideFiles: true);
            if (stamped == 0 || whole?.Identity == stamped)
                return whole;
        }
        catch (InvalidDataException e)
        {
            // The file alone may yet be sound, and it is never older than the backup.
            damage = e;
        }
        var alone =
            ReadCopy(withSideFiles: false)
            ?? throw damage ?? new InvalidDataException("The save holds nothing but another database's side files.");
        return alone with { Doubt = "Files that another database left beside the save are set aside." };
    }

    SaveContents? ReadCopyIfNeeded(bool withSideFiles)
    {
        try
        {
            return Read(path, SqliteOpenMode.ReadOnly);
        }
        catch (SqliteException)
        {
            // Even reading needs room for SQLite's own side files, which a full or read-only disk does not give.
            return ReadCopy(withSideFiles);
        }
    }

    SaveContents? ReadCopy(bool withSideFiles)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var copy = Path.Combine(folder.FullName, "save");
            foreach (var suffix in Suffixes.Take(withSideFiles ? Suffixes.Length : 1))
                if (File.Exists(path + suffix))
                    File.WriteAllBytes(copy + suffix, File.ReadAllBytes(path + suffix));
            return Read(copy, SqliteOpenMode.ReadWrite);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The number on the file's own first page; 0 when it has none, or no page.</summary>
    int IdentityInHeader()
    {
        var header = new byte[HeaderLength];
        using (var file = File.OpenRead(path))
            if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
                return 0;
        return "SQLite format 3\0"u8.SequenceEqual(header.AsSpan(0, 16))
            ? BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(IdentityOffset))
            : 0;
    }

    static SaveContents? Read(string path, SqliteOpenMode mode)
    {
        try
        {
            using var connection = Connect(path, mode);
            if (Run(connection, "PRAGMA integrity_check") is string verdict and not "ok")
                throw new InvalidDataException(verdict);
            var schema = ReadSchema(connection);
            if (schema.Count == 0)
                return null;
            var (values, unreadable) = ReadRows(connection);
            var foreign = schema.Where(entry => entry is not (TableDefinition or CommitsDefinition)).ToList();
            string? doubt =
                foreign.Count > 0 ? $"The save holds what this game did not make: {string.Join("; ", foreign)}."
                : unreadable > 0 ? $"{unreadable} rows of the save have no key that can be read."
                : null;
            if (doubt is not null && values.Count == 0)
                throw new InvalidDataException(doubt);
            var identity = Convert.ToInt32(Run(connection, "PRAGMA user_version"));
            return new SaveContents(values, doubt, identity, ReadCommits(connection, schema));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase or GeneralError)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    static List<string> ReadSchema(SqliteConnection connection)
    {
        using var command = new SqliteCommand(
            "SELECT coalesce(sql, type || ' ' || name) FROM sqlite_schema",
            connection
        );
        using var rows = command.ExecuteReader();
        var schema = new List<string>();
        while (rows.Read())
            schema.Add(rows.GetString(0));
        return schema;
    }

    /// <summary>The count that the last commit stored; 0 in a file that has none, or where another program put it.</summary>
    static long ReadCommits(SqliteConnection connection, List<string> schema) =>
        schema.Contains(CommitsDefinition) && Run(connection, "SELECT max(number) FROM commits") is long commits
            ? Math.Max(commits, 0)
            : 0;

    /// <summary>
    /// A table that this game did not make may repeat a key, the last one winning, or have none, which no preference
    /// can be read from. A key of another type is taken as its text, and a key that is not UTF-8 is kept byte for byte.
    /// </summary>
    static (Dictionary<string, Preference> Values, int Unreadable) ReadRows(SqliteConnection connection)
    {
        const string Select =
            "SELECT typeof(key) IN ('text', 'integer', 'real'), CAST(CAST(key AS TEXT) AS BLOB), CAST(key AS TEXT), "
            + "value, typeof(value) = 'text'";
        // Only in UTF-8 are a text's bytes the ones that this game reads and writes.
        var utf8 = Run(connection, "PRAGMA encoding") is "UTF-8";
        using var command = new SqliteCommand($"{Select} FROM preferences", connection);
        using var rows = command.ExecuteReader();
        var (values, unreadable) = (new Dictionary<string, Preference>(), 0);
        while (rows.Read())
            if (!rows.GetBoolean(0))
                unreadable++;
            else if (utf8 && !rows.IsDBNull(1))
                values[StoredKey.FromBytes(rows.GetFieldValue<byte[]>(1))] = FromColumn(rows, 3);
            else
                values[rows.GetString(2)] = FromColumn(rows, 3);
        return (values, unreadable);
    }

    static Preference FromColumn(SqliteDataReader row, int column) =>
        row.GetValue(column) switch
        {
            long number and >= int.MinValue and <= int.MaxValue => Preference.Of((int)number),
            double number => Preference.Of((float)number),
            DBNull => Preference.Of(float.NaN),
            _ when row.GetBoolean(column + 1) && !IsUtf8(row.GetFieldValue<byte[]>(column)) => Preference.OfBytes(
                row.GetFieldValue<byte[]>(column)
            ),
            _ => Preference.Of(row.GetString(column)),
        };

    static bool IsUtf8(byte[] text) => System.Text.Unicode.Utf8.IsValid(text);
}
