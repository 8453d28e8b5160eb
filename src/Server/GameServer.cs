namespace Halvereth.Server;

/// <summary>The local game server: listening from <see cref="Start"/> until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    readonly Stack<IDisposable> parts = [];

    GameServer(ServerOptions options)
    {
        Options = options;
        try
        {
            Own(FolderLock.Acquire(options.DataFolder, "server.lock"));
            // The tables and the handlers take the longest to read, and need neither the keys nor the store.
            var tables = Task.Run(() => new Tables(options.ContentFolder));
            var hooks = Task.Run(() => new Hooks(options.ExtraHandlers));
            // The store opens beside them too: the first opening loads and sets up its library, 15 to 20 ms.
            var store = Task.Run(() => World.OpenStore(options));
            _ = Task.Run(Origin.WarmUp);
            ServerKeys keys;
            try
            {
                keys = Own(
                    new ServerKeys(options.DataFolder, () => Credentials.HoldsAccounts(store.GetAwaiter().GetResult()))
                );
            }
            finally
            {
                // Owned whatever happens, so that a start that fails closes it too.
                Own(store.GetAwaiter().GetResult());
            }
            (PublicKey, PublicKeyFile) = (keys.PublicKey, keys.PublicKeyFile);
            World = Own(
                new World(options, keys, store.Result, tables.GetAwaiter().GetResult(), hooks.GetAwaiter().GetResult())
            );
            World.Transact(World.Hooks.ServerStarted);
            Gate = new WorldGate(World);

            var jobs = Own(new JobScheduler(World));
            foreach (var start in World.Hooks.Services)
                Own(start(this));

            var listener = Own(new Listener(options.Listen, options.OnError, options.Connections));
            Port = listener.Port;
            listener.Accept(new Protocol(this, jobs).Serve);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ServerOptions Options { get; }

    public World World { get; }

    /// <summary>How connections wait for the world's lock.</summary>
    internal WorldGate Gate { get; } = null!;

    public int Port { get; }

    /// <summary>The port that replies name as the message server's; 0 while there is none.</summary>
    public int MessagePort { get; set; }

    /// <summary>The key that clients must trust, in XML key form.</summary>
    public string PublicKey { get; }

    /// <summary>A file that holds <see cref="PublicKey"/>, to be handed to players.</summary>
    public string PublicKeyFile { get; }

    /// <summary>Returns once whatever fell due while the server was off is settled and the port is open.</summary>
    /// <exception cref="CannotStartException">
    /// The data folder is in use, cannot be written or has no room, or a file of the world cannot be read: such a file
    /// is set aside first, and the message says so.
    /// </exception>
    /// <exception cref="System.Net.Sockets.SocketException">The address cannot be listened on.</exception>
    public static GameServer Start(ServerOptions options)
    {
        try
        {
            return new(options);
        }
        catch (Exception e)
        {
            // The failed start has closed its files by now, so that one that cannot be read may be set aside.
            if (StartFailures.Explain(options, e) is not { } explained)
                throw;
            throw explained;
        }
    }

    /// <summary>Drops the connections, lets a running request commit, and frees the data folder.</summary>
    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
