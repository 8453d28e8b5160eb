namespace Halvereth.Game;

// Saving: each changed section goes to its encrypted file and, for debugging, to a plain copy.
public sealed partial class Database
{
    static readonly TimeSpan finalSavePatience = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, SectionFile> encryptedFiles = filesOfKind(isPlain: false);
    readonly Dictionary<string, SectionFile> plainFiles = filesOfKind(isPlain: true);

    /// <summary>Queues a job for each section file; a job writes only if its section has changed.</summary>
    public void writeToEncryptedFile()
    {
        foreach (string name in Sections.All)
            writeToEncryptedFile(name);
    }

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

    /// <summary>For quitting, when no later save will come: writes what has changed now, on the calling thread.</summary>
    public void saveNow(bool withPlainCopies = false)
    {
        if (db == null)
            return;
        foreach (string name in Sections.All)
        {
            write(encryptedFiles, name, finalSavePatience);
            if (withPlainCopies)
                write(plainFiles, name, finalSavePatience);
        }
    }

    /// <summary>Whether no section file is being written at this moment.</summary>
    public bool isSecDBFullySync() => !encryptedFiles.Values.Any(file => file.IsBeingWritten);

    /// <summary>Whether no plain copy is being written at this moment.</summary>
    public bool isDebugDBFullySync() => !plainFiles.Values.Any(file => file.IsBeingWritten);

    static Dictionary<string, SectionFile> filesOfKind(bool isPlain) =>
        Sections.All.ToDictionary(name => name, name => new SectionFile(name, isPlain));

    void queue(Dictionary<string, SectionFile> files, string name)
    {
        // The scheduler starts one job a step, so without this a burst of saves would hold up the heartbeat for seconds.
        SectionFile? file = files.GetValueOrDefault(name);
        if (file?.TryQueue() == false)
            return;
        Nucleus.addGear(new Gear("method", job));

        void job()
        {
            file?.JobStarted();
            write(files, name, TimeSpan.Zero);
        }
    }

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
