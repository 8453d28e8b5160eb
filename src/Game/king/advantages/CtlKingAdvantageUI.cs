namespace Halvereth.Game;

/// <summary>One side's page of the king screen: its slots over its advantages.</summary>
public sealed partial class CtlKingAdvantageUI(string type) : Controller
{
    /// <summary>The tables grant all but the last few, which are left to be bought.</summary>
    public const int SlotPositions = 10;

    public bool needUpdate;

    public int unlockedSlotCount;
    public XSONObject unlockConditions = XSONObject.arr;

    /// <summary>A slot has been chosen, and waits for the advantage that is to stand in it.</summary>
    public bool changing;
    public int changingSlotIndex;
    public string changingSlotItemID = "";

    public string type { get; } = type;

    public void slotChangeRefresh()
    {
        changing = false;
        updateUI();
        i.bm.updateKingBuff();
    }

    public void tryGemUnlock() => u.ctlKingSlotPurchaseUI.ask(this);

    public void confirmBuy()
    {
        if (!i.buyKingSlot(type))
        {
            u.toastFailure("GemNotEnough");
            return;
        }
        slotChangeRefresh();
        u.ctlKingSlotPurchaseUI.close();
    }

    public void cancelBuy() => u.ctlKingSlotPurchaseUI.close();

    public bool holds(string itemID) => slotItemList.Any(slot => slot.slotID == itemID);

    protected override void OnShown()
    {
        changing = false;
        updateUI();
    }

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            updateUI();
    }

    void updateUI()
    {
        needUpdate = false;
        unlockedSlotCount = i.getKingUnlockedSlotCount(type);
        unlockConditions = i.getUnlockConditions(type);
        int locked = 0;
        foreach (var (index, slot) in slotItemList.Index())
            slot.updateUI(index < unlockedSlotCount ? null : locked++, unlockConditions);
        advantageItemList.Show(i.getKingAdvantageIDs(type), (row, id) => row.updateUI(this, id));
    }
}
