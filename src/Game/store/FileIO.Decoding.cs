using System.Text;

namespace Halvereth.Game;

// Decoding the checked map files into trees, each on a thread of its own.
public sealed partial class FileIO
{
    public void loadFileXSON(string fileName) => Gear.Start(() => loadFileThread(fileName), ThreadPriority.Highest);

    /// <summary>Decodes one file. One that gives no tree never counts as loaded, and stops start-up.</summary>
    public void loadFileThread(string fileName)
    {
        try
        {
            var decoded = new XSONObject(loadFile(fileName));
            if (decoded.isContainer)
            {
                hashTable[fileName + "XSON"] = decoded;
                xDebug.Log(fileName + " loaded from loadFileThread ++++++++ ");
                hashTable[fileName + "Loaded"] = true;
                return;
            }
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
        exitCtl = true;
    }

    /// <summary>The text of a file that passed its check, whose held bytes are then let go; empty on failure.</summary>
    public string loadFile(string fileName)
    {
        if (!hashTable.TryGetValue(fileName + "Bytes", out object? held))
        {
            exitCtl = true;
            xDebug.LogError("本地文件不完整 " + fileName);
            return "";
        }
        try
        {
            byte[] bytes = held as byte[] ?? throw new InvalidDataException($"{fileName} has not passed its check.");
            string text = Encoding.UTF8.GetString(FrameCodec.WithinReplyBounds(decompress(decryptByAESx5(bytes))));
            hashTable.TryRemove(fileName + "Bytes", out _);
            return text;
        }
        catch (Exception ex)
        {
            exitCtl = true;
            i.ExceptionHandler(ex);
            return "";
        }
    }

    /// <summary>Whether all five trees are there.</summary>
    public bool checkFileLoading() => files.All(name => hashTable[name + "Loaded"] is true);

    /// <summary>The tree of a loaded map file.</summary>
    public XSONObject tree(string fileName) =>
        hashTable[fileName + "XSON"] as XSONObject ?? throw new InvalidOperationException($"{fileName} is not loaded.");

    public static byte[] decryptByAESx5(byte[] bytes) => FrameCodec.Decrypt(bytes, Encoding.Latin1.GetBytes(key));

    /// <summary>The server sends the map files, which may cost no more than one of its replies.</summary>
    public static byte[] decompress(byte[] data) => FrameCodec.Gunzip(data, FrameCodec.MaxReplyLength);
}
