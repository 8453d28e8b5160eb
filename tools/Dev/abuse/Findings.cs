/*
 * Collects the tallies and faults of a run and drives its rounds. InRounds gives each round its
 * own seed and notes the options that repeat it; Check and Fault both end in Add, which stores
 * that note with the first fault of a kind. Tallies and faults share one lock, the faults
 * dictionary, so trials may report from several threads.
 */
using System.Text;

namespace Halvereth.Dev;

/// <summary>What a trial has done and found. A fault is told once, with the options that replay it.</summary>
public sealed class Findings
{
    const int LongestDetail = 1500;
    /// <summary>
    /// 200 &lt;&lt; 20 bytes are 200 MiB, measured from the heap after the first round.
    /// </summary>
    const long MostHeapGrowth = 200 << 20;

    readonly SortedDictionary<string, long> tallies = [];
    readonly Dictionary<string, string> faults = [];
    string replay = "";

    public static TextWriter Progress { get; set; } = TextWriter.Null;

    public IReadOnlyCollection<string> Faults => faults.Values;

    public string Summary =>
        string.Join(", ", tallies.Select(tally => $"{tally.Key}: {tally.Value}")) + $". Faults: {faults.Count}.";

    /// <summary>
    /// A tally that was never counted reads as 0.
    /// </summary>
    public long this[string tally] => tallies.GetValueOrDefault(tally);

    /// <summary>Runs so many cases in rounds. Each has its own world and the next seed, and so replays by itself.</summary>
    public static Findings InRounds(int seed, int count, int perRound, Action<Findings, Random, int> round)
    {
        var findings = new Findings();
        long? firstHeap = null;
        for (var done = 0; done < count; done += perRound, seed++)
        {
            // The last round takes what is left: a count of 50 at 40 per round gives 40, then 10.
            var cases = Math.Min(perRound, count - done);
            findings.replay = $"--seed {seed} --count {cases}";
            // An exception ends its round but not the run; the next seed still gets its turn.
            try
            {
                round(findings, new Random(seed), cases);
            }
            catch (Exception error)
            {
                findings.Fault(error, "The round was given up.");
            }

            // A full collection first, so that only objects still in use count as growth.
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            findings.Check(heap - (firstHeap ??= heap) < MostHeapGrowth, "The heap keeps growing.");
            Progress.WriteLine($"{done + cases} of {count}; heap {heap >> 20} MB; faults {findings.faults.Count}");
        }
        return findings;
    }

    public void Count(string tally)
    {
        lock (faults)
            tallies[tally] = this[tally] + 1;
    }

    /// <summary>A measure rather than a count.</summary>
    public void Figure(string name, long value)
    {
        lock (faults)
            tallies[name] = value;
    }

    /// <summary>
    /// The fault text is also the key under which it is told once, so values that vary belong in
    /// the detail.
    /// </summary>
    public void Check(bool holds, string fault, object? detail = null)
    {
        if (!holds)
            Add(fault, $"{fault}\n{Abridged(detail)}");
    }

    public void Fault(Exception error, object? detail = null)
    {
        // Up to four stack lines from this code join the type as the key, so the same error from
        // the same place is told once even if its message differs.
        var place = string.Concat(
            (error.StackTrace ?? "").Split('\n').Where(line => line.Contains("Halvereth")).Take(4)
        );
        Add(error.GetType() + place, $"{Abridged(error)}\n{Abridged(detail)}");
    }

    /// <summary>
    /// An empty password would be found in every text, so callers must pass real ones.
    /// </summary>
    public void CheckForPasswords(string text, string place, params IEnumerable<string> passwords) =>
        Check(!passwords.Any(text.Contains), $"A password can be read in {place}.", text);

    /// <summary>Nothing may hold the files open.</summary>
    public void CheckFilesForPasswords(string folder, params IEnumerable<string> passwords)
    {
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Without the zeros, sixteen-bit text is found too.
            var text = Encoding.Latin1.GetString(File.ReadAllBytes(file)).Replace("\0", "");
            CheckForPasswords(text, Path.GetFileName(file), passwords);
        }
    }

    static string Abridged(object? detail) =>
        $"{detail}" is { Length: > LongestDetail } text ? text[..LongestDetail] + " ..." : $"{detail}";

    void Add(string kind, string text)
    {
        // TryAdd keeps the first fault of a kind, with the seed of the round that met it; repeats
        // are dropped without a line of progress.
        lock (faults)
            if (faults.TryAdd(kind, $"FAULT ({replay}): {text}"))
                Progress.WriteLine(faults[kind]);
    }
}
