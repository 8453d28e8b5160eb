using System.Net.Sockets;

namespace Halvereth.Game;

/// <summary>
/// One try at one command: its connection and the reply read so far. Nothing here is shared between attempts,
/// so a late completion of an abandoned one cannot disturb the next.
/// </summary>
sealed class LinkAttempt(AddressFamily family) : IDisposable
{
    readonly byte[] prefix = new byte[FrameCodec.PrefixLength];

    public readonly TcpClient client = new(family) { NoDelay = true };
    public NetworkStream? stream;
    public readonly byte[] readBuff = new byte[1024];

    /// <summary>The reply's bytes after the length prefix.</summary>
    public readonly MemoryStream memBuffer = new();

    /// <summary>Bytes read, the prefix included.</summary>
    public int stored;
    public int packageLength;
    public bool lengthReceieved;
    public int packageIndex;

    /// <summary>The reply has been handled. One that arrived whole but could not be read has not.</summary>
    public bool isTaken;

    public bool isComplete => lengthReceieved && memBuffer.Length >= packageLength;

    /// <summary>Takes the first bytes of the read buffer. The prefix may come in several reads.</summary>
    public void take(int count)
    {
        var bytes = readBuff.AsSpan(0, count);
        if (!lengthReceieved)
        {
            var part = Math.Min(prefix.Length - stored, count);
            bytes[..part].CopyTo(prefix.AsSpan(stored));
            bytes = bytes[part..];
            if (stored + part == prefix.Length)
            {
                packageLength = FrameCodec.ReadLength(prefix);
                lengthReceieved = true;
                xDebug.LogR($"本次数据包总长度/除去首部 {packageLength / 1024}KB");
            }
        }
        memBuffer.Write(bytes);
        stored += count;
        packageIndex++;
    }

    public void Dispose()
    {
        // A reset tells the server that its reply was not taken, so that it does not run the resent request again.
        if (!isTaken)
            client.Client?.Close(timeout: 0);
        client.Dispose();
    }
}
