/*
 * Listens on a loopback port and runs the test's current script once for each request. Serve reads
 * a whole frame, records it and only then lets the script write, so a script can look up the
 * request that it answers. Frames are built and read by hand here, so a framing mistake in the
 * game can't cancel itself out.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvereth.Tests;

/// <summary>A server that answers each request with whatever the test says, and shares no framing code with the game.</summary>
sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Port then reports.
    /// </summary>
    readonly Listener listener = new(new IPEndPoint(IPAddress.Loopback, 0), _ => { });

    public ScriptedServer() => listener.Accept(Serve);

    /// <summary>
    /// Until a test sets it, a request gets no bytes in answer.
    /// </summary>
    public Func<NetworkStream, CancellationToken, Task> Script { get; set; } = (_, _) => Task.CompletedTask;

    /// <summary>Every frame received, with its prefix.</summary>
    public BlockingCollection<byte[]> Requests { get; } = [];

    public int Port => listener.Port;

    public GameConfig Config => new() { gatewayPort = Port, trustedServerKey = "trusted" };

    /// <summary>A reply frame whose header has the stage, this server's address, and any further members.</summary>
    public byte[] Frame(string stage, string members = "", byte[]? body = null)
    {
        var header =
            $$"""{{{members}}{{(members == "" ? "" : ",")}}"c":"{{stage}}","xioServerURI":"127.0.0.1@{{Port}}","msgServerURI":""}""";
        // Eight 0x0F bytes end the header, even when no body follows.
        return Prefixed([.. Encoding.UTF8.GetBytes(header), .. Enumerable.Repeat<byte>(0x0F, 8), .. body ?? []]);
    }

    public static byte[] Prefixed(byte[] bytes)
    {
        var prefix = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(prefix, bytes.Length);
        return [.. prefix, .. bytes];
    }

    public void Answer(byte[] bytes) => Script = async (stream, cancel) => await stream.WriteAsync(bytes, cancel);

    public void NeverAnswer() => Script = (_, cancel) => Task.Delay(Timeout.Infinite, cancel);

    public byte[] NextRequest() =>
        Requests.TryTake(out var request, Patience.Limit) ? request : throw new TimeoutException();

    public void Dispose() => listener.Dispose();

    async Task Serve(NetworkStream stream, CancellationToken cancel)
    {
        var prefix = new byte[4];
        await stream.ReadExactlyAsync(prefix, cancel);
        var rest = new byte[BinaryPrimitives.ReadInt32BigEndian(prefix)];
        await stream.ReadExactlyAsync(rest, cancel);
        // Taken before the request is published: a test that has seen the request may set the next
        // script without changing this answer.
        var script = Script;
        Requests.Add([.. prefix, .. rest], cancel);
        await script(stream, cancel);
    }
}
