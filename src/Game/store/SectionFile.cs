namespace Halvereth.Game;

/// <summary>One file of one section, encrypted or plain, with the flags that guard its writing.</summary>
sealed class SectionFile(string section, bool isPlain)
{
    // Player data has two letters and a table three, so that no two names differ only in case.
    static readonly Dictionary<string, string> stems = new()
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
    readonly SemaphoreSlim writeFlag = new(1);
    bool hasWaitingJob;

    public string Section => section;
    public bool IsPlain => isPlain;
    public string FileName { get; } = stems[section] + (isPlain ? ".json" : ".bytes");
    public bool IsBeingWritten => writeFlag.CurrentCount == 0;

    /// <summary>The write signal: whether the section has changed since this file was written.</summary>
    public bool IsMarked
    {
        get => XSONObject.writeSignals[signal];
        set => XSONObject.writeSignals[signal] = value;
    }

    public bool TryTake(TimeSpan patience) => writeFlag.Wait(patience);

    public void Release() => writeFlag.Release();

    /// <summary>False when a job for this file already waits in the scheduler, and so will see the change.</summary>
    public bool TryQueue() => !Interlocked.Exchange(ref hasWaitingJob, true);

    public void JobStarted() => Volatile.Write(ref hasWaitingJob, false);
}
