/*
 * Shows one chest slot and acts on its clicks. The chest screen sets the slot's flags and hint
 * indexes and then calls updateUI, which draws the locked, empty or held face from them. While a
 * chest is held, OnFrame reads the engine's wait again through showWait, so the countdown and the
 * buttons follow the clock without the screen. tapped also asks the engine for the current state
 * before it starts a wait, offers to pay for its rest, or opens the chest.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One chest slot. A click starts its chest's wait, pays for the rest of it, or opens the chest.</summary>
public sealed partial class CtlKingChestSlot(int slotIndex) : Controller
{
    public readonly int slotIndex = slotIndex;
    public bool unlocked;
    public bool occupied;

    /// <summary>Which of the locked slots this is, from 0: the place of its condition in the list.</summary>
    public int unlockIndex;

    /// <summary>Which way of earning a chest an empty slot names; -1 for none.</summary>
    public int addConditionIndex = -1;
    public XSONObject slotUnlockConditions = XSONObject.arr;
    public XSONObject? unlockCondition;
    public XSONObject? chestData;
    public string type = "";
    public bool readyToActivate;
    public CtlKingChestUI? parentUI;

    public CtlKingChestUI? ctlKingChestUI => parentUI;

    public void updateUI()
    {
        if (!unlocked)
            showLocked();
        else if (!occupied)
            showEmpty();
        else
            showChest();
    }

    void showLocked()
    {
        showPart(unlockCover);
        // A list shorter than the locked slots leaves the rest without a hint.
        unlockCondition = slotUnlockConditions.Items.ElementAtOrDefault(unlockIndex);
        unlockHint.Text = u.getSlotUnlockHint(unlockCondition);
    }

    void showEmpty()
    {
        showPart(needOccupyCover);
        // An index of -1 and a missing parent both give null here, which falls through the switch
        // to an empty hint.
        XSONObject? addCondition = addConditionIndex < 0 ? null : parentUI?.chestAddConditions.At(addConditionIndex);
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

    void showChest()
    {
        showPart(chestPart);
        // The slot's index doubles as the chest's id, its position among those held: slot 2 shows
        // the third chest. The slot must therefore be occupied before this runs.
        chestData = i.d.playerInfo.At("king.chest.slotData").At(slotIndex);
        type = chestData.Text("type");
        cell.Show(type, quality: type == DataEngine.SpecialChest ? "Orange" : "Purple");
        vipIcon.Shown = type == DataEngine.VIPChest;
        chestName.Text = getText(type + "Name");
        showWait();
        // The price follows the clock only at the next refresh.
        openPrice.Text = i.getChestOpenPrice().ToString();
    }

    protected override void OnFrame(float dt)
    {
        if (unlocked && occupied)
            showWait();
    }

    void showPart(Node part)
    {
        // Only the face of a held chest takes clicks. The highlight is cleared for every face,
        // since showWait, which sets it again, runs only for a held chest.
        card.IgnoresPointer = part != chestPart;
        card.Highlight(false);
        foreach (Node other in (Node[])[unlockCover, needOccupyCover, chestPart])
            other.Shown = other == part;
    }

    void showWait()
    {
        // Null means that no wait is running; then either the open or the prepare title shows.
        // Otherwise both are hidden: with chest 2 waiting, slot 2 shows the countdown with its pay
        // button, and the other held chests show the same time on the cooldown strip.
        int? opening = i.getOpeningChestID();
        readyToActivate = i.isChestReadyToActivate(slotIndex);
        openTitle.Shown = opening == null && readyToActivate;
        prepareTitle.Shown = opening == null && !readyToActivate;
        countdownCover.Shown = opening == slotIndex;
        cooldownCover.Shown = opening != null && opening != slotIndex;
        card.Highlight(openTitle.Shown);
        if (countdownCover.Shown)
            countdownNumber.Text = i.getChestOpenCountdownStr();
        if (cooldownCover.Shown)
            cooldownNumber.Text = i.getChestOpenCountdownStr();
    }

    void tapped()
    {
        if (!unlocked || !occupied)
            return;
        // Only one wait runs at a time, and while it does a click on any other chest does nothing,
        // even if that chest is ready.
        if (i.getOpeningChestID() is { } opening)
        {
            if (opening == slotIndex)
                i.gemRequestOpenChest("openChest", slotIndex, getText("OpenChestConfirm"));
        }
        else if (!i.isChestReadyToActivate(slotIndex))
        {
            // The engine records the wait first; the full refresh then sets the price as well,
            // which showWait leaves alone.
            i.prepareChest(slotIndex);
            updateUI();
        }
        else if (i.getChestType(slotIndex) == DataEngine.SpecialChest)
            i.activateSpecialChest(slotIndex);
        else
            i.activateChest(slotIndex);
    }
}
