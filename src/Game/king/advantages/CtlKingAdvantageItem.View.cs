/*
 * Lays out one advantage card: the cell, then the names and attributes beside a column of buttons,
 * with a veil over them for choosing a slot's advantage. The parts are fields because updateUI and
 * showButtons fill, show and hide them later; the clicks lead to the methods in the other half of
 * the class.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingAdvantageItem
{
    readonly Panel card = CardRow().Padding(Theme.TightGap);
    readonly ItemCell cell = ItemCell();
    readonly Label itemName = Heading().OneLine();
    readonly Panel inSlot = Pill("KingInSlot", Theme.Green);
    readonly Grade stars = Grade();
    readonly Grade gems = Grade("iconGem");
    readonly Label mainAttr = Note().Color(Theme.Ink);
    readonly Label attachAttr = Note().Color(Theme.Ink);
    readonly Label countdown = Text();
    readonly Button upgradeButton = Secondary("BtnUpgrade").Small();
    readonly Button chooseButton = Primary("BtnChoose").Small();
    readonly Panel chooseCover = Veil();
    readonly Button finishButton;

    /// <summary>
    /// Made in the constructor because a field initializer cannot refer to the instance's countdown
    /// or finishUpgradingNow. The countdown label already exists when this body runs.
    /// </summary>
    public CtlKingAdvantageItem() => finishButton = GemButton(null, countdown, finishUpgradingNow).Small();

    protected override Node View() =>
        card.Holding(
            cell,
            Column(Row(heading().Growing(), buttons()).Align(Align.Start), mainAttr, attachAttr).Gap(2).Growing(),
            // The choice takes the place of the upgrade, which it covers anyway, and leaves the bonuses readable.
            chooseCover
                .Set(cover => cover.BlocksPointer = true)
                .Align(Align.End)
                .Justify(Justify.Start)
                .Holding(chooseButton.OnClick(changeSlot).Width(ButtonsWidth))
                .Hidden()
        );

    Node heading() => Column(itemName, Row(stars, gems, inSlot).Gap(Theme.TightGap)).Gap(2);

    /// <summary>
    /// Shared by the button column and the choose button, so that the one lies over the other.
    /// </summary>
    const float ButtonsWidth = 124;

    /// <summary>
    /// showButtons shows one of these two at a time.
    /// </summary>
    Node buttons() => Column(upgradeButton.OnClick(openUpgradeUI), finishButton.Named("Finish")).Width(ButtonsWidth);
}
