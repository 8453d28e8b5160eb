using System.Net;

namespace Halvereth.Desktop;

/// <summary>How server and client are put together. The window and the headless journeys both go through here.</summary>
public static class Wiring
{
    /// <summary>The server keeps its files in a part of the data folder, and listens on a free loopback port.</summary>
    public static ServerOptions LocalServer(string dataFolder) =>
        new() { DataFolder = Path.Combine(dataFolder, "server") };

    /// <summary>
    /// Starts the local server on a worker thread, so that the window can open meanwhile. The result gives the
    /// server, or the exception that kept it from starting.
    /// </summary>
    public static Task<GameServer> StartLocalServer(ServerOptions options) => Task.Run(() => GameServer.Start(options));

    /// <summary>
    /// Opens what the caller needs beside a starting server. If the opening fails, the server is waited for and
    /// disposed before the failure goes on, since the process may end with it; that its start failed too is not told.
    /// </summary>
    public static T OpenBeside<T, TServer>(Task<TServer>? starting, Func<T> open)
        where TServer : IDisposable
    {
        try
        {
            return open();
        }
        catch
        {
            try
            {
                starting?.Result.Dispose();
            }
            catch (AggregateException) { }
            throw;
        }
    }

    /// <summary>Starts the client in an empty scene, against a server in this process.</summary>
    public static DataEngine StartClient(Scene scene, GameConfig config, GameServer server)
    {
        PointAt(config, new(IPAddress.Loopback.ToString(), server.Port), server.PublicKey);
        return GameScene.Build(scene, config);
    }

    /// <summary>
    /// Starts the client in an empty scene while the local server is still starting, and gives both once it has.
    /// The client reads the server's port and key only in its first step, which comes after this returns.
    /// </summary>
    /// <exception cref="CannotStartException">The server could not start; the client then says why in its window.</exception>
    public static (DataEngine Client, GameServer Server) StartClient(
        Scene scene,
        GameConfig config,
        Task<GameServer> starting
    )
    {
        config.gatewayAddr = config.fallbackGatewayAddr = IPAddress.Loopback.ToString();
        var client = OpenBeside(starting, () => GameScene.Build(scene, config));
        client.holdCollectionsDuringStart = true;
        // The first frame's layout needs no server, so it is done while the server may still be starting.
        scene.Guard(scene.LayOut);
        GameServer server;
        try
        {
            server = starting.GetAwaiter().GetResult();
        }
        catch (CannotStartException failure)
        {
            Tell(client, failure);
            throw;
        }
        PointAt(config, new(config.gatewayAddr, server.Port), server.PublicKey);
        return (client, server);
    }

    /// <summary>Leaves the client on the screen that says, in the player's language, why the game cannot start.</summary>
    public static void Tell(DataEngine client, CannotStartException failure) =>
        client.stopAtStart(LngManager.getText(failure.Reason, [.. failure.Details]));

    public static void PointAt(GameConfig config, DnsEndPoint server, string publicKey)
    {
        config.gatewayAddr = config.fallbackGatewayAddr = server.Host;
        config.gatewayPort = server.Port;
        config.trustedServerKey = publicKey;
    }
}
