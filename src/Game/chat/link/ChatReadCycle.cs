namespace Halvereth.Game;

/// <summary>Puts frames together from the pieces that reads bring, until a piece ends exactly where a frame does.</summary>
public sealed class ChatReadCycle(Action<byte[]> handleZipBytes)
{
    public readonly byte[] readBuff = new byte[1024];

    readonly MemoryStream memBuffer = new();
    int readPosition;
    bool lengthReceieved;
    int packageLength;

    Span<byte> unread => memBuffer.GetBuffer().AsSpan(readPosition, (int)memBuffer.Length - readPosition);

    /// <summary>Hands over each frame that these bytes complete. True when the cycle has closed, false when it needs more.</summary>
    /// <exception cref="InvalidDataException">A length is out of bounds.</exception>
    public bool handleInBytes(ReadOnlySpan<byte> received)
    {
        dropWhatIsRead();
        memBuffer.Write(received);
        while (takeLength() && unread.Length >= packageLength)
        {
            var zipBytes = unread[..packageLength].ToArray();
            readPosition += packageLength;
            lengthReceieved = false;
            handleZipBytes(zipBytes);
            if (unread.IsEmpty)
                return true;
            xDebug.Log("收到msg拆包处理 重置头部");
        }
        return false;
    }

    // A cycle lasts for as long as no piece ends with a frame. Only the unread bytes are kept: keeping every byte of
    // it, a busy link whose reads never end on a frame would grow without bound.
    void dropWhatIsRead()
    {
        if (readPosition == 0)
            return;
        var rest = unread.ToArray();
        memBuffer.SetLength(readPosition = 0);
        memBuffer.Write(rest);
    }

    bool takeLength()
    {
        xDebug.Log($"memBuffer.Length{memBuffer.Length} Position:{readPosition}");
        if (lengthReceieved)
        {
            xDebug.Log("收到msg拼包处理 ");
        }
        else if (unread.Length >= FrameCodec.PrefixLength)
        {
            packageLength = FrameCodec.ReadLength(unread, ChatProtocol.MaxMessageLength);
            readPosition += FrameCodec.PrefixLength;
            lengthReceieved = true;
            xDebug.Log("-----------数据包大小" + packageLength);
        }
        return lengthReceieved;
    }
}
