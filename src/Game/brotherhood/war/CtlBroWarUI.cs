namespace Halvereth.Game;

/// <summary>The war screen: the search before a war, and both sides during one.</summary>
public sealed partial class CtlBroWarUI : MemberScreen
{
    const float ListRefreshSeconds = 1;

    public int warStatus;
    float tick;

    protected override void OnShown()
    {
        warStatus = i.getBrotherhoodWarStatus();
        showMembers();
        showPanel();
        tick = 0;
        i.checkBroWarSettlement();
        // The points come with a heartbeat, and the server fights with the army of the last one.
        i.d.timer = Math.Max(i.d.timer, i.config.heartbeatInterval);
    }

    protected override void OnFrame(float dt)
    {
        base.OnFrame(dt);
        bool changed = warStatus != i.getBrotherhoodWarStatus();
        warStatus = i.getBrotherhoodWarStatus();
        showPanel();
        if (DataEngine.isDue(ref tick, ListRefreshSeconds, dt) || changed)
            showMembers();
    }

    void showMembers()
    {
        if (warStatus != BroWarStatus.AtWar)
            return;
        pro.show("pro", i.getProBrotherhoodMemberList().Where(member => !member.FlagOr("warBlock")));
        opp.show("opp", i.getOppBrotherhoodMemberList());
    }

    void showPanel()
    {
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
        closedNotice.Shown = !i.isBrotherhoodWarCountdownAvaiable();
        chanceLeft.Text = u.getBroWarChanceLeftText();
        battleButton.Interactable = i.canAttackInBroWar();
    }
}
