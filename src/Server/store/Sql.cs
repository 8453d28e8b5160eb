using System.Buffers.Binary;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Halvereth.Server;

/// <summary>
/// The database. Statements are interpolated strings whose holes become parameters, never text:
/// <c>sql.Execute($"DELETE FROM chat WHERE channel = {channel}")</c>.
/// </summary>
public sealed class Sql : IDisposable
{
    readonly SqliteConnection connection;
    SqliteTransaction? transaction;

    /// <summary>The code that the library gives a file that holds no database.</summary>
    internal const int NotADatabase = 26;

    /// <summary>Opens the database at the path, or makes a new one where there is no file.</summary>
    /// <exception cref="SqliteException">With <see cref="NotADatabase"/> for a file that is empty or cut short.</exception>
    internal Sql(string path)
    {
        // A new database is made whole under another name first, so that a file of this name that holds no database
        // is damage: the library would take an empty one for a new database and begin afresh.
        if (!File.Exists(path))
            Create(path);
        else if (!IsWhole(path))
            throw new SqliteException($"The database {path} is empty or cut short.", NotADatabase);
        connection = Open(path);
    }

    static SqliteConnection Open(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            using var command = new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL", connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static void Create(string path)
    {
        var draft = path + ".new";
        // A killed start may have left a draft and its log.
        foreach (var left in new[] { "-wal", "-shm" })
            File.Delete(draft + left);
        try
        {
            // Made here so that it, and the journal that takes after it, is readable by its owner only. Choosing the
            // journal writes the database's first page.
            AtomicFile.WriteAllBytes(draft, []);
            Open(draft).Dispose();
            File.Move(draft, path);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// Whether the file is as long as its header says. The count of pages in the header holds only when the header's
    /// two change counters agree; the database itself then grows the file before it writes that count.
    /// </summary>
    static bool IsWhole(string path)
    {
        const int HeaderLength = 100;
        using var file = File.OpenRead(path);
        if (file.Length == 0)
            return false;
        // The write-ahead log may still hold what a file cut short by a checkpoint's kill lacks, and is read first.
        if (new FileInfo(path + "-wal") is { Exists: true, Length: > 0 })
            return true;
        var header = new byte[HeaderLength];
        if (
            file.Length < HeaderLength
            || file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength
        )
            return true; // Not a database at all, which opening it says.
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16)) switch
        {
            1 => 65536,
            var size => size,
        };
        var changes = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24));
        var pages = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));
        var validFor = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(92));
        return changes != validFor || pages == 0 || file.Length >= (long)pages * pageSize;
    }

    /// <summary>Whether the table exists and holds a row. For start-up, which asks before any transaction.</summary>
    internal bool HoldsRows(string table)
    {
        using var exists = new SqliteCommand(
            "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = $name",
            connection
        );
        exists.Parameters.AddWithValue("$name", table);
        if ((long)exists.ExecuteScalar()! == 0)
            return false;
        // The name is checked above to be a table's, and comes from the code.
        using var any = new SqliteCommand($"SELECT EXISTS (SELECT 1 FROM \"{table}\")", connection);
        return (long)any.ExecuteScalar()! != 0;
    }

    /// <summary>Runs fixed statements, such as CREATE TABLE IF NOT EXISTS.</summary>
    public void Define(string statements)
    {
        using var command = new SqliteCommand(statements, connection, transaction);
        command.ExecuteNonQuery();
    }

    /// <summary>The number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Prepare("", statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read) => Rows("", query, read);

    /// <summary>The first column of the first row, or null without one.</summary>
    public string? Text(FormattableString query) => Rows(query, row => row.GetString(0)).FirstOrDefault();

    /// <summary>The first column of the first row, or 0 without one.</summary>
    public long Number(FormattableString query) =>
        Rows(query, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    public void Dispose() => connection.Dispose();

    internal List<T> Rows<T>(string start, FormattableString rest, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(start, rest);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    internal void Begin() => transaction = connection.BeginTransaction();

    internal void Commit() => transaction?.Commit();

    /// <summary>Undoes whatever was not committed.</summary>
    internal void End()
    {
        var ended = transaction;
        transaction = null;
        ended?.Dispose();
    }

    /// <summary>The driver ends a text at a zero character, which would cut a stored tree short.</summary>
    static object Storable(object? value) =>
        value is string text ? text.Replace('\0', '\uFFFD') : value ?? DBNull.Value;

    SqliteCommand Prepare(string start, FormattableString rest)
    {
        if (transaction is null)
            throw new InvalidOperationException("The world is used inside World.Transact only.");

        var command = new SqliteCommand { Connection = connection, Transaction = transaction };
        object[] names =
        [
            .. rest.GetArguments()
                .Select((value, index) => command.Parameters.AddWithValue($"$p{index}", Storable(value)).ParameterName),
        ];
        command.CommandText = start + string.Format(CultureInfo.InvariantCulture, rest.Format, names);
        return command;
    }
}
