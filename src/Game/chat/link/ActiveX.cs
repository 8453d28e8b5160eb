namespace Halvereth.Game;

/// <summary>
/// The long-lived connection to the message server. It joins the player's channels, sends the queued lines, keeps
/// itself alive, and connects again after every failure.
/// </summary>
public sealed partial class ActiveX(DataEngine i)
{
    const float connectMax = 8;
    const float writeMax = 8;
    const float heartbeatWaitingMax = 15;
    const float FirstHeartbeatSeconds = 3;
    const int RetryStepSeconds = 5;
    const int LongestRetrySeconds = 30;

    // Held by the step and by every completion, which runs on an I/O thread.
    readonly Lock gate = new();

    // The head stays in the queue until its write has completed.
    readonly Queue<BSONObject> msgSendQueue = [];

    float timer;
    float retryTimer;
    float heartbeatTimer = FirstHeartbeatSeconds;
    float connectTimer;
    float writeTimer;
    float heartbeatWaitingTimer;
    int retryTimes;
    string registeredUBID = "";

    public bool isConnected { get; private set; }
    public bool heartbeatWaiting { get; private set; }

    public void init()
    {
        lock (gate)
        {
            dropConnection();
            (timer, retryTimer, heartbeatTimer) = (0, 0, FirstHeartbeatSeconds);
            foreach (var channel in ChatChannel.All)
                replaceList(channel, BSONObject.arr);
        }
    }

    public void update()
    {
        lock (gate)
        {
            checkTimeouts();
            timer += Scene.FixedStep;
            followBrotherhood();
            if (i.r.msgServerAddr is not { } address)
                return;

            if (isConnected && !isWriting && msgSendQueue.TryPeek(out var next))
                writeToServer(next);
            if (!isConnected)
            {
                retryWhenDue(address);
                return;
            }
            if (timer > heartbeatTimer)
                sendHeartbeat();
            if (!isReading)
                tryRead();
        }
    }

    /// <summary>Queues a copy of the message, signed with the player's name. Any thread may call it.</summary>
    public void addMsg(BSONObject? msg)
    {
        lock (gate)
            msgSendQueue.Enqueue(cloneRequest(msg));
    }

    /// <summary>Asks the server for a sign of life, unless one is awaited already.</summary>
    public void sendHeartbeat()
    {
        lock (gate)
        {
            if (heartbeatWaiting)
                return;
            heartbeatTimer = timer + i.activeXHeartbeatInterval;
            addMsg(ChatProtocol.heartbeat());
            (heartbeatWaiting, heartbeatWaitingTimer) = (true, 0);
        }
    }

    public void closeConnection()
    {
        lock (gate)
            dropConnection();
    }

    /// <summary>The player's group id in a channel; empty without a brotherhood or a nation.</summary>
    public string groupOf(string channel) => ChatChannel.groupOf(channel, i.getUBID(), i.getPlayerNation());

    void checkTimeouts()
    {
        if (connecting && (connectTimer += Scene.FixedStep) >= connectMax)
            commandFailed();
        if (isWriting && (writeTimer += Scene.FixedStep) >= writeMax)
            commandFailed();
        if (heartbeatWaiting && (heartbeatWaitingTimer += Scene.FixedStep) >= heartbeatWaitingMax)
        {
            xDebug.LogError("心跳回复超时");
            commandFailed();
        }
    }

    void retryWhenDue(string address)
    {
        if (connecting || timer <= retryTimer)
            return;
        retryTimer = timer + Math.Min(++retryTimes * RetryStepSeconds, LongestRetrySeconds);
        xDebug.Log("ActiveX 下次重连时间" + retryTimer);
        connect(address, i.r.msgServerPort);
    }

    /// <summary>
    /// A player who joins or leaves a brotherhood changes its channel at once: registered only at the next
    /// connection, a new member would hear nothing of the brotherhood for as long as the link stays up.
    /// </summary>
    void followBrotherhood()
    {
        var ubid = i.getUBID();
        if (ubid == registeredUBID)
            return;
        registeredUBID = ubid;
        replaceList(ChatChannel.Brotherhood, BSONObject.arr);
        if (isConnected)
            register(ChatChannel.Brotherhood);
    }

    void addInitMsg()
    {
        foreach (var channel in ChatChannel.All)
            register(channel);
    }

    void register(string channel)
    {
        var gid = groupOf(channel);
        if (gid == "")
            return;
        addMsg(ChatProtocol.command("RegGID", gid, channel, "test"));
        addMsg(ChatProtocol.command("Sub", gid, channel, ""));
    }

    BSONObject cloneRequest(BSONObject? msg)
    {
        var copy = msg?.Copy() ?? BSONObject.obj;
        copy.SetField("SenderVIPLv", i.getVIPLevel());
        copy.SetField("SenderNation", i.getPlayerNation());
        copy.SetField("SenderName", i.d.username);
        copy.SetField("SenderID", i.d.uuid);
        return copy;
    }
}
