using System.Collections.Concurrent;

namespace Halvereth.Game;

/// <summary>The local store: the player database with its 28 sections, the account and the server clock.</summary>
public sealed partial class Database
{
    /// <summary>Seconds since the last heartbeat answer.</summary>
    public float timer;

    /// <summary>The server clock, in milliseconds since 1970.</summary>
    public long serverTime;

    public string username = "";
    public string uuid = "";
    public string password = "";

    /// <summary>The last text made by <see cref="writeToCon"/>.</summary>
    public string? str;

    /// <summary>The root of the sections. Until a load or a login fills it, a NULL node: <c>db == null</c>.</summary>
    public XSONObject db = new();

    /// <summary>Each section's two file names and the write flags of its two files ("playerInfoFilename", "playerInfoLock").</summary>
    public ConcurrentDictionary<string, object> hashTable = bookkeeping();

    IStoreOwner? owner;

    public Database()
    {
        encryptedFiles = filesOfKind(isPlain: false);
        plainFiles = filesOfKind(isPlain: true);
    }

    public XSONObject playerInfo => db.At(nameof(playerInfo));
    public XSONObject interact => db.At(nameof(interact));
    public XSONObject units => db.At(nameof(units));
    public XSONObject bet => db.At(nameof(bet));
    public XSONObject scrolls => db.At(nameof(scrolls));
    public XSONObject brotherhood => db.At(nameof(brotherhood));
    public XSONObject campaigns => db.At(nameof(campaigns));
    public XSONObject tasks => db.At(nameof(tasks));
    public XSONObject strategies => db.At(nameof(strategies));
    public XSONObject citiesCache => db.At(nameof(citiesCache));
    public XSONObject intel => db.At(nameof(intel));
    public XSONObject compoundScrolls => db.At(nameof(compoundScrolls));
    public XSONObject missions => db.At(nameof(missions));
    public XSONObject gameSettings => db.At(nameof(gameSettings));
    public XSONObject buildings => db.At(nameof(buildings));
    public XSONObject councils => db.At(nameof(councils));
    public XSONObject battles => db.At(nameof(battles));
    public XSONObject items => db.At(nameof(items));
    public XSONObject buff => db.At(nameof(buff));
    public XSONObject civilizations => db.At(nameof(civilizations));

    // The configuration tables.
    public XSONObject Strategies => db.At(nameof(Strategies));
    public XSONObject CompoundScrolls => db.At(nameof(CompoundScrolls));
    public XSONObject Civilizations => db.At(nameof(Civilizations));
    public XSONObject Tasks => db.At(nameof(Tasks));
    public XSONObject Units => db.At(nameof(Units));
    public XSONObject Campaigns => db.At(nameof(Campaigns));
    public XSONObject Scrolls => db.At(nameof(Scrolls));
    public XSONObject Buildings => db.At(nameof(Buildings));

    IStoreOwner i => owner ?? throw new InvalidOperationException("The store has not been initialised.");

    /// <summary>Keeps the owner and makes the bookkeeping table afresh, every write flag free. Touches no file.</summary>
    public void init(IStoreOwner v)
    {
        owner = v;
        hashTable = bookkeeping();
    }

    static ConcurrentDictionary<string, object> bookkeeping()
    {
        var table = new ConcurrentDictionary<string, object>(StringComparer.Ordinal);
        foreach (string name in Sections.All)
            table[name + "Filename"] = SectionFile.stems[name] + ".bytes";
        foreach (string name in Sections.All)
            table[name + "Sourcename"] = SectionFile.stems[name] + ".json";
        foreach (string flag in new[] { "Lock", "SourceLock" })
        foreach (string name in Sections.All)
            table[name + flag] = false;
        return table;
    }

    /// <summary>Replaces a whole section and marks it for saving, which setting it on the root would not do.</summary>
    public void replaceSection(string name, XSONObject section)
    {
        db.SetField(name, section);
        XSONObject.setWritable(name, true);
    }

    public void writeToCon() => str = db.ToString();
}
