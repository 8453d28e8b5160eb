/*
 * Keeps the war screen in step with the brotherhood's record. Each frame reads the status anew and
 * redraws the panel for it, while the member lists, which are sorted at each reading, are rebuilt
 * only at intervals of ListRefreshSeconds. Both showMembers and showPanel take the status from the
 * warStatus field, so it has to be read before either runs. The player's side is drawn by pro and
 * the enemy's by opp.
 */
namespace Halvereth.Game;

/// <summary>The war screen: the search before a war, and both sides during one.</summary>
public sealed partial class CtlBroWarUI : MemberScreen
{
    const float ListRefreshSeconds = 1;

    public int warStatus;
    float tick;

    /// <summary>The member records last shown on each side.</summary>
    List<XSONObject> proMemberArray = [],
        oppMemberArray = [];

    protected override void OnShown()
    {
        warStatus = i.getBrotherhoodWarStatus();
        showMembers();
        showPanel();
        tick = 0;
        // Sends a request only when the player is president, the war is still on the record and
        // its end is more than BroWarOverdueMs past.
        i.checkBroWarSettlement();
    }

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        warStatus = i.getBrotherhoodWarStatus();
        showPanel();
        if (DataEngine.isDue(ref tick, ListRefreshSeconds, dt))
            showMembers();
    }

    void showMembers()
    {
        // When a search turns into a war while the screen is open, the panel changes at once and
        // the rows follow at the next due refresh.
        if (warStatus != BroWarStatus.AtWar)
            return;
        (proMemberArray, oppMemberArray) = (i.getProBrotherhoodMemberList(), i.getOppBrotherhoodMemberList());
        pro.show("pro", proMemberArray, hidesWarBlocked: true);
        opp.show("opp", oppMemberArray, hidesWarBlocked: false);
    }

    void showPanel()
    {
        // Any other status leaves both panels as they were.
        if (warStatus is BroWarStatus.None or BroWarStatus.Matching)
            showSearch();
        else if (warStatus == BroWarStatus.AtWar)
            showWar();
    }

    void showSearch()
    {
        bool isMatching = u.isBrotherhoodMatchingWar();
        (preWarUI.Shown, warUI.Shown) = (true, false);
        ownCrest.Sprite = u.getBrotherhoodIconImage();
        notice.Text = LngManager.getText(isMatching ? "BroWarMatching" : "BroWarLeaderStart");
        (startButton.Shown, searching.Shown) = (!isMatching, isMatching);
        startButton.Interactable = i.isPresident();
    }

    void showWar()
    {
        (preWarUI.Shown, warUI.Shown) = (false, true);
        (pro.icon.Sprite, opp.icon.Sprite) = (u.getBrotherhoodIconImage(), u.getOppBrotherhoodIconImage());
        (pro.flag.Sprite, opp.flag.Sprite) = (u.getBrotherhoodNationImage(), u.getOppBrotherhoodNationImage());
        (pro.broName.Text, opp.broName.Text) = (u.getBrotherhoodName(), u.getOppBrotherhoodName());
        (pro.honor.Text, opp.honor.Text) = (u.getBrotherhoodHonor(), u.getOppBrotherhoodHonor());
        (pro.points.Text, opp.points.Text) = (u.getBrotherhoodWarPoints(), u.getOppBrotherhoodWarPoints());
        countdown.Text = u.getBroWarCountdownText();
        // The countdown stops short of warUntil by BroWarClosingMs, so the notice can appear while
        // the status is still AtWar.
        closedNotice.Shown = !i.isBrotherhoodWarCountdownAvaiable();
        chanceLeft.Text = u.getBroWarChanceLeftText();
        battleButton.Interactable = i.canAttackInBroWar();
    }
}
