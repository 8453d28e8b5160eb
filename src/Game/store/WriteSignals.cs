using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Halvereth.Game;

// The write signals: which sections have changed since their file, and their plain copy, were last written. They are
// the client's store's alone: the shared tree tells them only of the nodes under the player database's root.
public static class WriteSignals
{
    static ConcurrentDictionary<string, bool>? signalTable;

    static readonly ConcurrentDictionary<string, string> keys = new(StringComparer.Ordinal);

    static readonly Regex afterDot = new(@"(\.)(.*)");

    /// <summary>Large sections that are written only when a rule asks for it.</summary>
    static readonly HashSet<string> raisedOnlyByForce = [.. Sections.Tables, "citiesCache"];

    // Before the client's first line runs, so that no change to its database goes unsaved.
    [ModuleInitializer]
    internal static void Listen() => XSONObject.changeListener = new Listener();

    sealed class Listener : XSONObject.IChangeListener
    {
        // The run's first node makes the table.
        public void NodeMade()
        {
            if (signalTable == null)
                signals();
        }

        public void Changed(string path) => XSONObject.setWritable(path, false);
    }

    extension(XSONObject)
    {
        public static string FileSignal => "Writable";

        public static string SourceSignal => "SourceWritable";

        /// <summary>
        /// Keyed by a section's name followed by <see cref="FileSignal"/> or <see cref="SourceSignal"/>. Absent until
        /// the first signal of the run, and made anew by <see cref="initWriteSignals"/>.
        /// </summary>
        public static ConcurrentDictionary<string, bool>? writeSignals => Volatile.Read(ref signalTable);

        /// <summary>The section key of every path looked up so far. It only grows.</summary>
        public static ConcurrentDictionary<string, string> keyCache => keys;

        /// <summary>A dot and all that follows it.</summary>
        public static Regex rgx => afterDot;

        /// <summary>The section that a path, or a bare section name, belongs to.</summary>
        public static string getKey(string path)
        {
            if (keys.TryGetValue(path, out string? cached))
                return cached;
            string key = afterDot.Replace(path.Replace(XSONObject.RootPath + ".", "", StringComparison.Ordinal), "");
            keys[path] = key;
            return key;
        }

        /// <summary>A new table with every signal clear, in place of any that there was.</summary>
        public static void initWriteSignals() => Volatile.Write(ref signalTable, newSignalTable());

        /// <summary>Raises both signals of the section that a path or name belongs to, if any.</summary>
        public static void setWritable(string k, bool forceUpdate = false)
        {
            ConcurrentDictionary<string, bool> table = signals();
            string key = XSONObject.getKey(k);
            if (!table.ContainsKey(key + XSONObject.FileSignal) || (!forceUpdate && raisedOnlyByForce.Contains(key)))
                return;
            table[key + XSONObject.FileSignal] = true;
            table[key + XSONObject.SourceSignal] = true;
        }

        public static void setAllWritable() => raise(Sections.All);

        public static void setPlayerDataWritable() => raise(Sections.PlayerData);

        public static void resetWritable(string n) => reset(n, XSONObject.FileSignal);

        public static void resetSourceWritable(string n) => reset(n, XSONObject.SourceSignal);

        public static void resetAllWritable()
        {
            foreach (string section in Sections.All)
                XSONObject.resetWritable(section);
        }

        public static void resetAllSourceWritable()
        {
            foreach (string section in Sections.All)
                XSONObject.resetSourceWritable(section);
        }

        /// <summary>The signal of a section's file or plain copy; false before the table is made.</summary>
        public static bool isWritable(string signal) => XSONObject.writeSignals?.GetValueOrDefault(signal) == true;

        /// <summary>Sets one signal by its full name, making the table first when it is absent.</summary>
        public static void setSignal(string signal, bool raised)
        {
            ConcurrentDictionary<string, bool> table = signals();
            if (table.ContainsKey(signal))
                table[signal] = raised;
        }
    }

    // Two threads that find the table absent at once keep the one that was stored first, so no raise is lost.
    static ConcurrentDictionary<string, bool> signals() =>
        XSONObject.writeSignals ?? Interlocked.CompareExchange(ref signalTable, newSignalTable(), null) ?? signalTable!;

    static ConcurrentDictionary<string, bool> newSignalTable()
    {
        var table = new ConcurrentDictionary<string, bool>(StringComparer.Ordinal);
        // The table is one of the synchronized kind by its type.
        xDebug.Write(ConsoleLevel.Information, "!!! writeSignals is now Synchronized ");
        foreach (string signal in new[] { XSONObject.FileSignal, XSONObject.SourceSignal })
        foreach (string section in Sections.All)
            table[section + signal] = false;
        return table;
    }

    static void raise(IEnumerable<string> sections)
    {
        signals();
        foreach (string section in sections)
            XSONObject.setWritable(section, true);
    }

    static void reset(string path, string signal)
    {
        string key = XSONObject.getKey(path);
        ConcurrentDictionary<string, bool>? table = XSONObject.writeSignals;
        if (table != null && table.ContainsKey(key + signal))
            table[key + signal] = false;
        else
            xDebug.Write(ConsoleLevel.Error, $"reset{signal} key 不存在 {key}");
    }
}
