namespace Halvereth.Game;

/// <summary>A screen's periodic refresh, as a deadline on the server's clock.</summary>
public sealed class ServerTimer(long periodMs)
{
    long deadline;

    public void restart(long serverTime) => deadline = serverTime + periodMs;

    /// <summary>True once the deadline has passed, which sets the next one.</summary>
    public bool isDue(long serverTime)
    {
        if (serverTime <= deadline)
            return false;
        restart(serverTime);
        return true;
    }
}
