using System.Collections.Concurrent;

namespace Halvereth.Game;

// The write signals: which sections have changed since their file, and their plain copy, were last written.
public sealed partial class XSONObject
{
    public const string FileSignal = "Writable";
    public const string SourceSignal = "SourceWritable";

    /// <summary>Keyed by a section's name followed by <see cref="FileSignal"/> or <see cref="SourceSignal"/>.</summary>
    public static readonly ConcurrentDictionary<string, bool> writeSignals = new(
        from signal in new[] { FileSignal, SourceSignal }
        from section in Sections.All
        select KeyValuePair.Create(section + signal, false)
    );

    /// <summary>Large sections that are written only when a rule asks for it.</summary>
    static readonly HashSet<string> raisedOnlyByForce = [.. Sections.Tables, "citiesCache"];

    /// <summary>The section that a path, or a bare section name, belongs to.</summary>
    public static string getKey(string path)
    {
        int start = path.StartsWith(RootPath + ".", StringComparison.Ordinal) ? RootPath.Length + 1 : 0;
        int end = path.IndexOf('.', start);
        return end < 0 ? path[start..] : path[start..end];
    }

    /// <summary>Clears every signal.</summary>
    public static void initWriteSignals()
    {
        resetAllWritable();
        resetAllSourceWritable();
    }

    /// <summary>Raises both signals of the section that a path or name belongs to, if any.</summary>
    public static void setWritable(string k, bool forceUpdate = false)
    {
        string section = getKey(k);
        if (section.Length == 0 || (!forceUpdate && raisedOnlyByForce.Contains(section)))
            return;
        writeSignals.TryUpdate(section + FileSignal, true, false);
        writeSignals.TryUpdate(section + SourceSignal, true, false);
    }

    public static void setAllWritable() => raise(Sections.All);

    public static void setPlayerDataWritable() => raise(Sections.PlayerData);

    public static void resetWritable(string n) => reset(n, FileSignal);

    public static void resetSourceWritable(string n) => reset(n, SourceSignal);

    public static void resetAllWritable()
    {
        foreach (string section in Sections.All)
            resetWritable(section);
    }

    public static void resetAllSourceWritable()
    {
        foreach (string section in Sections.All)
            resetSourceWritable(section);
    }

    static void raise(IEnumerable<string> sections)
    {
        foreach (string section in sections)
            setWritable(section, true);
    }

    static void reset(string path, string signal)
    {
        string section = getKey(path);
        if (writeSignals.ContainsKey(section + signal))
            writeSignals[section + signal] = false;
        else
            xDebug.Write(ConsoleLevel.Error, $"reset{signal} key 不存在 {section}");
    }
}
