namespace Halvereth.Game;

// Hands the link's replies to their callbacks on the main thread, one at a time. A callback is a method of this class
// that takes the reply, joined to its command in CommandTable; it sets nonBlockingFinished when its work is done, at
// once or later.
public sealed partial class DataEngine
{
    const float ReplyTimeoutSeconds = 30;

    public volatile bool nonBlockingRunning;
    public volatile bool nonBlockingFinished;
    public volatile bool nonBlockingBinaryRunning;
    public volatile bool nonBlockingBinaryFinished;

    /// <summary>Seconds of per-frame game work since the front reply was handed over.</summary>
    public float nonBlockingTimer;

    public void checkNonblockingResults()
    {
        try
        {
            if (nonBlockingRunning)
                awaitFrontReply();
            else if (r.nonBlockingResults.Count > 0)
                handOverFrontReply();
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }

    public void checkNonblockingBinaryResult()
    {
        if (!nonBlockingBinaryRunning)
        {
            if (r.nonBlockingBinaryResults.Count > 0)
                handOverFrontDownload();
        }
        else if (nonBlockingBinaryFinished)
        {
            traceHandOver("nonBlockingBinary Finished ");
            r.nonBlockingBinaryResults.RemoveAt(0);
            nonBlockingBinaryRunning = nonBlockingBinaryFinished = false;
        }
    }

    public void nonblockingDataCallback(string method, BSONObject result) => CallbackFunc(this, method, result);

    public void nonblockingDataCallback(string method, ResponseData response) => CallbackFunc(this, method, response);

    /// <summary>
    /// Calls the callback of that name on <paramref name="obj"/>, found in <see cref="CommandTable"/> among those that
    /// a command's reply reaches; nothing happens when there is none. Its errors reach the caller.
    /// </summary>
    public void CallbackFunc(object obj, string method, BSONObject result)
    {
        if (obj is DataEngine rules)
            CommandTable.callback(method)?.of(rules)(result);
    }

    public void CallbackFunc(object obj, string method, ResponseData response)
    {
        if (obj is DataEngine rules)
            CommandTable.downloadCallback(method)?.of(rules)(response);
    }

    // Copied node by node: the text form escapes nothing, so a quote in a player's text would reshape it.
    public BSONObject cloneBSONObject(BSONObject? param) => param?.Copy() ?? BSONObject.obj;

    void handOverFrontReply()
    {
        nonBlockingRunning = true;
        nonBlockingTimer = 0;
        var reply = r.nonBlockingResults[0];
        var callback = reply.Text("cmd");
        traceHandOver("nonBlocking 新请求 " + callback);
        nonblockingDataCallback(callback, reply);
    }

    void awaitFrontReply()
    {
        if (nonBlockingFinished)
        {
            traceHandOver("nonBlocking Finished *)(&)*() ");
            r.nonBlockingResults.RemoveAt(0);
            nonBlockingRunning = nonBlockingFinished = false;
        }
        else if (nonBlockingTimer >= ReplyTimeoutSeconds)
        {
            xDebug.LogError("nonBlocking 处理 出现执行超时，强行结束");
            nonBlockingFinished = true;
        }
    }

    void handOverFrontDownload()
    {
        nonBlockingBinaryRunning = true;
        traceHandOver("nonBlockingBinary 新请求 ");
        try
        {
            var response = r.nonBlockingBinaryResults[0];
            nonblockingDataCallback(response.naked.Text("cmd"), response);
        }
        catch (Exception ex)
        {
            // Downloads have no time-out, so one whose callback failed would hold up the rest for good.
            nonBlockingBinaryFinished = true;
            ExceptionHandler(ex);
        }
    }

    void traceHandOver(string line)
    {
        if (allowDebug)
            xDebug.Log($"<color=red>{line}</color>");
    }
}
