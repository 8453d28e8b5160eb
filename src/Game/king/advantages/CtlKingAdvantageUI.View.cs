/*
 * Lays out a side's page: the slots in a row, a hint, and the advantages in two columns.
 */
namespace Halvereth.Game;

public sealed partial class CtlKingAdvantageUI
{
    readonly List<CtlKingSlotItem> slotItemList = [];
    readonly ScrollList<CtlKingAdvantageItem> advantageItemList = ScrollList<CtlKingAdvantageItem>(null, columns: 2);

    protected override Node View()
    {
        // Each slot gets its position from 0 to 9. The page's updateUI and holds work on this
        // list, which is empty until the view is built.
        slotItemList.AddRange(Enumerable.Range(0, SlotPositions).Select(index => new CtlKingSlotItem(this, index)));
        return Column(
                Row(slotItemList.Select(slot => slot.Build())).Justify(Justify.Center),
                Note("KingSlotHint").Centered(),
                advantageItemList
            )
            .Gap(Theme.TightGap);
    }
}
