namespace Halvereth.Game;

/// <summary>
/// The link to the game server. Rules queue commands by name; the link sends them one at a time, each over a
/// connection of its own. This file holds the queue.
/// </summary>
public sealed partial class RemoteDatabaseX
{
    const string EncoderEnding = "EncodeRequest";
    const string HandlerEnding = "Succeeded";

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

    /// <summary>The body that the encoder of that name (a command's name and "EncodeRequest") builds, or null.</summary>
    public BSONObject? socketEncode(string method, BSONObject param) =>
        EncodeFunc(socketCallbackHandler, method, param);

    /// <summary>
    /// The body that the encoder of that name on <paramref name="obj"/> builds, or null when it has none; the encoders
    /// are found in <see cref="CommandTable"/>, and its errors reach the caller.
    /// </summary>
    public BSONObject? EncodeFunc(object obj, string method, BSONObject param) =>
        obj is SocketCallbackHandler handlers
            ? commandOf(method, EncoderEnding)?.encoder?.Invoke(handlers)(param)
            : null;

    /// <summary>Hands a reply to the handler of that name (a command's name and "Succeeded"), if there is one.</summary>
    public void socketCallback(string method, BSONObject? result) =>
        CallbackFunc(socketCallbackHandler, method, result);

    public void socketCallback(string method, ResponseData response) =>
        CallbackFunc(socketCallbackHandler, method, response);

    /// <summary>
    /// Hands a reply to the handler of that name on <paramref name="obj"/>; nothing happens when it has none. A command
    /// that takes a file fails on a reply that carries none, as one that takes none fails on a file.
    /// </summary>
    public void CallbackFunc(object obj, string method, BSONObject? result)
    {
        if (obj is not SocketCallbackHandler handlers || commandOf(method, HandlerEnding) is not { } command)
            return;
        if (command.handler is { } handler)
            handler(handlers)(result);
        else if (command.downloadHandler is not null)
            throw new InvalidDataException($"The reply to '{command.name}' carries no file.");
    }

    public void CallbackFunc(object obj, string method, ResponseData response)
    {
        if (obj is not SocketCallbackHandler handlers || commandOf(method, HandlerEnding) is not { } command)
            return;
        if (command.downloadHandler is { } handler)
            handler(handlers)(response);
        else if (command.handler is not null)
            throw new InvalidDataException($"The reply to '{command.name}' is a file.");
    }

    static LinkCommand? commandOf(string method, string ending) =>
        method.EndsWith(ending, StringComparison.Ordinal) ? CommandTable.named(method[..^ending.Length]) : null;

    void queue(LinkCommand command, BSONObject? param, Action? prepare = null)
    {
        // A call that a repeat may drop is copied only once it is queued; any other before the lock, which it holds less.
        var copy = command.isRepeat is null ? cloneRequest(param) : null;
        lock (queueLock)
        {
            if (command.isRepeat is { } isRepeat && isQueued(command.name, queued => isRepeat(queued, param)))
            {
                xDebug.LogRError("忽略重复命令" + currentCommand);
                return;
            }
            prepare?.Invoke();
            copy ??= cloneRequest(param);
            awaitedSave = i.saveBeforeRequest();
            @params.Add(copy);
            cmds.Add(command.name);
        }
    }

    bool isQueued(string command, Predicate<BSONObject> repeats) =>
        cmds.ToArray().Zip(@params.ToArray()).Any(queued => queued.First == command && repeats(queued.Second));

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
