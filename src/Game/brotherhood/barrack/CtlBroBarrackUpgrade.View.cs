/*
 * Lays out the barrack's upgrade tab, with the building and its change of level on the left and
 * the needs, the stock and the button on the right. The controls are fields so that updateUI in
 * the class's other half can refill them, while View only arranges them. A click on the button
 * leads to doUpgrade.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroBarrackUpgrade
{
    readonly Image buildingIcon = new();
    readonly Label buildingLv = BigFigure();
    readonly Label buildingNextLv = BigFigure().Color(Theme.Good);
    /// <summary>
    /// Holds both level figures and the arrow between them, so that updateUI hides all three by one
    /// switch at the top level.
    /// </summary>
    readonly Node levels = Middle();
    readonly Label upgradeNotice = Paragraph();
    readonly CostLine materialNeeded = CostLine("IconMaterial", "Material");
    readonly CostLine timeSandNeeded = CostLine("Hourglass", "Timesand");
    /// <summary>
    /// Gets no icon name here, since updateUI gives it the same picture as the building.
    /// </summary>
    readonly CostLine brotherhoodLvNeeded = CostLine(caption: "Lv");
    readonly Button upgradeButton = Primary("BtnUpgrade");
    readonly Label buildingName = Heading("BroBarrack");

    Image materialNeededIcon => materialNeeded.Icon;
    Label materialNeededNr => materialNeeded.Value;
    Image materialNeededCheck => materialNeeded.Check;
    Image timeSandNeededIcon => timeSandNeeded.Icon;
    Label timeSandNeededNr => timeSandNeeded.Value;
    Image timeSandNeededCheck => timeSandNeeded.Check;
    Image brotherhoodLvNeededIcon => brotherhoodLvNeeded.Icon;
    Label brotherhoodLvNeededLv => brotherhoodLvNeeded.Value;
    Image brotherhoodLvNeededCheck => brotherhoodLvNeeded.Check;
    Label upgradeButtonTitle => upgradeButton.Find<Label>()!;

    /// <summary>
    /// The stock strip refreshes its own figures each frame, so updateUI does not touch them.
    /// </summary>
    protected override Node View() =>
        Panes(
            Column(
                    Picture(buildingIcon, 420, 340, Theme.Dusk),
                    buildingName.Centered(),
                    levels.Holding(buildingLv, Icon("iconRight"), buildingNextLv)
                )
                .Justify(Justify.Center)
                .Width(460),
            Column(
                    upgradeNotice,
                    Section("BroBarrackNeeds", materialNeeded, timeSandNeeded, brotherhoodLvNeeded),
                    new CtlBroStock("material", "timeSand").Build(),
                    ButtonRow(upgradeButton.OnClick(doUpgrade))
                )
                .Gap(Theme.WideGap)
                .Justify(Justify.Center)
                .Growing()
        );
}
