namespace Halvereth.Game;

/// <summary>One king slot: what stands in it, or what would open it.</summary>
public sealed partial class CtlKingSlotItem(CtlKingAdvantageUI page, int slotIndex) : Controller
{
    public readonly int slotIndex = slotIndex;
    public string type => page.type;
    public bool unlocked { get; private set; } = true;

    /// <summary>Which of the locked slots this is, from 0: the place of its condition in the list.</summary>
    public int unlockIndex;
    public XSONObject? condition;

    /// <summary>Empty for an empty or a locked slot.</summary>
    public string slotID { get; private set; } = "";
    public string mainQuality = "";

    bool forSale => condition?.Text("unlockType") == "gem";

    /// <param name="lockedIndex">Null for a slot that is open; else which of the locked slots it is.</param>
    public void updateUI(int? lockedIndex, XSONObject unlockConditions)
    {
        unlocked = lockedIndex is null;
        unlockIndex = lockedIndex ?? 0;
        condition = unlocked ? null : unlockConditions.At(unlockIndex);
        slotID = unlocked ? i.getSlotID(type, slotIndex) : "";
        if (slotID != "")
        {
            mainQuality = i.getKingAdvantageMainAttrQuality(type, slotID);
            cell.Show(slotID, quality: mainQuality);
        }
        else
        {
            cell.Show(null, quality: unlocked ? Qualities.None : "White");
        }

        gemCover.Shown = forSale;
        gemPrice.Text = u.getNumberText(condition?.NumOr("price") ?? 0);
        unlockCover.Shown = !unlocked && !forSale;
        unlockHint.Text = u.getSlotUnlockHint(condition);
        showChangeCover(unlocked && slotID == "");
    }

    public void changeSlotItem()
    {
        if (forSale)
            page.tryGemUnlock();
        if (!unlocked)
            return;
        // A slot that was chosen before keeps its mark until the slots refresh.
        (page.changing, page.changingSlotIndex, page.changingSlotItemID) = (true, slotIndex, slotID);
        showChangeCover(true, chosen: true);
    }

    public void cancelChange()
    {
        if (!unlocked)
            return;
        page.changing = false;
        showChangeCover(false);
    }

    /// <summary>The chosen slot shows the way out of the choice; an empty one asks for an advantage.</summary>
    void showChangeCover(bool shown, bool chosen = false)
    {
        changeCover.Shown = shown;
        changeHint.Shown = !chosen;
        cell.Selected = cancelIcon.Shown = shown && chosen;
    }
}
