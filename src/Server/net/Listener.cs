using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>A listening port. Each connection is served on its own, and whatever goes wrong costs only that one.</summary>
public sealed class Listener : IDisposable
{
    const int MaxConnections = 512;
    static readonly TimeSpan PauseAfterFailedAccept = TimeSpan.FromMilliseconds(100);

    readonly TcpListener port;
    readonly Action<Exception> onError;
    readonly CancellationTokenSource stopping = new();
    readonly List<Task> connections = [];
    Task accepting = Task.CompletedTask;

    public Listener(IPEndPoint address, Action<Exception> onError)
    {
        this.onError = onError;
        port = new TcpListener(address);
        if (address.Address.Equals(IPAddress.IPv6Any))
            port.Server.DualMode = true;
        port.Start();
        Port = ((IPEndPoint)port.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>Starts accepting. A connection is closed when <paramref name="serve"/> ends, as it must once cancelled.</summary>
    public void Accept(Func<NetworkStream, CancellationToken, Task> serve) =>
        accepting = Task.Run(() => AcceptAll(serve));

    public void Dispose()
    {
        stopping.Cancel();
        accepting.Wait();
        port.Dispose();
        Task.WaitAll(connections);
    }

    async Task AcceptAll(Func<NetworkStream, CancellationToken, Task> serve)
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await port.AcceptSocketAsync(stopping.Token);
                connections.RemoveAll(connection => connection.IsCompleted);
                if (connections.Count < MaxConnections)
                    connections.Add(Task.Run(() => Serve(socket, serve)));
                else
                    socket.Dispose();
            }
            catch (SocketException)
            {
                await Task.Delay(PauseAfterFailedAccept);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    async Task Serve(Socket socket, Func<NetworkStream, CancellationToken, Task> serve)
    {
        using (socket)
        {
            try
            {
                socket.NoDelay = true;
                await using var stream = new NetworkStream(socket);
                await serve(stream, stopping.Token);
            }
            catch (Exception error)
                when (error is IOException or SocketException or InvalidDataException or OperationCanceledException)
            {
                // The peer went away, fell silent or spoke nonsense.
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
    }
}
