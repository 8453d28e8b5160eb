using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One chest slot. A click starts its chest's wait, pays for the rest of it, or opens the chest.</summary>
public sealed partial class CtlKingChestSlot(int slotIndex) : Controller
{
    bool occupied;

    public void showLocked(XSONObject? unlockCondition)
    {
        showPart(unlockCover);
        unlockHint.Text = u.getSlotUnlockHint(unlockCondition);
    }

    public void showEmpty(XSONObject? addCondition)
    {
        showPart(needOccupyCover);
        needOccupyHint.Text = addCondition?.Text("unlockType") switch
        {
            "campaign" => getText("ChestCampaignUnlock"),
            "match" => getText("ChestMatchUnlock"),
            "worldWar" => getText("ChestWWUnlock"),
            "share" => getText("ChestShareUnlock"),
            "special" => getText("ChestSpecialUnlock"),
            _ => "",
        };
    }

    public void showChest()
    {
        showPart(chestPart);
        string type = i.getChestType(slotIndex);
        cell.Show(type, quality: type == DataEngine.SpecialChest ? "Orange" : "Purple");
        vipIcon.Shown = type == DataEngine.VIPChest;
        chestName.Text = getText(type + "Name");
        showWait();
    }

    protected override void OnFrame(float dt)
    {
        if (occupied)
            showWait();
    }

    void showPart(Node part)
    {
        occupied = part == chestPart;
        card.IgnoresPointer = !occupied;
        card.Highlight(false);
        foreach (Node other in (Node[])[unlockCover, needOccupyCover, chestPart])
            other.Shown = other == part;
    }

    void showWait()
    {
        int? opening = i.getOpeningChestID();
        bool ready = i.isChestReadyToActivate(slotIndex);
        openTitle.Shown = opening == null && ready;
        prepareTitle.Shown = opening == null && !ready;
        countdownCover.Shown = opening == slotIndex;
        cooldownCover.Shown = opening != null && opening != slotIndex;
        card.Highlight(openTitle.Shown);
        clock.Shown = !openTitle.Shown;
        time.Text =
            opening == null ? u.getDurationText(i.getChestPrepareTime(slotIndex)) : i.getChestOpenCountdownStr();
        if (countdownCover.Shown)
            openPrice.Text = i.getChestOpenPrice().ToString();
    }

    void tapped()
    {
        if (i.getOpeningChestID() is { } opening)
        {
            if (opening == slotIndex)
                i.gemRequestOpenChest("openChest", slotIndex, getText("OpenChestConfirm"));
        }
        else if (!i.isChestReadyToActivate(slotIndex))
        {
            i.prepareChest(slotIndex);
            showWait();
        }
        else if (i.getChestType(slotIndex) == DataEngine.SpecialChest)
            i.activateSpecialChest(slotIndex);
        else
            i.activateChest(slotIndex);
    }
}
