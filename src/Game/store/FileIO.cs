using System.Security.Cryptography;
using System.Text;

namespace Halvereth.Game;

/// <summary>Whole-file access to the data folder and the packaged content. Its one instance keeps the map files.</summary>
public sealed partial class FileIO
{
    const int ReadStep = 4096;

    static readonly string[] resourceExtensions = [".bytes", ".json", ".txt"];

    /// <summary>The folder of every file that the client writes.</summary>
    public static string persistentPath = "";

    public static string pathOf(string fileName) => persistentPath + "//" + fileName;

    /// <summary>Whether a name from outside can be used for a file without leading out of its folder.</summary>
    public static bool isPlainFileName(string name) =>
        name.Length > 0 && name[0] != '.' && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.' or ' ');

    /// <summary>The text of a file of the data folder; empty when it cannot be read.</summary>
    public static string readFromFile(string fileName)
    {
        try
        {
            return File.ReadAllText(pathOf(fileName));
        }
        catch (Exception ex) when (isFileFailure(ex))
        {
            return "";
        }
    }

    /// <summary>Replaces a file of the data folder with one line. A failure leaves the former file and is not reported.</summary>
    public static void writeStringToFile(string str, string fileName)
    {
        try
        {
            AtomicFile.WriteAllText(pathOf(fileName), str + "\n");
        }
        catch (Exception ex) when (isFileFailure(ex))
        {
            // These files are caches and debug dumps: the game plays on without them.
        }
    }

    /// <summary>The text of a packaged resource, named by its path in the content folder without extension.</summary>
    public static string? readFromSources(string path)
    {
        if (findResource(path) is not { } file)
            return null;
        string text = File.ReadAllText(file);
        xDebug.Log($"FileIO read {path} completed");
        return text;
    }

    public static byte[]? readBinaryFromSources(string path)
    {
        if (findResource(path) is not { } file)
            return null;
        byte[] bytes = File.ReadAllBytes(file);
        xDebug.Log($"FileIO read binary from {path} completed");
        return bytes;
    }

    public static BSONObject getBSONFromFile(string path) => new(readFromSources(path));

    public static XSONObject getXSONFromFile(string path) => new(readFromSources(path));

    /// <summary>Replaces the file at a full path. A failure reaches the caller and leaves the former file.</summary>
    public static void writeBinaryToFile(byte[] bytes, string path) => AtomicFile.WriteAllBytes(path, bytes);

    /// <summary>The bytes of the file at a full path. A failure reaches the caller.</summary>
    public static byte[] readBinaryFromFile(string path)
    {
        using var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        return ReadAllBytes(reader);
    }

    public static byte[] ReadAllBytes(BinaryReader reader)
    {
        using var bytes = new MemoryStream();
        reader.BaseStream.CopyTo(bytes, ReadStep);
        return bytes.ToArray();
    }

    /// <summary>The digest as 32 lower-case hexadecimal digits.</summary>
    public static string getMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string getMD5(string text) => getMD5(Encoding.UTF8.GetBytes(text));

    static string? findResource(string path) =>
        resourceExtensions.Select(extension => Content.PathOf(path + extension)).FirstOrDefault(File.Exists);

    static bool isFileFailure(Exception ex) => ex is IOException or UnauthorizedAccessException or ArgumentException;
}
