namespace Halvereth.Game;

/// <summary>The member buffs, and the stock that they are raised from.</summary>
public sealed class CtlBroBuffUI : MemberScreen
{
    protected override Node View() =>
        Popup(
            Size.Full,
            "BroBuff",
            Scroll(
                BuffManager.MemberBuffSubjects.Select((subject, n) => new CtlBroBuffItem($"{n + 1}", subject).Build())
            ),
            new CtlBroStock("money", "material", "timeSand").Build()
        );
}

/// <summary>One buff. It is covered for a member whose ministry is too low to profit from it.</summary>
public sealed partial class CtlBroBuffItem(string index, string subject) : Controller
{
    public readonly string index = index;

    int ministryNeeded;

    protected override void OnShown()
    {
        ministryNeeded = i.getBroBuff(index).Int("unlockForeignMinistryLv");
        coverNotice.Text = LngManager.getText("BroBuffUnlockHint", ministryNeeded);
        buffName.Text = u.getBroBuffName(index);
        buffDesc.Text = u.getBroBuffDesc(index);
        showDetails();
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        buffCoverUI.Shown = i.d.buildings.NumOr("foreignMinistryLv") < ministryNeeded;
        if (!buffCoverUI.Shown)
            showDetails();
    }

    void showDetails()
    {
        boost.Text = u.getBroBuffBoost(index);
        levelBar.Label.Text = u.getBroBuffLv(index);
        levelBar.Fill = u.getBroBuffLvProcess(index);
        buffMaxUI.Shown = u.isBroBuffMaxLv(index);
        buffUpgradeUI.Shown = !buffMaxUI.Shown;
        resource.Show(
            u.getBroBuffUpgradeResIcon(index),
            u.getBroBuffUpgradeResNr(index),
            u.getBroBuffUpgradeResCheckSign(index)
        );
        timeSand.Show(
            u.getResourceIcon("timeSand"),
            u.getBroBuffUpgradeTimeSandNr(index),
            u.getBroBuffUpgradeTimeSandCheckSign(index)
        );
        level.Show("Lv", u.getBroBuffUpgradeBroLv(index), u.getBroBuffUpgradeBroLvCheckSign(index));
        // At the top level the upgrade part is hidden, so the button does not ask for that.
        upgradeButton.Interactable =
            i.getBroBuffUpgradeResCheck(index)
            && i.getBroBuffUpgradeTimeSandCheck(index)
            && i.getBroBuffUpgradeBroLvCheck(index)
            && i.isPresident();
    }
}
