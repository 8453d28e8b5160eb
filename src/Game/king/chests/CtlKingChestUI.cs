/*
 * Lays out the chest slots in a popup and fills them when it is shown. OnShown reads the counts
 * and both condition lists from the engine, then walks the slots in order, so held chests come
 * first, unlocked empty slots next and locked ones last. Each slot is given its state before
 * updateUI draws it, and afterwards follows its chest's wait by itself.
 */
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

    readonly Label chestTitle = new(name: "KingChest");
    readonly Label shopTitle = new(name: "BtnShop");
    readonly Node slotList = Grid(4);

    protected override Node View() =>
        Popup(
                Size.Wide,
                chestTitle,
                slotList.Holding(slotItemList.Select(slot => slot.Build())),
                Note("ChestHint").Centered()
            )
            .WithCorner(Secondary(shopTitle, new BtnSwitchPopupUI(() => u.shopEntranceUI)).Small());

    public int unlockedSlotCount;
    public XSONObject slotUnlockConditions = XSONObject.arr;
    public XSONObject chestAddConditions = XSONObject.arr;

    protected override void OnShown()
    {
        (chestTitle.Text, shopTitle.Text) = (LngManager.getText("KingChest"), LngManager.getText("BtnShop"));
        // Showing the screen counts as having seen the chests, so both notices go out, even if a
        // ready chest is still unopened.
        u.ctlNoticeSystem.isChestReadyToOpen = u.ctlNoticeSystem.newChestAdded = false;
        unlockedSlotCount = i.getChestUnlockCount();
        slotUnlockConditions = i.getChestSlotUnlockConditions();
        chestAddConditions = i.getChestAddConditions();
        int occupied = i.getOccupiedChestCount();
        if (i.allowDebug)
            xDebug.Log($"{occupied} of {unlockedSlotCount} chest slots; {slotUnlockConditions} {chestAddConditions}");
        int given = 0;
        // With 5 slots unlocked, 2 chests held and 2 ways to earn more, slots 0 and 1 show chests,
        // 2 and 3 name ways 0 and 1, 4 gets -1 and no hint, and 5 to 7 take unlock conditions 0 to
        // 2.
        foreach (var (index, slot) in slotItemList.Index())
        {
            // Must come before updateUI, because an empty slot reads chestAddConditions through
            // its parent.
            slot.parentUI = this;
            slot.unlocked = index < unlockedSlotCount;
            if (!slot.unlocked)
            {
                slot.slotUnlockConditions = slotUnlockConditions;
                slot.unlockIndex = index - unlockedSlotCount;
            }
            else if (!(slot.occupied = index < occupied))
            {
                slot.addConditionIndex = given < chestAddConditions.Count ? given++ : -1;
            }
            slot.updateUI();
        }
    }
}
