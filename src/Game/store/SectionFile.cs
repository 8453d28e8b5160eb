using System.Diagnostics;

namespace Halvereth.Game;

/// <summary>One file of one section, encrypted or plain, with its name and write flag in the store's bookkeeping table.</summary>
sealed class SectionFile(Database store, string section, bool isPlain)
{
    // Player data has two letters and a table three, so that no two names differ only in case.
    public static readonly IReadOnlyDictionary<string, string> stems = new Dictionary<string, string>
    {
        ["playerInfo"] = "pi",
        ["interact"] = "in",
        ["units"] = "un",
        ["bet"] = "be",
        ["scrolls"] = "sc",
        ["brotherhood"] = "br",
        ["campaigns"] = "ca",
        ["tasks"] = "ta",
        ["strategies"] = "st",
        ["citiesCache"] = "ci",
        ["intel"] = "il",
        ["compoundScrolls"] = "co",
        ["missions"] = "mi",
        ["gameSettings"] = "ga",
        ["buildings"] = "bu",
        ["councils"] = "cu",
        ["battles"] = "ba",
        ["items"] = "it",
        ["buff"] = "bf",
        ["civilizations"] = "cv",
        ["Strategies"] = "Str",
        ["CompoundScrolls"] = "Com",
        ["Civilizations"] = "Civ",
        ["Tasks"] = "Tas",
        ["Units"] = "Uni",
        ["Campaigns"] = "Cam",
        ["Scrolls"] = "Scr",
        ["Buildings"] = "Bui",
    };

    readonly string signal = section + (isPlain ? XSONObject.SourceSignal : XSONObject.FileSignal);
    readonly string flag = section + (isPlain ? "SourceLock" : "Lock");

    public string Section => section;
    public bool IsPlain => isPlain;
    public string FileName => (string)store.hashTable[section + (isPlain ? "Sourcename" : "Filename")];
    public bool IsBeingWritten => store.hashTable.GetValueOrDefault(flag) is true;

    /// <summary>The write signal: whether the section has changed since this file was written.</summary>
    public bool IsMarked
    {
        get => XSONObject.isWritable(signal);
        set => XSONObject.setSignal(signal, value);
    }

    /// <summary>Takes the write flag in one test-and-set, trying again until the patience is used up.</summary>
    public bool TryTake(TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (!store.hashTable.TryUpdate(flag, true, false))
        {
            if (Stopwatch.GetElapsedTime(start) >= patience)
                return false;
            spin.SpinOnce();
        }
        return true;
    }

    public void Release() => store.hashTable[flag] = false;
}
