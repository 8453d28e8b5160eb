using System.Collections.Concurrent;

namespace Halvereth.Game;

// Making the five map files equal to the server's, a step at a time, on the main thread.
public sealed partial class FileIO
{
    /// <summary>The pass that gives up instead of checking again.</summary>
    public const int maxRetry = 3;

    public static readonly IReadOnlyList<string> files =
    [
        "citiesHash",
        "countriesArray",
        "countriesHash",
        "countryCityMap",
        "countryCapitalMap",
    ];

    /// <summary>The full path of each map file, in the order of <see cref="files"/>.</summary>
    public List<string> paths = [];

    /// <summary>The state of each map file, keyed by its name and "NeedUpdate", "MD5", "Bytes", "XSON" or "Loaded".</summary>
    public static readonly ConcurrentDictionary<string, object?> hashTable = new();

    /// <summary>The key of the map files, from the handshake. It is never stored or logged.</summary>
    public static string key = "";

    /// <summary>Set when the map files cannot be made valid; start-up then goes no further.</summary>
    public static volatile bool exitCtl;

    public int curRetry;

    readonly HashSet<string> md5CheckPassed = [];
    readonly HashSet<string> md5CheckFailed = [];

    /// <summary>The name of each download that has been asked for and has not arrived.</summary>
    readonly List<string> awaited = [];

    IStoreOwner? owner;

    IStoreOwner i => owner ?? throw new InvalidOperationException("The map files have not been initialised.");

    /// <summary>Starts a run: whatever an earlier one in this process left behind is forgotten.</summary>
    public void init(IStoreOwner v)
    {
        owner = v;
        paths = [.. files.Select(downloadPath)];
        key = "";
        exitCtl = false;
        hashTable.Clear();
        foreach (string name in files)
        {
            hashTable[name + "NeedUpdate"] = hashTable[name + "Loaded"] = false;
            hashTable[name + "Bytes"] = hashTable[name + "XSON"] = null;
            hashTable[name + "MD5"] = "";
        }
        xDebug.Log("!!! hashTable is now Synchronized ");
    }

    /// <summary>Copies each missing file from the packaged content, if that has it.</summary>
    public void ResourcesToPersistentPath()
    {
        foreach (string name in files)
        {
            string path = downloadPath(name);
            if (!File.Exists(path) && readBinaryFromSources(name) is { } packaged)
            {
                writeBinaryToFile(packaged, path);
                xDebug.Log("文件已经从Resources 复制到 " + path);
            }
            hashTable[name + "NeedUpdate"] = !File.Exists(path);
        }
    }

    public void checkFileNeedUpdate()
    {
        foreach (string name in files.Where(name => hashTable[name + "NeedUpdate"] is true))
        {
            xDebug.Log(name + " 无法从Resources 复制，需要服务器拉取 ###");
            requestFile(name);
        }
        xDebug.Log("checkFileNeedUpdate 检查完毕 ");
    }

    public bool fileExistCheck() => files.All(name => File.Exists(downloadPath(name)));

    /// <summary>One pass over the files: those that are missing or differ from the server's are asked for again.</summary>
    public void fileMD5Check()
    {
        curRetry++;
        xDebug.Log($"第{curRetry}次 md5 check ");
        if (curRetry >= maxRetry)
        {
            exitCtl = true;
            xDebug.Log("md5 check 到达最大重试次数 ！——+）*）（*");
            return;
        }
        foreach (string name in files.Where(name => !passes(name)))
        {
            md5CheckFailed.Add(name);
            requestFile(name);
        }
    }

    /// <summary>Whether all files have passed. When they have not and no download is awaited, asks for another pass.</summary>
    public bool fileMD5PassCheck()
    {
        if (md5CheckPassed.Count >= files.Count)
        {
            xDebug.Log("所有文件md5 检查通过 ");
            return true;
        }
        if (md5CheckFailed.Count == 0)
        {
            i.repeatMD5Check();
            xDebug.Log("重试md5检查 ");
        }
        return false;
    }

    public bool checkFileMD5(string fileName, string localMD5)
    {
        var serverMD5 = hashTable[fileName + "MD5"] as string;
        bool matches = serverMD5 == localMD5;
        xDebug.Log(
            matches
                ? $"{fileName} MD5 匹配 {serverMD5}"
                : $"{fileName} MD5 不匹配 serverMD5 {serverMD5} localMD5 {localMD5}"
        );
        return matches;
    }

    /// <summary>
    /// Asks the server for a map or music file. Safe form: only a file that was asked for here is ever stored, so a
    /// reply cannot choose where it is written.
    /// </summary>
    public void requestFile(string name)
    {
        if (!isPlainFileName(name))
            throw new ArgumentException("Not a plain file name.", nameof(name));
        awaited.Add(name);
        i.getFile(new BSONObject { { "fileName", name } });
    }

    /// <summary>Stores a download; false when it was refused or could not be written.</summary>
    public bool storeDownload(string name, byte[] bytes)
    {
        if (!awaited.Remove(name))
        {
            xDebug.LogError("The server sent a file that was not asked for.");
            // It took the place of an answer, which start-up would otherwise await for ever.
            exitCtl |= awaited.Any(files.Contains);
            return false;
        }
        try
        {
            writeBinaryToFile(bytes, downloadPath(name));
            md5CheckFailed.Remove(name);
            return true;
        }
        catch (Exception ex) when (isFileFailure(ex))
        {
            exitCtl |= files.Contains(name);
            i.ExceptionHandler(ex);
            return false;
        }
    }

    static string downloadPath(string name) => pathOf(name + ".bytes");

    bool passes(string name)
    {
        string path = downloadPath(name);
        if (!File.Exists(path))
        {
            xDebug.Log($"file doesn't exist {path} 发送更新文件请求");
            return false;
        }
        if (md5CheckPassed.Contains(name))
        {
            xDebug.Log(name + " md5 检查通过 跳过");
            return true;
        }
        byte[] bytes = readBinaryFromFile(path);
        if (!checkFileMD5(name, getMD5(bytes)))
        {
            xDebug.Log($"file md5 doesn't match {path} 发送更新文件请求");
            return false;
        }
        md5CheckPassed.Add(name);
        hashTable[name + "Bytes"] = bytes;
        xDebug.Log($"md5 验证通过 {path} 已设置 bytes");
        return true;
    }
}
