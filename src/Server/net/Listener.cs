using System.Net;
using System.Net.Sockets;

namespace Halvereth.Server;

/// <summary>
/// A listening port. Each connection is served on its own, and whatever goes wrong costs only that one. How many each
/// address may hold is the <see cref="Slots"/>' affair.
/// </summary>
public sealed class Listener : IDisposable
{
    static readonly TimeSpan PauseAfterFailedAccept = TimeSpan.FromMilliseconds(100);

    readonly TcpListener port;
    readonly Action<Exception> onError;
    readonly Slots slots;
    readonly ConnectionLimits limits;
    readonly CancellationTokenSource stopping = new();
    readonly List<Task> connections = [];
    Task accepting = Task.CompletedTask;

    public Listener(IPEndPoint address, Action<Exception> onError, ConnectionLimits? limits = null)
    {
        this.onError = onError;
        this.limits = limits ?? new();
        slots = new(this.limits);
        port = new TcpListener(address);
        if (address.Address.Equals(IPAddress.IPv6Any))
            port.Server.DualMode = true;
        port.Start();
        Port = ((IPEndPoint)port.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>
    /// Starts accepting. A connection is closed when <paramref name="serve"/> ends, as it must once cancelled: when the
    /// port closes, or when a newcomer takes the place of a connection that has not been settled.
    /// </summary>
    public void Accept(Func<NetworkStream, CancellationToken, Task> serve) =>
        accepting = Task.Run(() => AcceptAll(serve));

    /// <summary>Shows that the connection is a client's, which the port then keeps as long as it lasts.</summary>
    public static void Settle(NetworkStream stream) => (stream as ListenedStream)?.Slot.Settle();

    /// <summary>Shows that the connection waits only for its peer to close, so that a newcomer may take its place.</summary>
    public static void Unsettle(NetworkStream stream) => (stream as ListenedStream)?.Slot.Unsettle();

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
                await slots.Room().WaitAsync(stopping.Token);
                var socket = await port.AcceptSocketAsync(stopping.Token);
                connections.RemoveAll(connection => connection.IsCompleted);
                if (await Admitted(socket) is { } slot)
                    connections.Add(Task.Run(() => Serve(socket, slot, serve)));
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

    /// <summary>
    /// The connection's slot, or null when it is refused. A newcomer that finds every slot settled waits for one a while,
    /// and the port accepts nobody else meanwhile: the slot that was free when it came may have been settled since.
    /// </summary>
    async Task<Slots.Slot?> Admitted(Socket socket)
    {
        if (Owner(socket) is not { } owner)
            return null;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        patience.CancelAfter(limits.FirstFrameTimeout);
        while (true)
        {
            if (slots.Take(owner, socket, stopping.Token, out var full) is { } slot)
                return slot;
            if (!full)
                return null;
            try
            {
                await slots.Room().WaitAsync(patience.Token);
            }
            catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
            {
                return null;
            }
        }
    }

    static IPAddress? Owner(Socket socket) =>
        (socket.RemoteEndPoint as IPEndPoint)?.Address is { } address ? Addresses.Group(address) : null;

    async Task Serve(Socket socket, Slots.Slot slot, Func<NetworkStream, CancellationToken, Task> serve)
    {
        using (slot)
        using (socket)
        {
            try
            {
                socket.NoDelay = true;
                await using var stream = new ListenedStream(socket, slot);
                await serve(stream, slot.Ending);
            }
            catch (Exception error)
                when (error is IOException or SocketException or InvalidDataException or OperationCanceledException)
            {
                // The peer went away, fell silent or spoke nonsense.
            }
            catch (ObjectDisposedException) when (slot.IsEvicted)
            {
                // A newcomer took its place, and its socket was closed under it.
            }
            catch (Exception error)
            {
                onError(error);
            }
        }
    }
}
