namespace Halvereth.Game;

/// <summary>
/// All the sections of one save in one file, from before the first section file is replaced until after the last.
/// A run that is killed in between would otherwise leave, say, a reward credited and its message unclaimed.
/// </summary>
public static class SaveJournal
{
    public const string FileName = "journal.bytes";

    /// <param name="sections">The enciphered texts, by section.</param>
    public static void write(IReadOnlyDictionary<string, string> sections) =>
        AtomicFile.WriteAllText(
            FileIO.pathOf(FileName),
            string.Concat(sections.Select(section => $"{section.Key} {section.Value}\n"))
        );

    /// <summary>The sections whose own files may be out of date; none when the last save was completed.</summary>
    public static Dictionary<string, string> read()
    {
        var sections = new Dictionary<string, string>();
        foreach (string line in FileIO.readFromFile(FileName).Split('\n'))
            if (line.Split(' ') is [var name, var text])
                sections[name] = text;
        return sections;
    }

    public static void delete() => File.Delete(FileIO.pathOf(FileName));
}
