/*
 * Builds the node tree of one chest slot: a card that holds three alternative faces, for a held
 * chest, an empty slot and a locked one. The faces are siblings under the card, and showPart in
 * the other half of the class shows one and hides the other two. Under the held chest's cell,
 * showWait chooses between the two titles and the two covers. The texts that vary stay blank here
 * until updateUI fills them.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingChestSlot
{
    readonly Button card = CardButton().Height(216).Justify(Justify.Center);

    readonly Node chestPart = Column().Gap(4).Justify(Justify.SpaceBetween).Growing();
    readonly Label chestName = Strong().Centered().OneLine();
    readonly ItemCell cell = ItemCell(size: 96);
    readonly Image vipIcon = Icon("iconVip");
    readonly Label openPrice = Text();
    readonly Button openTitle = Claim("Open").Small();
    readonly Button prepareTitle = Primary("Prepare").Small();
    readonly Node countdownCover = Column().Gap(4);
    readonly Label countdownNumber = Figure();
    readonly Label cooldownNumber = Figure();
    readonly Node cooldownCover = Strip();
    /// <summary>
    /// Made on first use, because a field's initializer cannot refer to openPrice and tapped, and
    /// then kept, so later reads give the same button.
    /// </summary>
    Button openHint => field ??= GemButton("OpenNow", openPrice, tapped).Small();

    // The cell's frame is the slot's background.
    Image slotBG => cell.Frame;

    readonly Label unlockHint = Heading().OnDark().Centered();
    readonly Panel unlockCover = Veil();

    readonly Label needOccupyHint = Text().Color(Theme.InkSoft).Centered();
    readonly Node needOccupyCover = Column();

    protected override Node View()
    {
        chestPart.Holding(
            chestName,
            cell.Holding(vipIcon.Floated(Anchor.TopRight)),
            Column(openTitle.OnClick(tapped), prepareTitle.OnClick(tapped), countdownCover, cooldownCover)
        );
        countdownCover.Holding(Middle(Amount("iconClock", countdownNumber)), openHint);
        cooldownCover.Holding(Middle(Amount("iconClock", cooldownNumber)).Growing());
        unlockCover.Holding(Icon("iconLock", Theme.LargeIcon), unlockHint);
        needOccupyCover.Holding(
            ItemCell().Show("iconChest", quality: "Purple").Set(empty => empty.Opacity = 0.35f),
            needOccupyHint
        );
        return card.Named($"chest{slotIndex}").OnClick(tapped).Holding(chestPart, needOccupyCover, unlockCover);
    }
}
