namespace Halvereth.Game;

// Replies about members and the announcement. The screens have changed the local record already.
public sealed partial class DataEngine
{
    /// <summary>How to take back the local change of an order, by command, until its reply comes.</summary>
    readonly Dictionary<string, Action> memberOrderUndo = [];

    public void promoteOfficerCallback(BSONObject reply) => settleMemberOrder(reply, nameof(r.promoteOfficer));

    public void demoteOfficerCallback(BSONObject reply) => settleMemberOrder(reply, nameof(r.demoteOfficer));

    public void kickMemberCallback(BSONObject reply) => settleMemberOrder(reply, nameof(r.kickMember));

    public void brotherhoodAnnounceCallback(BSONObject reply) =>
        settleMemberOrder(reply, nameof(r.brotherhoodAnnounce));

    /// <summary>
    /// Kept when an order changes the record at once. A record that the server sent meanwhile already says what
    /// stands, so the change is taken back only from the record it was made in.
    /// </summary>
    public void keepMemberOrderUndo(string command, Action undo)
    {
        var changed = d.brotherhood;
        memberOrderUndo[command] = () =>
        {
            if (ReferenceEquals(changed, d.brotherhood))
                undo();
        };
    }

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

    // A refusal takes the order back and says so, rather than let it stand until a heartbeat takes it back unsaid.
    void settleMemberOrder(BSONObject reply, string command)
    {
        nonBlockingFinished = true;
        memberOrderUndo.Remove(command, out var undo);
        if (reply.TextOr("request") == "success")
            return;
        undo?.Invoke();
        u.toastFailure("BroChangeRefused");
    }
}
