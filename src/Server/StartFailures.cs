using Microsoft.Data.Sqlite;

namespace Halvereth.Server;

/// <summary>What keeps the server from starting, said so that its operator knows what was found and what to do.</summary>
static class StartFailures
{
    // The library's codes for a damaged database, a full disk, a read-only one, and a file it may not open.
    const int Corrupt = 11;
    const int Full = 13;
    const int ReadOnly = 8;
    const int CannotOpen = 14;

    /// <summary>Turns the error of a start that has ended, and closed its files, into one that says what to do.</summary>
    /// <returns>Null for an error that says enough by itself, or that no file of the server's explains.</returns>
    public static CannotStartException? Explain(ServerOptions options, Exception error) =>
        error switch
        {
            CannotStartException => null,
            SqliteException { SqliteErrorCode: Corrupt or Sql.NotADatabase } => WorldUnreadable(
                World.StorePath(options)
            ),
            UnreadableKeyException key => KeyUnreadable(key.Path),
            SqliteException { SqliteErrorCode: Full } => DiskFull(options.DataFolder),
            _ when CannotStartException.IsDiskFull(error) => DiskFull(options.DataFolder),
            SqliteException { SqliteErrorCode: ReadOnly or CannotOpen } or UnauthorizedAccessException =>
                FolderNotWritable(options.DataFolder),
            _ => null,
        };

    public static CannotStartException KeyLost(string path) =>
        new(
            "ServerKeyLost",
            $"The server's key file {path} is missing, and the world holds accounts that need it, so the server has not "
                + "started. Put the key file back: a new one would lock every player out.",
            path
        );

    public static CannotStartException FolderNotWritable(string folder) =>
        new(
            "DataFolderNotWritable",
            $"The data folder {folder} cannot be written, so the game cannot start. Check that the folder and its disk "
                + "may be written to.",
            folder
        );

    static CannotStartException WorldUnreadable(string path)
    {
        var aside = SetAside.Move(path, DateTime.Now, "-wal", "-shm");
        return new(
            "WorldUnreadable",
            $"The world file {path} cannot be read, so the server has not started. It is kept as {aside}: put a sound "
                + "copy back in its place, or start again to begin a new world.",
            path,
            aside
        );
    }

    static CannotStartException KeyUnreadable(string path)
    {
        var aside = SetAside.Move(path, DateTime.Now);
        return new(
            "ServerKeyUnreadable",
            $"The server's key file {path} cannot be read, so the server has not started. It is kept as {aside}: put a "
                + "sound copy back in its place.",
            path,
            aside
        );
    }

    public static CannotStartException DiskFull(string folder) =>
        new(
            "DiskFullAtStart",
            $"The disk that holds {folder} is full, so the game cannot start. Free some room on it and start again.",
            folder
        );
}
