/*
 * Lays out the upgrade page as three alternative views, maxUI, occupiedUI and upgradeUI, of which
 * showUpgrade and showRunningUpgrade leave one visible. Costs, stars and success rate are filled
 * by updateInfo.
 */
namespace Halvereth.Game;

public sealed partial class CtlInventoryUpgrade
{
    readonly Node upgradeUI = Column().Gap(8).Growing();
    readonly Node maxUI = Proclamation("iconCrown", Heading("UpgradeMaxHint"));
    readonly Node occupiedUI = Column().Growing();
    /// <summary>
    /// Lies inside upgradeUI next to upgradeButton, and the two take turns: the button before an
    /// upgrade starts, this row with countdown and price while the selected scroll is being
    /// upgraded.
    /// </summary>
    readonly Node upgradingUI = Row();
    readonly RequirementList requirements = new();
    /// <summary>
    /// For a scroll of level 2 this shows two stars and levelAfter three, as activeStarIndex adds
    /// one.
    /// </summary>
    readonly Stars levelBefore = Stars(size: 28);
    readonly Stars levelAfter = Stars(size: 28);
    readonly Label successRate = Figure();
    readonly Label occupiedNotice = Paragraph();
    readonly Label notice = Note().Centered();
    readonly Label countdown = Figure();
    readonly Label finishPrice = Text();
    readonly Button upgradeButton = Primary("BtnUpgrade", new BtnInventoryDoUpgrade()).Named("DoUpgrade");

    protected override Node View() =>
        Column(
            maxUI,
            occupiedUI.Holding(
                Proclamation("Hourglass", occupiedNotice, ButtonRow(Secondary("Check", goToRunningUpgrade)))
            ),
            upgradeUI.Holding(
                Middle(levelBefore, Icon("iconRight"), levelAfter),
                requirements,
                StatRow(null, "SuccessRate", successRate),
                notice,
                Spacer(),
                ButtonRow(
                    upgradeButton,
                    upgradingUI.Holding(
                        Icon("iconClock"),
                        Column(Note("Upgrading"), countdown).Gap(0),
                        GemButton("BtnEvolveFinish", finishPrice).With(new BtnScrollUpgradeFinishNow())
                    )
                )
            )
        );
}
