namespace Halvereth.Server;

public sealed class FolderInUseException(string folder, Exception cause)
    : IOException(
        $"The data folder {folder} is in use by another running copy of the game. Close that one first.",
        cause
    );

/// <summary>Claims a folder for one process. The system drops the claim when the process ends, however it ends.</summary>
public static class FolderLock
{
    /// <summary>Creates the folder if need be. Claims under different file names do not exclude each other.</summary>
    /// <exception cref="FolderInUseException">Somebody else holds the claim.</exception>
    public static IDisposable Acquire(string folder, string fileName = "client.lock")
    {
        AtomicFile.CreatePrivateFolder(folder);
        var path = Path.Combine(folder, fileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new FolderInUseException(folder, error);
        }
    }
}
