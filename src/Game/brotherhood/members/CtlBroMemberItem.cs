/*
 * Shows one member of the hall's list and opens the manage dialog for that member. OnFrame gathers
 * time and calls manualUpdate once half a second has built up, so changes in the record and in
 * roles reach the row without an event. The row looks its member up by memberID each time, so that
 * must be set before the first refresh.
 */
namespace Halvereth.Game;

/// <summary>A member's row in the hall. It offers managing on the player's own row and on those of lower roles.</summary>
public sealed class CtlBroMemberItem : Controller
{
    const float RefreshSeconds = 0.5f;

    internal static readonly Table Columns = new(120, Table.Rest, 80, 120, 120);

    public string memberID = "";

    readonly Label title = Text().OneLine();
    readonly Image crown = Icon(null, Theme.SmallIcon);
    readonly Label memberName = Strong().Literal().OneLine();
    readonly Label honor = Figure();
    readonly Label contribution = Figure();
    readonly Button operateButton = Secondary("Manage").Small();
    float timer;

    public void manualUpdate()
    {
        title.Text = u.getBroMemberTitle(memberID);
        memberName.Text = u.getBroMemberName(memberID);
        honor.Text = u.getBroMemberHonor(memberID);
        contribution.Text = u.getBroMemberContribution(memberID);

        bool isOwnRow = memberID == i.getUUID();
        bool hasRole = i.isPresident(memberID) || i.isOfficer(memberID);
        // A president gets the button on each row, an officer on the own row and on members
        // without a role, a plain member on the own row alone.
        operateButton.Shown = isOwnRow || i.isPresident() || (i.isOfficer() && !hasRole);
        (crown.Shown, crown.Sprite) = (hasRole, i.isPresident(memberID) ? "iconCrown" : "iconStar");
        ((Panel)Node).Highlight(isOwnRow);
    }

    protected override void OnFrame(float dt)
    {
        timer += Scene.FixedStep;
        if (timer < RefreshSeconds)
            return;
        manualUpdate();
        timer = 0;
    }

    protected override Node View() =>
        Columns.Row(
            Row(crown, title).Gap(Theme.TightGap),
            memberName,
            honor,
            contribution,
            operateButton.OnClick(manage)
        );

    void manage()
    {
        if (i.isBrotherhoodInWar())
        {
            u.toastFailure("BroManageWait");
            return;
        }
        // The target must be set before Show, since the dialog's OnShown reads it to choose its
        // buttons.
        u.ctlBroManageUI.targetUUID = memberID;
        u.broManageUI.Show();
    }
}
