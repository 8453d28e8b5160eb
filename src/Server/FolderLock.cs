namespace Halvereth.Server;

public sealed class FolderInUseException(string folder)
    : CannotStartException(
        "DataFolderInUse",
        $"The data folder {folder} is in use by another running copy of the game. Close that one first.",
        folder
    );

/// <summary>Claims a folder for one process. The system drops the claim when the process ends, however it ends.</summary>
public static class FolderLock
{
    /// <summary>Creates the folder if need be. Claims under different file names do not exclude each other.</summary>
    /// <exception cref="FolderInUseException">Somebody else holds the claim.</exception>
    /// <exception cref="CannotStartException">The folder cannot be written.</exception>
    public static IDisposable Acquire(string folder, string fileName = "client.lock")
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            AtomicFile.CreatePrivateFolder(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The claim fails alike when the folder is read-only and when another process holds it.
            if (WriteFailure(folder) is { } failure)
                throw CannotStartException.IsDiskFull(failure)
                    ? StartFailures.DiskFull(folder)
                    : StartFailures.FolderNotWritable(folder);
            if (e is IOException && File.Exists(path))
                throw new FolderInUseException(folder);
            throw;
        }
    }

    static Exception? WriteFailure(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
        try
        {
            using var file = File.Create(probe, 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            file.Flush(flushToDisk: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }
}
