using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One advantage of a side's list: its attributes, and the button to upgrade, finish or choose it.</summary>
public sealed partial class CtlKingAdvantageItem : Controller
{
    CtlKingAdvantageUI? page;
    string type = "";
    string itemID = "";

    bool mainUpgrading => i.isKingAdvantageItemMainAttrUpgrading(type, itemID);
    bool attchUpgrading => i.isKingAdvantageItemAttachAttrUpgrading(type, itemID);
    bool mainMaxed => i.getKingAdvantageMainAttrLv(type, itemID) == DataEngine.TopMainAttrLv;
    bool attachMaxed => i.getKingAdvantageAttachAttrLv(type, itemID) == DataEngine.TopAttachAttrLv;

    public void updateUI(CtlKingAdvantageUI owner, string id)
    {
        (page, type, itemID, Node.Name) = (owner, owner.type, id, id);
        string mainQuality = i.getKingAdvantageMainAttrQuality(type, itemID);
        cell.Show(itemID, quality: mainQuality);
        itemName.Text = getText(itemID + "Name");
        stars.Band = u.getQualityColor(mainQuality);
        stars.ShowLevel(i.getKingAdvantageMainAttrLv(type, itemID));
        mainAttr.Text = u.getKingAdvantageMainAttrDesc(type, itemID);
        gems.ShowLevel(i.getKingAdvantageAttachAttrLv(type, itemID));
        attachAttr.Text = u.getKingAdvantageAttachAttrDesc(type, itemID);
        inSlot.Shown = owner.holds(itemID);
        card.Highlight(inSlot.Shown);
        showButtons();
    }

    public void changeSlot()
    {
        if (page == null)
            return;
        i.changeSlotData(type, page.changingSlotIndex, itemID);
        page.slotChangeRefresh();
    }

    public void openUpgradeUI() => u.ctlKingAdvantageUpgradeUI.open(type, itemID);

    public void finishUpgradingNow()
    {
        if (!mainUpgrading && !attchUpgrading)
            return;
        string attrType = mainUpgrading ? "main" : "attach";
        i.gemRequestFinishAdvantageUpgrading("finishAdvantage", type, itemID, attrType, getText("GemRequestUpgrade"));
    }

    protected override void OnFrame(float dt) => showButtons();

    void showButtons()
    {
        bool changing = page is { changing: true };
        bool upgrading = mainUpgrading || attchUpgrading;
        chooseButton.Shown = changing && page?.changingSlotItemID != itemID;
        upgradeButton.Shown = !changing && !upgrading;
        upgradeButton.Interactable = (mainMaxed && attachMaxed) || i.isKingAdvantageAllowUpgrade(type);
        finishButton.Shown = !changing && upgrading;
        if (upgrading)
            countdown.Text = u.getCountdownText(Math.Max(0, timeLeft()));
    }

    long timeLeft() =>
        mainUpgrading
            ? i.getKingAdvantageItemMainAttrUpgradeCountdown(type)
            : i.getKingAdvantageItemAttachAttrUpgradeCountdown(type);
}
