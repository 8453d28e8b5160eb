namespace Halvereth.Server;

/// <summary>
/// Everything the server knows. It is used inside a transaction, of which one runs at a time. Players and documents
/// that a transaction has changed are saved when it ends; none of them may be kept for the next.
/// </summary>
public sealed class World : IDisposable
{
    readonly Lock oneAtATime = new();
    readonly Dictionary<string, Documents> documents = [];
    readonly List<Action> afterCommit = [];
    bool inTransaction;

    internal World(ServerOptions options, ServerKeys keys, Sql sql, Tables tables, Hooks hooks)
    {
        Options = options;
        Keys = keys;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Tables = tables;
        Hooks = hooks;
        Sql = sql;
        Players = new Players(this);
        Sessions = new Sessions(this);
        UndeliveredReplies = new UndeliveredReplies(this);
        Credentials = new Credentials(this);
        HashPool = new HashPool(options);
        FullDisk = new FullDisk(options.OnError);
    }

    /// <summary>Opens the world's database, which a world then owns.</summary>
    internal static Sql OpenStore(ServerOptions options) => new(StorePath(options));

    internal static string StorePath(ServerOptions options) => Path.Combine(options.DataFolder, "world.db");

    public ServerOptions Options { get; }

    /// <summary>Milliseconds since 1970 at the start of the transaction.</summary>
    public long Now { get; private set; }

    public Random Random { get; }

    public Tables Tables { get; }

    public Hooks Hooks { get; }

    public Players Players { get; }

    /// <summary>For an area that needs a table of its own.</summary>
    public Sql Sql { get; }

    internal ServerKeys Keys { get; }
    internal Sessions Sessions { get; }
    internal UndeliveredReplies UndeliveredReplies { get; }
    internal Credentials Credentials { get; }
    internal HashPool HashPool { get; }
    internal FullDisk FullDisk { get; }

    public string NewId() => Credentials.NewId(Options.NewId).ToString();

    /// <summary>The documents of one kind, such as "brotherhoods". A kind needs no declaration.</summary>
    public Documents Documents(string kind)
    {
        if (!documents.TryGetValue(kind, out var ofKind))
            documents[kind] = ofKind = new Documents(Sql, kind);
        return ofKind;
    }

    /// <summary>For effects outside the database: runs if and when the transaction has committed.</summary>
    public void AfterCommit(Action effect) => afterCommit.Add(effect);

    public void Transact(Action<World> work) =>
        Transact(world =>
        {
            work(world);
            return true;
        });

    /// <summary>Commits when the work returns and undoes it when it throws. Inside a transaction it joins that one.</summary>
    public T Transact<T>(Func<World, T> work)
    {
        lock (oneAtATime)
        {
            if (inTransaction)
                return work(this);

            var (result, effects) = RunAndCommit(work);
            foreach (var effect in effects)
                effect();
            return result;
        }
    }

    public void Dispose()
    {
        lock (oneAtATime)
            Sql.Dispose();
    }

    (T Result, Action[] Effects) RunAndCommit<T>(Func<World, T> work)
    {
        Now = Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Sql.Begin();
        inTransaction = true;
        try
        {
            var result = work(this);
            Players.Save();
            foreach (var ofKind in documents.Values)
                ofKind.Save();
            Sql.Commit();
            return (result, [.. afterCommit]);
        }
        finally
        {
            inTransaction = false;
            Players.Forget();
            documents.Clear();
            afterCommit.Clear();
            Sql.End();
        }
    }
}
