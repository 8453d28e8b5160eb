namespace Halvereth.Game;

// A server that cannot save a request, as its disk is full, says so in place of an answer, and keeps nothing of it.
public sealed partial class RemoteDatabaseX
{
    /// <summary>The reason of an error reply to a request that the server could not save.</summary>
    const string DiskFull = "diskFull";

    const double DiskFullNoticeSeconds = 30;

    double nextDiskFullNotice;

    /// <summary>The server's last word was that its disk is full; a command answered since clears it.</summary>
    public volatile bool serverDiskFull;

    /// <summary>
    /// The command stays at the head of the queue and goes again after the usual delay, so that nothing is lost once
    /// there is room; the player is told, every half a minute at most. It counts as no failure of the link: the server
    /// is there and answers, and a full disk may last longer than the link would wait for one that is not.
    /// </summary>
    /// <returns>Whether the reply said so, in which case it is not handed on.</returns>
    bool refusedForFullDisk(ResponseData response)
    {
        if (response.stage != LinkStage.Error || response.naked.GetField("failReason")?.str != DiskFull)
        {
            if (response.stage is LinkStage.Trust or LinkStage.Command)
                serverDiskFull = false;
            return false;
        }

        serverDiskFull = true;
        xDebug.LogRError($"{currentCommand}: the server cannot save it, its disk is full");
        nextRetryTimer = networkTimer + RetryDelaySeconds;
        if (networkTimer >= nextDiskFullNotice)
        {
            nextDiskFullNotice = networkTimer + DiskFullNoticeSeconds;
            i.u.toastFailure("ServerDiskFull");
        }
        return true;
    }
}
