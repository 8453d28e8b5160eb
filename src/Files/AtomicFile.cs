using System.Text;

namespace Halvereth.Files;

/// <summary>Replaces a file whole or not at all. The files are readable by their owner only.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Creates the folder if need be. When <paramref name="fill"/> throws, the former file stays.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        path = Path.GetFullPath(path);
        if (Path.GetDirectoryName(path) is { } folder)
            CreatePrivateFolder(folder);

        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = CreatePrivateFile(draft))
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Removes what killed runs left half-written of the files that match. Nobody may be writing those.</summary>
    public static void DeleteDrafts(string folder, string pattern)
    {
        foreach (var draft in Directory.GetFiles(folder, pattern + ".*.tmp"))
            File.Delete(draft);
    }

    public static void CreatePrivateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static FileStream CreatePrivateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
