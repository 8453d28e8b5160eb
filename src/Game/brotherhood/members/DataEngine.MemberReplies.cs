namespace Halvereth.Game;

// Replies about members and the announcement. The screens have changed the local record already, and the next
// heartbeat settles whatever the server refused.
public sealed partial class DataEngine
{
    public void promoteOfficerCallback(BSONObject reply) => nonBlockingFinished = true;

    public void demoteOfficerCallback(BSONObject reply) => nonBlockingFinished = true;

    public void kickMemberCallback(BSONObject reply) => nonBlockingFinished = true;

    public void brotherhoodAnnounceCallback(BSONObject reply) => nonBlockingFinished = true;

    public void quitBrotherhoodCallback(BSONObject? reply)
    {
        if (allowDebug)
            xDebug.Log("quitBrotherhoodCallback called");
        u.waiting = false;
        nonBlockingFinished = true;
        if (reply?.TextOr("request") != "success")
            return;

        u.ctlBroManageUI.closePopupUI();
        u.unsetPopupUI();
        d.interact.SetField("ubid", "");
        d.replaceSection(nameof(d.brotherhood), XSONObject.CreateStringObject(""));
    }
}
