using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

namespace Halvereth.Harness;

/// <summary>
/// The real server on a free port, in a temporary folder, on a clock that moves only when told to.
/// Disposing it throws if a handler or job has failed and nobody has taken the error.
/// </summary>
public sealed class ServerFixture : IDisposable
{
    public static readonly DateTimeOffset StartOfTime = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    // Making a key pair takes longer than most tests.
    static readonly Lazy<string> SharedPrivateKey = new(ServerKeys.NewPrivateKey);

    readonly ConcurrentQueue<Exception> errors = new();
    readonly ConcurrentQueue<Exception> refusedHeartbeats = new();
    ServerOptions options;

    /// <param name="clock">Pass the client's clock to move both at once.</param>
    /// <param name="configure">Changes the options: <c>options => options with { Seed = 7 }</c>.</param>
    public ServerFixture(FakeTimeProvider? clock = null, Func<ServerOptions, ServerOptions>? configure = null)
    {
        Clock = clock ?? new FakeTimeProvider(StartOfTime);
        Folder = Directory.CreateTempSubdirectory("halvereth-server-").FullName;
        File.WriteAllText(Path.Combine(Folder, ServerKeys.PrivateKeyFileName), SharedPrivateKey.Value);
        options = new ServerOptions
        {
            DataFolder = Folder,
            Clock = Clock,
            Seed = 1,
            PasswordIterations = 1,
            HeldBackReplyDelay = TimeSpan.Zero,
            ExchangeTimeout = Patience.Limit,
            OnError = errors.Enqueue,
            OnRefusal = (serviceClass, refusal) =>
            {
                if (serviceClass == "ServiceHeartbeat")
                    refusedHeartbeats.Enqueue(refusal);
            },
        };
        options = configure?.Invoke(options) ?? options;
        Server = GameServer.Start(options);
        options = options with
        {
            Listen = new IPEndPoint(options.Listen.Address, Server.Port),
            MessagePort = Server.MessagePort,
        };
    }

    public FakeTimeProvider Clock { get; }

    public string Folder { get; }

    public GameServer Server { get; private set; }

    public int Port => Server.Port;

    public string PublicKey => Server.PublicKey;

    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Settings for a real client that plays on this server.</summary>
    public GameConfig ClientConfig() => new() { gatewayPort = Port, trustedServerKey = PublicKey };

    /// <summary>A peer that has finished the handshake and has no account yet.</summary>
    /// <param name="from">The local address to come from, if not the usual one.</param>
    public WirePeer Connect(IPAddress? from = null) => new(Port, PublicKey, from);

    /// <summary>A peer that has registered, with the password <see cref="WirePeer.DefaultPassword"/>.</summary>
    public WirePeer NewPlayer(string name, string nation = "FR")
    {
        var peer = Connect();
        WirePeer.Succeeded(peer.Register(name, nation: nation));
        return peer;
    }

    /// <summary>Arranges the world behind the clients' backs.</summary>
    public void Edit(Action<World> change) => Server.World.Transact(change);

    public void Edit(string uuid, Action<Player> change) => Edit(world => change(world.Players.Get(uuid)));

    public T Read<T>(Func<World, T> query) => Server.World.Transact(query);

    /// <summary>A copy of a player's stored record.</summary>
    public BSONObject Record(string uuid) => Read(world => world.Players.Get(uuid).Record.Copy());

    /// <summary>
    /// Lets the store grow no further than it has, its free pages taken, or as far as it likes again. Writes that need
    /// room then fail as on a full disk, with the same error.
    /// </summary>
    public void FillDisk(bool full) =>
        Edit(world =>
        {
            if (!full)
            {
                world.Sql.Define($"PRAGMA max_page_count = {int.MaxValue}; DROP TABLE IF EXISTS filler");
                return;
            }
            var free = world.Sql.Number($"PRAGMA freelist_count") * world.Sql.Number($"PRAGMA page_size");
            world.Sql.Define(
                $"CREATE TABLE IF NOT EXISTS filler (x BLOB); INSERT INTO filler VALUES (zeroblob({free}))"
            );
            world.Sql.Define($"PRAGMA max_page_count = {world.Sql.Number($"PRAGMA page_count")}");
        });

    public void Stop() => Server.Dispose();

    /// <summary>Stops the server if it runs, lets some time pass, and starts it on the same port and folder.</summary>
    /// <remarks>
    /// Between the stop and the start another program on a busy machine may take the freed port for a moment, as an
    /// outgoing connection's own end; the start waits for it to be given back rather than fail the test.
    /// </remarks>
    public void Restart(TimeSpan downtime = default)
    {
        Stop();
        Clock.Advance(downtime);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Server = GameServer.Start(options);
                return;
            }
            catch (SocketException error)
                when (error.SocketErrorCode == SocketError.AddressAlreadyInUse && attempt < 50)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>The errors of handlers and jobs since the last call.</summary>
    public List<Exception> TakeErrors() => Drain(errors);

    /// <summary>The refusals of heartbeats since the last call.</summary>
    public List<Exception> TakeRefusedHeartbeats() => Drain(refusedHeartbeats);

    public void Dispose()
    {
        Stop();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        if (TakeErrors() is [_, ..] untaken)
            throw new AggregateException("The server reported errors.", untaken);
    }

    static List<Exception> Drain(ConcurrentQueue<Exception> queue)
    {
        var taken = new List<Exception>();
        while (queue.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }
}
