/*
 * Shows what the next barrack level needs and sends the president's order for it. Showing the tab
 * fills it through updateUI, which branches to showTopLevel or showNextLevel; both also decide
 * whether the button can be pressed. For the president this repeats each frame, so a change in
 * stock or level shows without an event.
 */
namespace Halvereth.Game;

/// <summary>The next level of the brotherhood's barrack, which only the president can buy.</summary>
public sealed partial class CtlBroBarrackUpgrade : Controller
{
    const string NoCost = "- -";

    public void updateUI()
    {
        bool isMax = u.isBroBarrackMaxLv();
        levels.Shown = !isMax;
        buildingIcon.Sprite = brotherhoodLvNeededIcon.Sprite = u.getBrotherhoodIconImage();
        materialNeededIcon.Sprite = u.getResourceIcon("material");
        timeSandNeededIcon.Sprite = u.getResourceIcon("timeSand");
        if (isMax)
            showTopLevel();
        else
            showNextLevel();
    }

    public void disableUpgradeButton() => upgradeButton.Interactable = false;

    public void enableUpgradeButton() => upgradeButton.Interactable = true;

    /// <summary>Only a request that was sent brings a reply to lower the wait screen, and a sent one raises the level.</summary>
    public void doUpgrade()
    {
        // The level is read first because its rise is the sign that a request went out. From level
        // 4, a sent request leaves 5 and the wait screen goes up; a refused one leaves 4, and
        // raising the screen then would leave it with no reply to lower it.
        int before = i.getBroBarrackLv();
        i.upgradeBroBarrack();
        if (i.getBroBarrackLv() > before)
            u.waiting = true;
    }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt)
    {
        // Other members keep the figures drawn when the tab was shown, and just the button is held
        // disabled.
        if (i.isPresident())
            updateUI();
        else
            disableUpgradeButton();
    }

    void showTopLevel()
    {
        upgradeNotice.Text = u.getGreenText(LngManager.getText("BroBarrackMax"));
        // Marked as met, because at the top level there is nothing left to pay and no need should
        // look unfulfilled.
        foreach (var line in (CostLine[])[materialNeeded, timeSandNeeded, brotherhoodLvNeeded])
            line.Show(NoCost, met: true);
        disableUpgradeButton();
    }

    void showNextLevel()
    {
        buildingLv.Text = u.getBroBarrackLv();
        buildingNextLv.Text = u.getBroBarrackNextLv();
        upgradeNotice.Text = u.getBroBarrackUpgradeNotice();

        bool hasMaterial = u.getBroBarrackUpgradeMaterialCheck();
        bool hasTimeSand = u.getBroBarrackUpgradeTimeSandCheck();
        bool hasLevel = u.getBroBarrackUpgradeBrotherhoodLvCheck();
        materialNeeded.Show(u.getBroBarrackUpgradeMaterial(), hasMaterial);
        timeSandNeeded.Show(u.getBroBarrackUpgradeTimeSand(), hasTimeSand);
        brotherhoodLvNeeded.Show(u.getBroBarrackUpgradeBrotherhoodLv(), hasLevel);
        // All three needs and the role must hold. Enough material and time sand with too low a
        // brotherhood level still leaves the button disabled.
        if (hasMaterial && hasTimeSand && hasLevel && i.isPresident())
            enableUpgradeButton();
        else
            disableUpgradeButton();
    }
}
