using System.Net.Sockets;

namespace Halvereth.Game;

// The pump, which starts an attempt for the head of the queue, and the ways in which an attempt ends.
public sealed partial class RemoteDatabaseX
{
    const int TimeoutSteps = 600;
    const int RetryDelaySeconds = 3;
    const int MaxFailures = 15;
    const int TrafficLogSeconds = 60;

    /// <summary>Held while an attempt is begun, advanced or ended, from whichever thread.</summary>
    readonly Lock attemptLock = new();
    readonly ManualResetEventSlim noAttempt = new(initialState: true);
    LinkAttempt? attempt;

    /// <summary>A success is being handled.</summary>
    public volatile bool Lock;

    public volatile bool isBusy;
    public bool isConnected;
    public bool isFinished;

    /// <summary>Fixed steps since the attempt began.</summary>
    public int timer;

    /// <summary>Failed attempts of the whole run; a success does not reset it.</summary>
    public int failedTimes;
    public int totalBytes;
    public double networkTimer;
    public double nextRetryTimer;
    public double liveTime;
    public double connectPing;

    // The current attempt's connection and reply, which belong to the attempt so that a late completion of an
    // abandoned one cannot touch the next.
    public TcpClient? client => attempt?.client;
    public NetworkStream? stream => attempt?.stream;
    public byte[]? readBuff => attempt?.readBuff;
    public MemoryStream? memBuffer => attempt?.memBuffer;
    public int stored => attempt?.stored ?? 0;
    public int packageLength => attempt?.packageLength ?? 0;
    public bool lengthReceieved => attempt?.lengthReceieved ?? false;
    public int packageIndex => attempt?.packageIndex ?? 0;

    /// <summary>One fixed step of the link, on the main thread.</summary>
    public void update()
    {
        advanceTimers();

        // A large reply is being decoded: the frame need not wait for it, but the step still counts towards the
        // time-out, which falls due at the first step that finds the attempt free.
        if (!attemptLock.TryEnter())
        {
            if (isBusy)
                Interlocked.Increment(ref timer);
            return;
        }
        try
        {
            if (
                !isBusy
                && globalStatus
                && cmds.Count > 0
                && networkTimer > nextRetryTimer
                && i.d.hasSaveEndedByStep(awaitedSave)
            )
                commandConnect();
            if (isBusy && Interlocked.Increment(ref timer) >= TimeoutSteps)
                commandTimedOut();
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
            commandFailed();
        }
        finally
        {
            attemptLock.Exit();
        }
    }

    /// <summary>
    /// Blocks until no connection is open, for drivers that step faster than real time.
    /// False when the server kept it waiting for the whole of <paramref name="patience"/>.
    /// </summary>
    public bool waitForAttempt(TimeSpan patience)
    {
        if (!noAttempt.Wait(patience))
            return false;
        lock (attemptLock)
            return true;
    }

    /// <summary>Drops the open connection, so that nothing of the link runs on after the last step.</summary>
    public void close() => commandInterrupted();

    /// <summary>Ends the attempt at no cost: its command starts again at the next step.</summary>
    public void commandInterrupted()
    {
        lock (attemptLock)
        {
            if (!isBusy)
                return;
            xDebug.LogRError($"cmd {currentCommand} commandInterrupted  返回");
            endAttempt(finished: true);
        }
    }

    /// <summary>Counts a failure and delays the next attempt. The wait screen calls it too, even with nothing queued.</summary>
    public void commandFailed()
    {
        lock (attemptLock)
        {
            nextRetryTimer = networkTimer + RetryDelaySeconds;
            Lock = false;
            xDebug.LogRError($"cmd {(cmds.Count > 0 ? cmds[0] : "")} commandFailed  返回");
            endAttempt(finished: true);
            countFailure();
        }
    }

    /// <summary>The fifteenth failure since the start stops the link; those before change the address family.</summary>
    void countFailure()
    {
        if (++failedTimes < MaxFailures)
        {
            alternateFamily(failedTimes);
            return;
        }
        xDebug.LogRError("socket 错误重试次数达到最大值 强制退出");
        // The wait screen gives up on a server whose disk stays full, too, and the player is told why.
        stop(LngManager.getText(serverDiskFull ? "ServerDiskFullStop" : "ServerUnavailable"));
    }

    void advanceTimers()
    {
        liveTime += Scene.FixedStep;
        connectPing += Scene.FixedStep;
        networkTimer += Scene.FixedStep;
        if (liveTime < TrafficLogSeconds)
            return;
        xDebug.LogRError($"1分钟 网络流量 {Interlocked.Exchange(ref totalBytes, 0) / 1024}KB");
        liveTime = 0;
    }

    void commandConnect()
    {
        currentCommand = cmds[0];
        isBusy = true;
        timer = 0;
        connectPing = 0;
        isIPV6OnlyByHost(i.gatewayAddr);

        if (xioServerAddr is not null)
        {
            xDebug.LogRError($"{currentCommand} --------  xio api called  {xioServerAddr} : {xioServerPort}");
            beginAttempt(xioServerAddr, xioServerPort);
        }
        else if (currentCommand == nameof(mia))
        {
            xDebug.LogRError($" 尝试连接 gateway 服务器 {i.gatewayAddr} @ {i.gatewayPort}");
            beginAttempt(i.gatewayAddr, i.gatewayPort);
        }
        else
        {
            xDebug.LogRError(" 无法找到 服务器地址 ");
            globalStatus = false;
        }
    }

    void beginAttempt(string host, int port)
    {
        var begun = attempt = new LinkAttempt(family);
        noAttempt.Reset();
        ThreadPool.QueueUserWorkItem(_ => exchange(begun, host, port));
    }

    void commandTimedOut()
    {
        xDebug.LogRError($"cmd 0{currentCommand} 超时返回 ");
        endAttempt(finished: false);
        if (currentCommand == nameof(mia))
            gatewayTimedOut();
    }

    void endAttempt(bool finished)
    {
        attempt?.Dispose();
        attempt = null;
        isConnected = false;
        isFinished = finished;
        timer = 0;
        isBusy = false;
        noAttempt.Set();
    }
}
