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

    internal Sql(string path)
    {
        // Made here so that it, and the journal that takes after it, is readable by its owner only.
        if (!File.Exists(path))
            AtomicFile.WriteAllBytes(path, []);

        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        connection = new SqliteConnection(settings.ConnectionString);
        try
        {
            connection.Open();
            Define("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
