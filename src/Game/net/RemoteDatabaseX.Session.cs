namespace Halvereth.Game;

// A session that the server no longer knows is made anew, and the command that found it gone is sent again in it.
public sealed partial class RemoteDatabaseX
{
    /// <summary>The reason of an error reply to a request whose session the server does not know.</summary>
    const string InvalidSession = "invalidSession";

    /// <summary>A new session was made and no command has been answered in it yet.</summary>
    bool renewedUnanswered;

    /// <summary>
    /// A server forgets the sessions that it cannot keep, such as those of clients that waited long without signing
    /// in. Asking again in the same one could never succeed, so the link makes a new one before its command, as it did
    /// at its start, and the player sees nothing of it. Should the new session be refused too, before any command
    /// has been answered in it, that counts as a failure of the link, with its delay: a server that never keeps a
    /// session is not asked without pause, and in the end the player is told that it is unavailable.
    /// </summary>
    /// <returns>Whether the reply said that the session is gone, in which case it is not handed on.</returns>
    bool renewedLostSession(ResponseData response)
    {
        // Only a request made in the session can find it gone.
        if (
            currentCommand is nameof(mia) or nameof(handshake)
            || response.stage != LinkStage.Error
            || response.naked.GetField("failReason")?.str != InvalidSession
        )
        {
            if (response.stage == LinkStage.Command)
                renewedUnanswered = false;
            return false;
        }

        xDebug.LogRError($"{currentCommand} 会话失效，重新握手");
        if (renewedUnanswered)
        {
            nextRetryTimer = networkTimer + RetryDelaySeconds;
            countFailure();
        }
        renewedUnanswered = true;
        generateSessionAESKey();
        // A request is built as it is sent, so a trust that was refused goes again with the new session's id and key.
        string[] renewal =
            currentCommand == nameof(buildtrust) ? [nameof(handshake)] : [nameof(handshake), nameof(buildtrust)];
        lock (queueLock)
            foreach (var command in renewal.Reverse())
            {
                @params.Insert(0, BSONObject.obj);
                cmds.Insert(0, command);
            }
        return true;
    }
}
