/*
 * Passes an answer straight to Sync and returns only once the merge has ended, despite the wording
 * of the logs.
 */
namespace Halvereth.Game;

// The callbacks that the link hands a heartbeat's answer to.
public sealed partial class DataEngine
{
    public void heartbeatCallback(BSONObject reply)
    {
        if (allowDebug)
            xDebug.Log("~~~~~~ ~~~  heartbeatCallback called");
        sync.heartbeatCallback(reply);
        xDebug.Log("<color=green>sync heartbeatCallback aysnc returned</color>");
    }

    public void heartbeatInitCallback(BSONObject reply)
    {
        // Sync catches what the merge itself throws, so this sees only what escapes it, such as a
        // failure while marks are put back.
        try
        {
            if (allowDebug)
                xDebug.Log("~~~~~~ ~~~  heartbeatInitCallback called");
            sync.heartbeatCallback(reply);
            xDebug.Log("<color=green>sync heartbeatInitCallback aysnc returned</color>");
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }
}
