namespace Halvereth.Game;

// The callbacks that the link hands a heartbeat's answer to.
public sealed partial class DataEngine
{
    public void heartbeatCallback(BSONObject reply)
    {
        if (allowDebug)
            xDebug.Log("~~~~~~ ~~~  heartbeatCallback called");
        sync.heartbeatCallback(reply);
        xDebug.Log("sync heartbeatCallback aysnc returned");
    }

    public void heartbeatInitCallback(BSONObject reply)
    {
        try
        {
            if (allowDebug)
                xDebug.Log("~~~~~~ ~~~  heartbeatInitCallback called");
            sync.heartbeatCallback(reply);
            xDebug.Log("sync heartbeatInitCallback aysnc returned");
        }
        catch (Exception ex)
        {
            ExceptionHandler(ex);
        }
    }
}
