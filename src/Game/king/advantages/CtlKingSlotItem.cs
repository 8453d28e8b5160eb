namespace Halvereth.Game;

/// <summary>One king slot: what stands in it, or what would open it.</summary>
public sealed partial class CtlKingSlotItem(CtlKingAdvantageUI page, int slotIndex) : Controller
{
    XSONObject? condition;

    /// <summary>Empty for an empty or a locked slot.</summary>
    public string slotID { get; private set; } = "";

    bool unlocked => condition is null;
    bool forSale => condition?.Text("unlockType") == "gem";

    /// <param name="unlockCondition">Null for a slot that is open.</param>
    public void updateUI(XSONObject? unlockCondition)
    {
        condition = unlockCondition;
        slotID = unlocked ? i.getSlotID(page.type, slotIndex) : "";
        if (slotID != "")
            cell.Show(slotID, quality: i.getKingAdvantageMainAttrQuality(page.type, slotID));
        else
            cell.Show(null, quality: unlocked ? Qualities.None : "White");

        gemCover.Shown = forSale;
        gemPrice.Text = u.getNumberText(condition?.NumOr("price") ?? 0);
        unlockCover.Shown = !unlocked && !forSale;
        unlockHint.Text = u.getSlotUnlockHint(condition);
        showChanging(page.changing && page.changingSlotIndex == slotIndex);
    }

    public void changeSlotItem()
    {
        if (forSale)
            page.tryGemUnlock();
        if (!unlocked)
            return;
        (page.changing, page.changingSlotIndex, page.changingSlotItemID) = (true, slotIndex, slotID);
        showChanging(true);
        // The slot that was chosen before lets go of its mark.
        page.needUpdate = true;
    }

    public void cancelChange()
    {
        page.changing = false;
        showChanging(false);
    }

    void showChanging(bool changing)
    {
        cell.Selected = cancelIcon.Shown = changing;
        changeHint.Shown = !changing && unlocked && slotID == "";
    }
}
