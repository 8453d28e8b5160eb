namespace Halvereth.Game;

// The callbacks that the link hands a heartbeat's answer to.
public sealed partial class DataEngine
{
    public void heartbeatCallback(BSONObject reply) => sync.heartbeatCallback(reply);

    public void heartbeatInitCallback(BSONObject reply) => sync.heartbeatCallback(reply);
}
