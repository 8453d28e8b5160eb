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

    protected override Node View() =>
        Clickable(null)
            .Named($"slot{slotIndex}")
            .OnClick(changeSlotItem)
            .Holding(
                cell,
                changeHint.Floated(Anchor.Fill),
                gemCover.Holding(Icon("iconGem"), gemPrice),
                unlockCover.Holding(Icon("iconLock"), unlockHint),
                cancelIcon.OnClick(cancelChange).Floated(Anchor.TopRight)
            );
}
