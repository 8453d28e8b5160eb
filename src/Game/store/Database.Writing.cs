namespace Halvereth.Game;

// Writing one section by itself: its plain copy for debugging, or its encrypted file apart from any save.
public sealed partial class Database
{
    readonly Dictionary<string, SectionFile> encryptedFiles;
    readonly Dictionary<string, SectionFile> plainFiles;

    public void writeToEncryptedFile(string name) => queue(encryptedFiles, name);

    public void writeToEncryptedFileThread(string name) => write(encryptedFiles, name, TimeSpan.Zero);

    /// <summary>Queues a job for each plain copy.</summary>
    public void writeToFile()
    {
        foreach (string name in Sections.All)
            writeToFile(name);
    }

    public void writeToFile(string name) => queue(plainFiles, name);

    public void writeToFileThread(string name) => write(plainFiles, name, TimeSpan.Zero);

    /// <summary>Whether no plain copy is being written at this moment.</summary>
    public bool isDebugDBFullySync() => !plainFiles.Values.Any(file => file.IsBeingWritten);

    Dictionary<string, SectionFile> filesOfKind(bool isPlain) =>
        Sections.All.ToDictionary(name => name, name => new SectionFile(this, name, isPlain));

    /// <summary>One job for each call: a later job that finds the section already written writes nothing.</summary>
    void queue(Dictionary<string, SectionFile> files, string name) =>
        Nucleus.addGear(new Gear("method", section => write(files, (string)section!, TimeSpan.Zero), name));

    void write(Dictionary<string, SectionFile> files, string name, TimeSpan patience)
    {
        try
        {
            writeIfMarked(files[name], patience);
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

    void writeIfMarked(SectionFile file, TimeSpan patience)
    {
        if (!file.TryTake(patience))
        {
            string writer = file.IsPlain ? nameof(writeToFileThread) : nameof(writeToEncryptedFileThread);
            xDebug.LogError($"{writer} 无法获取写入锁 {file.Section}");
            return;
        }
        bool unsaved = file.IsMarked;
        try
        {
            if (!unsaved)
                return;
            // Cleared before the text is taken, so that a change made meanwhile stays marked for the next save.
            file.IsMarked = false;
            unsaved = !tryWrite(file);
        }
        finally
        {
            if (unsaved)
                file.IsMarked = true;
            file.Release();
        }
    }

    /// <summary>False when the write is worth trying again.</summary>
    bool tryWrite(SectionFile file)
    {
        if (db.GetField(file.Section) is not { } section)
        {
            xDebug.LogError("写入数据不存在 " + file.Section);
            return true;
        }
        string? text = file.IsPlain ? plainText(file.Section, section) : i.encrypt(section.ToString());
        if (text == null)
            return false;
        AtomicFile.WriteAllText(FileIO.pathOf(file.FileName), text + "\n");
        return true;
    }

    // Safe form: the plain copy of the player's record leaves out the password and the permanent key.
    static string plainText(string name, XSONObject section)
    {
        BSONObject copy = section.ToBSONObject();
        if (name == nameof(playerInfo))
        {
            copy.RemoveField("password");
            copy.RemoveField("permKey");
        }
        return copy.ToString(pretty: true);
    }
}
