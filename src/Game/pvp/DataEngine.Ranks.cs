namespace Halvereth.Game;

// The rankings' replies.
public sealed partial class DataEngine
{
    public void getRankCallback(BSONObject result)
    {
        // PENDING: the rank screens: take up the reply. Start-up asks for it, and unanswered it holds up all others for 30 s.
        nonBlockingFinished = true;
    }
}
