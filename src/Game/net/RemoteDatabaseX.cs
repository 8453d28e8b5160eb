namespace Halvereth.Game;

/// <summary>
/// The link to the game server. Rules queue commands by name; the link sends them one at a time, each over a
/// connection of its own. This file holds the queue.
/// </summary>
public sealed partial class RemoteDatabaseX
{
    readonly Lock queueLock = new();

    /// <summary>
    /// No attempt begins before the save of this ticket has ended, since a reply could otherwise be taken
    /// for changes that a killed client never wrote.
    /// </summary>
    long awaitedSave;

    public required DataEngine i;

    /// <summary>Names of the queued commands, oldest first. The head leaves only when its reply was handled.</summary>
    public readonly SynchronizedList<string> cmds = new();

    /// <summary>The commands' parameters, index for index with <see cref="cmds"/>.</summary>
    public readonly SynchronizedList<BSONObject> @params = new();

    /// <summary>Replies that wait for their callbacks on the main thread.</summary>
    public readonly SynchronizedList<BSONObject> nonBlockingResults = new();
    public readonly SynchronizedList<ResponseData> nonBlockingBinaryResults = new();

    public string currentCommand = "";

    public SocketCallbackHandler socketCallbackHandler => field ??= new SocketCallbackHandler(i, this);

    /// <summary>Nothing is queued, under way, or waiting for its callback.</summary>
    public bool isIdle =>
        !isBusy && cmds.Count == 0 && nonBlockingResults.Count == 0 && nonBlockingBinaryResults.Count == 0;

    /// <summary>Makes the session key and queues the handshake.</summary>
    public void init()
    {
        globalStatus = true;
        sessionStarted = false;
        failedTimes = totalBytes = timer = 0;
        liveTime = connectPing = networkTimer = nextRetryTimer = 0;
        generateSessionAESKey();
        mia();
        handshake();
        buildtrust();
        secureTunnelTest();
    }

    public bool isQueued(string command) => cmds.Contains(command);

    public BSONObject cloneRequest(BSONObject? param) => param?.Copy() ?? BSONObject.obj;

    public BSONObject cloneRequest(XSONObject? param) => param?.ToBSONObject() ?? BSONObject.obj;

    public BSONObject? socketEncode(string method, BSONObject param) =>
        EncodeFunc(socketCallbackHandler, method, param);

    public BSONObject? EncodeFunc(object obj, string method, BSONObject param) =>
        NamedMethod.call(obj, method, param) as BSONObject;

    public void socketCallback(string method, BSONObject? result) =>
        CallbackFunc(socketCallbackHandler, method, result);

    public void socketCallback(string method, ResponseData response) =>
        CallbackFunc(socketCallbackHandler, method, response);

    public void CallbackFunc(object obj, string method, BSONObject? result) => NamedMethod.call(obj, method, result);

    public void CallbackFunc(object obj, string method, ResponseData response) =>
        NamedMethod.call(obj, method, response);

    void queue(string command, BSONObject? param)
    {
        var copy = cloneRequest(param);
        lock (queueLock)
        {
            awaitedSave = i.saveBeforeRequest();
            @params.Add(copy);
            cmds.Add(command);
        }
    }

    /// <summary>Queues the command unless one of its name is waiting or in flight.</summary>
    void queueOnce(string command, BSONObject? param, Action? prepare = null, Predicate<BSONObject>? repeats = null)
    {
        lock (queueLock)
        {
            var queued = cmds.ToArray().Zip(@params.ToArray(), (name, param) => (name, param));
            if (queued.Any(other => other.name == command && (repeats is null || repeats(other.param))))
            {
                xDebug.LogRError("忽略重复命令" + currentCommand);
                return;
            }
            prepare?.Invoke();
            queue(command, param);
        }
    }

    void removeHead()
    {
        lock (queueLock)
        {
            cmds.RemoveAt(0);
            @params.RemoveAt(0);
        }

        var left = cmds.ToArray();
        xDebug.LogR($"cmd 0{currentCommand} 完成清除");
        xDebug.LogR($"完成后 剩余命令数 {left.Length}");
        for (var index = 0; index < left.Length; index++)
            xDebug.LogRError($" 命令队列 {index} cmd {left[index]}");
    }
}
