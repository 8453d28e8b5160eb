using Microsoft.Data.Sqlite;

namespace Halvereth.Server;

/// <summary>
/// A store that cannot grow, as on a full disk. Every request that writes fails until there is room: each is answered
/// with <see cref="Reason"/>, which its client shows and asks again on, and keeps nothing of it, since its transaction
/// is undone. The operator hears of it in one line, once a minute at most.
/// </summary>
sealed class FullDisk(Action<Exception> report)
{
    /// <summary>The reason of the error reply to a request that could not be saved.</summary>
    public const string Reason = "diskFull";

    const int SqliteFull = 13;
    const long ReportIntervalMs = 60_000;

    long nextReport = long.MinValue;

    public static bool Is(Exception error) => error is SqliteException { SqliteErrorCode: SqliteFull };

    /// <summary>Tells the operator, unless it has told of another lately.</summary>
    public void Report(Exception error)
    {
        var (now, due) = (Environment.TickCount64, Interlocked.Read(ref nextReport));
        if (now >= due && Interlocked.CompareExchange(ref nextReport, now + ReportIntervalMs, due) == due)
            report(new DiskFullException(error));
    }
}

/// <summary>What the operator is told of a full disk. Its message says it all, so that it takes one line.</summary>
public sealed class DiskFullException(Exception cause)
    : Exception("The world cannot be saved: the disk is full. Requests are refused until there is room.", cause);
