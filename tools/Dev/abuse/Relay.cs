using System.Net;
using System.Net.Sockets;

namespace Halvereth.Dev;

/// <summary>Stands between a client and the game server, and gives the client whatever <see cref="Answer"/> says.</summary>
sealed class Relay : IDisposable
{
    readonly Listener listener = new(new IPEndPoint(IPAddress.Loopback, 0), Console.Error.WriteLine);
    readonly ServerFixture server;

    public Relay(ServerFixture server)
    {
        this.server = server;
        listener.Accept(Serve);
    }

    /// <summary>The bytes that the client gets before its connection is closed. It runs on a thread of the pool.</summary>
    public Func<Passage, byte[]> Answer { get; set; } = passage => passage.Forward();

    public int Port => listener.Port;

    /// <summary>Starts the journey's client, whose every request then comes through here.</summary>
    public void Launch(Journey game)
    {
        game.Launch();
        game.i.config.gatewayPort = Port;
    }

    public void Dispose() => listener.Dispose();

    Task Serve(NetworkStream client, CancellationToken stopping)
    {
        using var stop = stopping.Register(client.Socket.Dispose);
        using var passage = new Passage(WirePeer.ReadFrame(client), server.Port, Port);
        try
        {
            client.Write(Answer(passage));
            client.Socket.Shutdown(SocketShutdown.Send);
            passage.IsDelivered = client.ReadByte() < 0;
        }
        catch (ObjectDisposedException)
        {
            // The relay is closing.
        }
        return Task.CompletedTask;
    }

    /// <summary>One request. Its connection to the server ends as the client's did: in good order, or by a reset.</summary>
    public sealed class Passage(byte[] request, int serverPort, int relayPort) : IDisposable
    {
        readonly Socket upstream = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        public bool IsDelivered { get; set; }

        /// <summary>The server's reply frame, naming the relay as the server.</summary>
        public byte[] Forward()
        {
            upstream.Connect(IPAddress.Loopback, serverPort);
            using var stream = new NetworkStream(upstream);
            stream.Write(Mutator.Prefixed(request));
            var (header, body) = FrameCodec.Split(WirePeer.ReadFrame(stream));
            header.SetField("xioServerURI", $"{IPAddress.Loopback}@{relayPort}");
            return FrameCodec.Frame(header, body);
        }

        public void Dispose()
        {
            if (IsDelivered)
                upstream.Dispose();
            else
                upstream.Close(timeout: 0);
        }
    }
}
