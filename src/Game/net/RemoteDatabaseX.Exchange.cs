using System.Net;
using System.Net.Sockets;

namespace Halvereth.Game;

// What an attempt does on the I/O threads: connect, write the request, read the reply, hand it to its handler.
public sealed partial class RemoteDatabaseX
{
    const int DirectPort = 3899;
    const int DirectTimeoutMilliseconds = 5000;

    TcpClient? directClient;

    /// <summary>The server would not give the permanent key for the stored account: it has to log in again.</summary>
    public volatile bool keysRefused;

    /// <summary>Opens a blocking connection to a server on this machine, outside the queue.</summary>
    public void initConnect()
    {
        directClient = new TcpClient(AddressFamily.InterNetwork)
        {
            ReceiveTimeout = DirectTimeoutMilliseconds,
            SendTimeout = DirectTimeoutMilliseconds,
        };
        directClient.Connect(IPAddress.Loopback, DirectPort);
    }

    public void closeConnection() => directClient?.Close();

    async void exchange(LinkAttempt mine, string host, int port)
    {
        try
        {
            await mine.client.ConnectAsync(host, port);
            var stream = mine.stream = mine.client.GetStream();
            if (commandConnectCallback(mine) is not { } frame)
                return;
            if (!stream.CanWrite)
            {
                xDebug.LogR("### socket can't write");
                failAttempt(mine);
                return;
            }

            await stream.WriteAsync(frame);
            if (!commandWriteCallBack(mine))
                return;
            while (!mine.isComplete)
                if (!commandReadCallback(mine, await stream.ReadAsync(mine.readBuff)))
                {
                    failAttempt(mine);
                    return;
                }
            commandSucceeded(mine);
        }
        catch (Exception ex)
        {
            lock (attemptLock)
            {
                // Closing an abandoned attempt makes its pending operation fail, which is nobody's concern.
                if (attempt != mine)
                    return;
                i.ExceptionHandler(ex);
                commandFailed();
            }
        }
    }

    void failAttempt(LinkAttempt mine)
    {
        lock (attemptLock)
            if (attempt == mine)
                commandFailed();
    }

    /// <summary>The frame to write, or null when the attempt has been abandoned.</summary>
    byte[]? commandConnectCallback(LinkAttempt mine)
    {
        lock (attemptLock)
        {
            if (attempt != mine)
                return null;
            xDebug.LogRError($"DNS+连接返回用时 {(long)(connectPing * 1000)}毫秒");
            xDebug.LogR($"@@@{currentCommand} 连接完成! @ RemoteDatabaseX");
            connectPing = 0;
            isConnected = true;
            isFinished = false;
            isBusy = true;
            return buildRequest(currentCommand, @params[0]).finalData
                ?? throw new InvalidOperationException($"No frame could be built for '{currentCommand}'.");
        }
    }

    RequestData buildRequest(string command, BSONObject param)
    {
        var header = requestHeader(command);
        if (header.Text("c") != LinkStage.Command)
            return new RequestData(this, header);

        var body =
            command == CommandTable.secureTunnelTest.name
                ? tunnelTestBody()
                : socketEncode(command + EncoderEnding, param);
        if (i.allowDebug && body is not null)
            xDebug.LogR("encoded request going to send: " + WireSecrets.without(body));
        return new RequestData(this, header, body);
    }

    /// <summary>Whether the reply can be read: false fails the attempt, and an abandoned one reads nothing more.</summary>
    bool commandWriteCallBack(LinkAttempt mine)
    {
        lock (attemptLock)
        {
            if (attempt != mine)
                return false;
            if (mine.stream is { CanRead: true })
                return true;
            commandFailed();
            return false;
        }
    }

    /// <summary>The first enciphered frame's body, which the link makes itself: the test has no encoder.</summary>
    static BSONObject tunnelTestBody()
    {
        var body = BSONObject.obj;
        body.SetField("serviceClass", "ServiceTunnelTest");
        return body;
    }

    /// <summary>Takes one read; false when the server closed the connection before its reply was whole.</summary>
    static bool commandReadCallback(LinkAttempt mine, int count)
    {
        xDebug.LogR("@@@ socket read callback ");
        if (count == 0)
            return false;

        // A read after the one that brought the length.
        var later = mine.lengthReceieved;
        if (later)
            xDebug.LogR($"接到后续数据包 packageIndex {mine.packageIndex + 1}");
        mine.take(count);
        if (later)
        {
            xDebug.LogR($"memBuffer.Write 完成 packageIndex {mine.packageIndex}");
            xDebug.LogR($"stored {mine.stored} packageLength {mine.packageLength} 本次membuffer写入字节 {count}");
        }

        if (!mine.isComplete)
        {
            xDebug.LogR($"命令还有剩余数据，继续读取 + {mine.packageIndex}");
            if (later)
                xDebug.LogR($" readcallback {mine.packageIndex} 结束返回");
        }
        else if (mine.packageIndex == 1)
        {
            xDebug.LogR(
                $"单个数据包全部读完 调用 commandSucceeded stored {mine.stored} packageLength {mine.packageLength}"
            );
        }
        else
        {
            xDebug.LogR($"拼包完成，全部数据包全部读完 stored {mine.stored} packageLength {mine.packageLength}");
        }
        return true;
    }

    void commandSucceeded(LinkAttempt mine)
    {
        lock (attemptLock)
        {
            if (attempt != mine)
                return;
            if (Lock)
            {
                xDebug.LogRError(" 捕捉到 不可言喻的bug  commandSucceeded 调用两次 当前命令 " + cmds[0]);
                return;
            }
            Lock = true;
            var bytes = mine.memBuffer.ToArray();
            xDebug.LogRError($"commandSucceeded 加全局锁 当前命令 {currentCommand} memBuffer 长度 {bytes.Length}");
            xDebug.LogRError($"{currentCommand} 数据包除去头部大小---{bytes.Length / 1024}KB");
            Interlocked.Add(ref totalBytes, bytes.Length);

            var response = new ResponseData(this, bytes);
            if (!refusedForFullDisk(response) && !renewedLostSession(response))
            {
                handOn(response);
                removeHead();
            }
            mine.isTaken = true;
            endAttempt(finished: true);
            Lock = false;
        }
    }

    void handOn(ResponseData response)
    {
        var handler = currentCommand + HandlerEnding;
        if (currentCommand == CommandTable.getKeys.name)
        {
            takeKeys(SocketCallbackHandler.required(response.secret));
        }
        else if (response.isDownload)
        {
            socketCallback(handler, response);
        }
        else
        {
            if (i.showResponse && response.secret is not null)
                xDebug.LogRError("服务器返回原始数据 " + WireSecrets.without(response.secret));
            socketCallback(handler, response.secret);
        }
    }

    // A refusal carries no key, and asking again cannot put a wrong password right; any other refusal may pass.
    void takeKeys(BSONObject reply)
    {
        keysRefused = reply.GetField("failReason")?.str == "authenticationFailed";
        if (!keysRefused)
            aeskey = reply.Text("permKey");
    }
}
