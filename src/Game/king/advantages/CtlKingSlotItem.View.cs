/*
 * Builds a slot's clickable cell and the layers that go with it. updateUI shows at most one of
 * them: the change cover on an open, empty slot, the gem cover on a slot for sale, or the lock
 * cover on another locked slot. changeCover is built on first read and then kept, so View and
 * showChangeCover handle the same node.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingSlotItem
{
    readonly ItemCell cell = ItemCell(size: 104);
    readonly Label gemPrice = Figure().OnDark();
    readonly Label unlockHint = Note().Bold().OnDark().Centered();
    readonly Panel gemCover = Veil();
    readonly Panel unlockCover = Veil();
    readonly Button cancelIcon = Medallion("iconClose", Theme.Red, Theme.Icon).Named("CancelChange");

    readonly Node changeHint = Column(Icon("iconPlus"), Note("ClickChangeHint").Bold().Color(Theme.Ink).Centered())
        .Gap(Theme.TightGap)
        .Padding(Theme.Gap)
        .Justify(Justify.Center);

    /// <summary>Over an empty slot it asks for an advantage; over the chosen slot it offers the way out of the choice.</summary>
    Node changeCover =>
        field ??= Stack(changeHint.Floated(Anchor.Fill), cancelIcon.OnClick(cancelChange).Floated(Anchor.TopRight))
            .Floated(Anchor.Fill);

    /// <summary>
    /// A click goes to changeSlotItem whichever layer shows.
    /// </summary>
    protected override Node View() =>
        Clickable(null)
            .Named($"slot{slotIndex}")
            .OnClick(changeSlotItem)
            .Holding(
                cell,
                changeCover,
                gemCover.Holding(Icon("iconGem"), gemPrice),
                unlockCover.Holding(Icon("iconLock"), unlockHint)
            );
}
