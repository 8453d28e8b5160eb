namespace Halvereth.Tests;

/// <summary>The base of tests that call the rules directly: a new player's data from the shipped tables, and no scene.</summary>
public abstract class RulesTest : IDisposable
{
    protected const long Now = 1_800_000_000_000;

    static readonly Lazy<Tables> Shipped = new(() => new Tables(Content.Folder));

    protected readonly CapturedLog log = new();
    protected readonly DataEngine i = new(new GameConfig());

    protected RulesTest()
    {
        d.db = Shipped.Value.AllSections(Shipped.Value.NewPlayer()).ToXSONObject();
        d.db.path = XSONObject.RootPath;
        d.serverTime = Now;
        Given("playerInfo", "{'uuid':'me'}");
        XSONObject.initWriteSignals();
    }

    protected Database d => i.d;

    public void Dispose() => log.Dispose();

    /// <summary>A tree from a text that has single quotes in place of double ones.</summary>
    protected static XSONObject Json(string text) => new(text.Replace('\'', '"'));

    /// <summary>Sets members of the node at a path of the database, each replaced whole.</summary>
    protected void Given(string path, string members)
    {
        foreach (var (key, value) in Json(members).Members)
            d.db.At(path).SetField(key, value);
    }
}
