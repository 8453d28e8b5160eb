using System.Net.Sockets;

namespace Halvereth.Game;

// Connecting, writing and reading.
public sealed partial class ActiveX
{
    const int SendTimeoutMilliseconds = 10_000;

    TcpClient? client;
    NetworkStream? stream;
    bool connecting;
    bool isWriting;
    bool isReading;

    /// <summary>The address family chosen at the last attempt.</summary>
    bool ipv6Only;

    /// <summary>
    /// The link is waiting for the network, not for its next step. A driver whose steps take no real time holds them
    /// back meanwhile, or the time-outs would fire.
    /// </summary>
    public bool isBusy
    {
        get
        {
            lock (gate)
                return connecting
                    || isWriting
                    || isReading
                    || (heartbeatWaiting && msgSendQueue.Count == 0 && !isReadable);
        }
    }

    // Also true once the server has closed the connection, which the read then finds out.
    bool isReadable => stream?.Socket.Poll(0, SelectMode.SelectRead) ?? false;

    void connect(string address, int port)
    {
        xDebug.Log($"连接到的 msg 地址 {address} 端口 {port}");
        failOnError(() =>
        {
            ipv6Only = i.r.isIPV6OnlyByHost(i.gatewayAddr);
            var attempt = client = new TcpClient(ipv6Only ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork);
            (attempt.SendTimeout, attempt.NoDelay) = (SendTimeoutMilliseconds, true);
            (connecting, connectTimer) = (true, 0);
            attempt.BeginConnect(address, port, completion(result => connectCallback(attempt, result)), null);
        });
    }

    void connectCallback(TcpClient attempt, IAsyncResult result)
    {
        attempt.EndConnect(result);
        (connecting, connectTimer) = (false, 0);
        stream = attempt.GetStream();
        (isConnected, retryTimes) = (true, 0);
        xDebug.Log("********* ActiveX 连接成功 发送初始信息 ");
        addInitMsg();
    }

    void writeToServer(BSONObject message)
    {
        (isWriting, writeTimer) = (true, 0);
        if (stream is not { CanWrite: true } open)
        {
            commandFailed();
            return;
        }
        var text = FrameCodec.WireText(message);
        var frame = ChatProtocol.encode(message);
        xDebug.Log("~~~~~~~~~ ActiveX Send Msg  " + System.Text.Encoding.UTF8.GetString(text));
        failOnError(() =>
            open.BeginWrite(frame, 0, frame.Length, completion(result => writeCallBack(open, result)), null)
        );
    }

    void writeCallBack(NetworkStream open, IAsyncResult result)
    {
        open.EndWrite(result);
        msgSendQueue.Dequeue();
        xDebug.Log($"ActiveX messages left to send: {msgSendQueue.Count}");
        (isWriting, writeTimer) = (false, 0);
    }

    void tryRead()
    {
        if (stream is null || !isReadable)
            return;
        isReading = true;
        readMore(stream, new ChatReadCycle(handleZipBytes));
    }

    void readMore(NetworkStream open, ChatReadCycle cycle)
    {
        const string failure = "### Active X read exception";
        var callback = completion(result => readCallback(open, cycle, open.EndRead(result)), failure);
        failOnError(() => open.BeginRead(cycle.readBuff, 0, cycle.readBuff.Length, callback, null), failure);
    }

    void readCallback(NetworkStream open, ChatReadCycle cycle, int count)
    {
        xDebug.Log($"### Active X read {count}");
        try
        {
            if (count == 0)
                commandFailed();
            else if (cycle.handleInBytes(cycle.readBuff.AsSpan(0, count)))
                isReading = false;
            else
                readMore(open, cycle);
        }
        catch (InvalidDataException error)
        {
            // Failing at once connects again at a frame boundary: a cycle left open would hear nothing more, yet look
            // connected, until the heartbeat's time-out, up to 48 s later.
            xDebug.LogError(error.Message);
            commandFailed();
        }
    }

    /// <summary>Ties a completion to the present connection: one that comes after that has failed does nothing.</summary>
    AsyncCallback completion(Action<IAsyncResult> complete, string failure = "")
    {
        var owner = client;
        return result =>
        {
            lock (gate)
                if (client == owner)
                    failOnError(() => complete(result), failure);
        };
    }

    void failOnError(Action step, string failure = "")
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            if (error is IOException or SocketException or NotSupportedException)
                xDebug.LogError($"{error.Message} {failure}");
            else
                xDebug.LogCaught(error);
            commandFailed();
        }
    }

    void commandFailed()
    {
        dropConnection();
        xDebug.LogError("********* ActiveX 失败 ");
    }

    void dropConnection()
    {
        var closing = client;
        (client, stream) = (null, null);
        isConnected = connecting = isWriting = isReading = heartbeatWaiting = false;
        msgSendQueue.Clear();
        closing?.Dispose();
    }
}
