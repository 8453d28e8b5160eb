namespace Halvereth.Game;

/// <summary>The chest slots: the chests held, then the ways to earn more, then what opens the locked slots.</summary>
public sealed class CtlKingChestUI : ScreenController
{
    /// <summary>As many as the tables grant in the end.</summary>
    public const int SlotPositions = 8;

    readonly CtlKingChestSlot[] slotItemList =
    [
        .. Enumerable.Range(0, SlotPositions).Select(index => new CtlKingChestSlot(index)),
    ];

    protected override Node View() =>
        Popup(Size.Wide, "KingChest", Grid(4, slotItemList.Select(slot => slot.Build())), Note("ChestHint").Centered())
            .WithCorner(Secondary("BtnShop", new BtnSwitchPopupUI(() => u.shopEntranceUI)).Small());

    protected override void OnShown()
    {
        u.ctlNoticeSystem.isChestReadyToOpen = u.ctlNoticeSystem.newChestAdded = false;
        int unlockedSlotCount = i.getChestUnlockCount();
        int occupied = i.getOccupiedChestCount();
        XSONObject slotUnlockConditions = i.getChestSlotUnlockConditions();
        XSONObject chestAddConditions = i.getChestAddConditions();
        if (i.allowDebug)
            xDebug.Log($"{occupied} of {unlockedSlotCount} chest slots; {slotUnlockConditions} {chestAddConditions}");
        foreach (var (index, slot) in slotItemList.Index())
        {
            if (index >= unlockedSlotCount)
                slot.showLocked(slotUnlockConditions.Items.ElementAtOrDefault(index - unlockedSlotCount));
            else if (index >= occupied)
                slot.showEmpty(chestAddConditions.Items.ElementAtOrDefault(index - occupied));
            else
                slot.showChest();
        }
    }
}
