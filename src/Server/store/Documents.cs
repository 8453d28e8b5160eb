namespace Halvereth.Server;

/// <summary>Trees of one kind by key. Change one in place: the transaction saves it.</summary>
public sealed class Documents
{
    readonly Sql sql;
    readonly string kind;
    readonly Dictionary<string, StoredTree> open = [];

    internal Documents(Sql sql, string kind) => (this.sql, this.kind) = (sql, kind);

    /// <summary>In the order in which they were first put.</summary>
    public IReadOnlyList<string> Keys =>
        sql.Rows($"SELECT key FROM documents WHERE kind = {kind} ORDER BY rowid", row => row.GetString(0));

    public int Count => (int)sql.Number($"SELECT COUNT(*) FROM documents WHERE kind = {kind}");

    /// <summary>Each is read only when the walk reaches it.</summary>
    public IEnumerable<(string Key, BSONObject Document)> All
    {
        get
        {
            foreach (var key in Keys)
                if (Find(key) is { } document)
                    yield return (key, document);
        }
    }

    public BSONObject? Find(string key)
    {
        if (open.TryGetValue(key, out var known))
            return known.Tree;
        if (sql.Text($"SELECT body FROM documents WHERE kind = {kind} AND key = {key}") is not { } text)
            return null;
        return (open[key] = StoredTree.Loaded(text)).Tree;
    }

    /// <summary>The document; without one, what <paramref name="make"/> gives (or an empty object) is put first.</summary>
    public BSONObject GetOrAdd(string key, Func<BSONObject>? make = null) =>
        Find(key) ?? Put(key, make?.Invoke() ?? BSONObject.obj);

    public BSONObject Put(string key, BSONObject document)
    {
        Save(key, open[key] = StoredTree.New(document));
        return document;
    }

    public void Remove(string key)
    {
        open.Remove(key);
        sql.Execute($"DELETE FROM documents WHERE kind = {kind} AND key = {key}");
    }

    internal void Save()
    {
        foreach (var (key, document) in open)
            Save(key, document);
    }

    [ServerStarted(Order = int.MinValue)]
    static void DefineTable(World world) =>
        world.Sql.Define(
            """
            CREATE TABLE IF NOT EXISTS documents (
                kind TEXT NOT NULL, key TEXT NOT NULL, body TEXT NOT NULL, PRIMARY KEY (kind, key))
            """
        );

    void Save(string key, StoredTree document)
    {
        if (document.TakeChange() is { } text)
            sql.Execute(
                $"INSERT INTO documents VALUES ({kind}, {key}, {text}) ON CONFLICT DO UPDATE SET body = excluded.body"
            );
    }
}
