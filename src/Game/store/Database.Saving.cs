namespace Halvereth.Game;

// Saving. The changed sections are taken together, between two rules, and reach the disk all or not at all through a
// journal, so that a run killed part-way cannot leave them out of step (a reward credited and its message still
// unclaimed); a single section is written by its own job.
public sealed partial class Database
{
    static readonly TimeSpan finalSavePatience = TimeSpan.FromSeconds(10);

    /// <summary>Large, and no part of any bargain: the worker prints these, which spares the frame.</summary>
    static readonly HashSet<string> printedLate = [.. Sections.Tables, nameof(gameSettings), nameof(citiesCache)];

    readonly SemaphoreSlim saveFlag = new(1);
    long savesAsked;
    long savesEnded;
    long savesEndedAtStep;

    /// <summary>The sections stay marked, so the next save tries them again.</summary>
    public bool lastSaveFailed { get; private set; }

    /// <summary>Asks for a save of every changed section. Any thread. Gives a ticket for <see cref="hasSaveEnded"/>.</summary>
    public long writeToEncryptedFile() => Interlocked.Increment(ref savesAsked);

    /// <summary>Whether that save is on the disk, or has failed.</summary>
    public bool hasSaveEnded(long ticket) => Volatile.Read(ref savesEnded) >= ticket;

    /// <summary>
    /// Whether that save had ended when this step's saving began, or ended in it without a worker. A save that a worker
    /// writes is seen from the step after it started however soon it ends, so that the steps a request waits for its
    /// save do not depend on which thread the machine runs first.
    /// </summary>
    public bool hasSaveEndedByStep(long ticket) => Volatile.Read(ref savesEndedAtStep) >= ticket;

    /// <summary>Whether no save is being written at this moment.</summary>
    public bool isSecDBFullySync() =>
        saveFlag.CurrentCount > 0 && !encryptedFiles.Values.Any(file => file.IsBeingWritten);

    /// <summary>
    /// Starts the save that has been asked for, unless one is still being written. One with nothing to write ends at
    /// once, so that a request waiting for it need not wait for another step. Main thread.
    /// </summary>
    public void startDueSave()
    {
        Volatile.Write(ref savesEndedAtStep, Volatile.Read(ref savesEnded));
        if (hasSaveEnded(Volatile.Read(ref savesAsked)) || !saveFlag.Wait(0))
            return;
        var save = takeSave(out var anything);
        if (anything)
            Gear.Start(save);
        else
        {
            save();
            Volatile.Write(ref savesEndedAtStep, Volatile.Read(ref savesEnded));
        }
    }

    /// <summary>Writes what has changed now, on the calling thread.</summary>
    public void saveNow(bool withPlainCopies = false)
    {
        if (db == null || !saveFlag.Wait(finalSavePatience))
            return;

        takeSave(out _)();
        if (withPlainCopies)
            foreach (string name in Sections.All)
                write(plainFiles, name, finalSavePatience);
    }

    /// <summary>Takes the marked sections' texts, and gives the work that stores them and releases the flag.</summary>
    Action takeSave(out bool anything)
    {
        long ticket = Volatile.Read(ref savesAsked);
        var taken = new Dictionary<SectionFile, Func<string>>();
        foreach (var file in encryptedFiles.Values.Where(file => file.IsMarked))
        {
            if (db.GetField(file.Section) is not { } section)
                continue;

            // Cleared before the text is taken, so that a change made meanwhile stays marked for the next save.
            file.IsMarked = false;
            string? text = printedLate.Contains(file.Section) ? null : section.ToString();
            taken[file] = () => text ?? section.ToString();
        }
        anything = taken.Count > 0;
        return () => finishSave(taken, ticket);
    }

    void finishSave(Dictionary<SectionFile, Func<string>> taken, long ticket)
    {
        bool stored = false;
        try
        {
            stored = taken.Count == 0 || tryStore(taken, ticket);
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
        finally
        {
            if (!stored)
                foreach (var file in taken.Keys)
                    file.IsMarked = true;
            lastSaveFailed = !stored;
            Volatile.Write(ref savesEnded, ticket);
            saveFlag.Release();
        }
    }

    bool tryStore(Dictionary<SectionFile, Func<string>> taken, long ticket)
    {
        var enciphered = new Dictionary<string, string>();
        foreach (var (file, print) in taken)
        {
            if (i.encrypt(print()) is not { } text)
                return false;
            enciphered[file.Section] = text;
        }

        SaveJournal.write(enciphered);
        Volatile.Write(ref savesEnded, ticket);
        foreach (var file in taken.Keys)
            AtomicFile.WriteAllText(FileIO.pathOf(file.FileName), enciphered[file.Section] + "\n");
        SaveJournal.delete();
        return true;
    }
}
