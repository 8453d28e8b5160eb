namespace Halvereth.Game;

/// <summary>Promotes, demotes or kicks one member, or leaves; each after a confirmation, and at once in the local record.</summary>
public sealed partial class CtlBroManageUI : MemberScreen
{
    public string targetUUID = "";

    /// <summary>The action that waits for confirmation, or "".</summary>
    public string mode = "";

    XSONObject members => i.d.brotherhood.At("members");

    public void openPromoteConfirm()
    {
        string nextTitle = LngManager.getText(i.isOfficer(targetUUID) ? "BroLeader" : "BroOfficer");
        if (i.isPresident())
            ask("promote", LngManager.getText("PromoteConfirm", u.getGreenText(nextTitle)));
    }

    public void openDemoteConfirm()
    {
        if (i.isPresident() && i.isOfficer(targetUUID))
            ask("demote", LngManager.getText("DemoteConfirm"));
    }

    public void openKickConfirm()
    {
        if (i.isOfficer())
            ask("kick", LngManager.getText("KickConfirm"));
    }

    public void openQuitConfirm() => ask("quit", LngManager.getText("QuitConfirm"));

    public void closePopupUI()
    {
        mode = "";
        confirmUI.Hide();
    }

    public void confirm()
    {
        if (mode.Length == 0)
            return;
        if (mode == "quit")
        {
            i.r.quitBrotherhood(new BSONObject { { "memberID", targetUUID } });
            u.waiting = true;
        }
        // A heartbeat may have taken the member away while the question was open, and an order for
        // a record that is gone would write half a member back into the list.
        else if (members.GetField(targetUUID) is { } target)
            carryOut(target);
        closePopupUI();
        Node.Hide();
    }

    protected override void OnShown()
    {
        bool isOther = targetUUID != i.getUUID();
        bool leads = isOther && i.isPresident();
        bool oversees = isOther && i.isOfficer();
        closePopupUI();
        targetName.Text = u.getBroMemberName(targetUUID);
        targetTitle.Text = u.getBroMemberTitle(targetUUID);
        promoteButton.Shown = leads;
        demoteButton.Shown = leads && i.isOfficer(targetUUID);
        kickButton.Shown = leads || (oversees && !i.isOfficer(targetUUID));
        quitButton.Shown = !leads && !oversees;
    }

    void ask(string action, string question)
    {
        (mode, notice.Text) = (action, question);
        confirmUI.Show();
    }

    // An order that the link would drop as a repeat is refused here, before it changes the record
    // with no request behind it.
    void carryOut(XSONObject target)
    {
        var r = i.r;
        string id = targetUUID;
        switch (mode)
        {
            case "promote" when !i.refuseRepeat(nameof(r.promoteOfficer)):
                r.promoteOfficer(new BSONObject { { "promoteID", id } });
                i.keepMemberOrderUndo(nameof(r.promoteOfficer), promote(target));
                break;
            case "demote" when i.isOfficer(id) && !i.refuseRepeat(nameof(r.demoteOfficer)):
                r.demoteOfficer(new BSONObject { { "demoteID", id } });
                target.SetField("officer", 0);
                i.keepMemberOrderUndo(nameof(r.demoteOfficer), () => members.GetField(id)?.SetField("officer", 1));
                break;
            case "kick" when !i.refuseRepeat(nameof(r.kickMember)):
                r.kickMember(new BSONObject { { "memberID", id } });
                var kept = target.Copy();
                members.RemoveField(id);
                i.keepMemberOrderUndo(nameof(r.kickMember), () => members.SetField(id, kept));
                break;
        }
    }

    /// <summary>Promoting an officer hands over the presidency. Gives what takes the promotion back.</summary>
    Action promote(XSONObject target)
    {
        string id = targetUUID;
        if (!i.isOfficer(id))
        {
            target.SetField("officer", 1);
            return () => members.GetField(id)?.SetField("officer", 0);
        }
        string me = i.getUUID();
        string formerName = i.d.brotherhood.Text("president");
        members.At(me).SetField("president", 0);
        target.SetField("president", 1);
        i.d.brotherhood.SetField("president", target.Text("memberName"));
        return () =>
        {
            members.GetField(me)?.SetField("president", 1);
            members.GetField(id)?.SetField("president", 0);
            i.d.brotherhood.SetField("president", formerName);
        };
    }
}
