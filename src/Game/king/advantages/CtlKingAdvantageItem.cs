/*
 * Fills one advantage card and handles its clicks. The page calls updateUI with itself and an
 * advantage id, which sets the texts, marks and slot badge; from then on OnFrame runs showButtons,
 * which rereads levels and upgrade states and decides which buttons appear. The flags it leaves
 * behind steer timeLeft and finishUpgradingNow. Choosing goes the other way: changeSlot writes to
 * the data engine, then has the page redraw.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One advantage of a side's list: its attributes, and the button to upgrade, finish or choose it.</summary>
public sealed partial class CtlKingAdvantageItem : Controller
{
    const int MarksInARow = 5;

    CtlKingAdvantageUI? page;
    public string itemID = "";
    public string type = "";
    public string mainQuality = "";
    public int mainLv;
    public int attachLv;
    public int starCount;
    public int gemCount;
    public bool mainUpgrading;
    public bool attchUpgrading;
    public bool mainMaxed;
    public bool attachMaxed;

    /// <summary>
    /// The owner and id are stored first because the steps below, showButtons included, read type,
    /// itemID and page.
    /// </summary>
    public void updateUI(CtlKingAdvantageUI owner, string id)
    {
        (page, type, itemID, Node.Name) = (owner, owner.type, id, id);
        mainQuality = i.getKingAdvantageMainAttrQuality(type, itemID);
        cell.Show(itemID, quality: mainQuality);
        itemName.Text = getText(itemID + "Name");
        stars.Band = u.getQualityColor(mainQuality);
        mainLv = i.getKingAdvantageMainAttrLv(type, itemID);
        // Level 7 gives 2 marks and level 10 gives 5.
        starCount = marks(mainLv);
        stars.ShowLevel(starCount);
        mainAttr.Text = u.getKingAdvantageMainAttrDesc(type, itemID);
        attachLv = i.getKingAdvantageAttachAttrLv(type, itemID);
        gemCount = marks(attachLv);
        gems.ShowLevel(gemCount);
        attachAttr.Text = u.getKingAdvantageAttachAttrDesc(type, itemID);
        // holds looks through the page's slot items, so the page must update its slots before its
        // rows, as its own updateUI does.
        inSlot.Shown = owner.holds(itemID);
        card.Highlight(inSlot.Shown);
        showButtons();
    }

    public void changeSlot()
    {
        // There is no page until updateUI has run once.
        if (page == null)
            return;
        // The change is stored before the refresh, which ends the choosing and redraws slots and
        // rows from the stored data.
        i.changeSlotData(type, page.changingSlotIndex, itemID);
        page.slotChangeRefresh();
    }

    public void openUpgradeUI() => u.ctlKingAdvantageUpgradeUI.open(type, itemID);

    public void finishUpgradingNow()
    {
        // The flags date from the last showButtons; with neither set there is no upgrade to pay
        // for.
        if (!mainUpgrading && !attchUpgrading)
            return;
        // The main attribute goes first if both are upgrading, as in timeLeft, so the button
        // finishes the upgrade whose countdown it shows.
        string attrType = mainUpgrading ? "main" : "attach";
        i.gemRequestFinishAdvantageUpgrading("finishAdvantage", type, itemID, attrType, getText("GemRequestUpgrade"));
    }

    protected override void OnFrame(float dt) => showButtons();

    /// <summary>A row of five marks shows each level's place in its band of five; the fifth fills the row.</summary>
    static int marks(int level) => level % MarksInARow == 0 ? MarksInARow : level % MarksInARow;

    /// <summary>
    /// Runs each frame because an upgrade can end while the card is open. The texts and marks are
    /// not touched here and wait for the next updateUI.
    /// </summary>
    void showButtons()
    {
        mainLv = i.getKingAdvantageMainAttrLv(type, itemID);
        attachLv = i.getKingAdvantageAttachAttrLv(type, itemID);
        (mainMaxed, attachMaxed) = (mainLv == DataEngine.TopMainAttrLv, attachLv == DataEngine.TopAttachAttrLv);
        (mainUpgrading, attchUpgrading) =
            mainMaxed && attachMaxed
                ? (false, false)
                : (
                    i.isKingAdvantageItemMainAttrUpgrading(type, itemID),
                    i.isKingAdvantageItemAttachAttrUpgrading(type, itemID)
                );
        bool upgrading = mainUpgrading || attchUpgrading;
        upgradeButton.Shown = !upgrading;
        // A finished item's button keeps the state it had.
        if (!(mainMaxed && attachMaxed))
            upgradeButton.Interactable = i.isKingAdvantageAllowUpgrade(type);
        finishButton.Shown = upgrading;
        if (upgrading)
            countdown.Text = u.getCountdownText(timeLeft());
        // The item already in the chosen slot is covered too, but cannot be chosen.
        chooseCover.Shown = page is { changing: true };
        // The cover and this button follow the page's choosing state frame by frame, so starting a
        // choice needs no redraw of the rows.
        chooseButton.Shown = chooseCover.Shown && page?.changingSlotItemID != itemID;
    }

    /// <summary>
    /// The countdown is asked for by side, without the item, so it is used only once this item is
    /// known to be upgrading.
    /// </summary>
    long timeLeft() =>
        mainUpgrading
            ? i.getKingAdvantageItemMainAttrUpgradeCountdown(type)
            : i.getKingAdvantageItemAttachAttrUpgradeCountdown(type);
}
