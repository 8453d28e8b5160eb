using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One advantage's two attributes, what the next level of each costs, and the buttons that raise or roll them.</summary>
public sealed partial class CtlKingAdvantageUpgradeUI : ScreenController
{
    public bool needUpdate;

    string type = "";
    string advantageID = "";

    public void open(string side, string id)
    {
        (type, advantageID) = (side, id);
        updateUI();
        Node.Show();
    }

    public void updateUI()
    {
        needUpdate = false;
        cell.Show(advantageID, quality: i.getKingAdvantageMainAttrQuality(type, advantageID));
        itemName.Text = getText(advantageID + "Name");
        mainDesc.Text = u.getKingAdvantageMainAttrDesc(type, advantageID);
        attachDesc.Text = u.getKingAdvantageAttachAttrDesc(type, advantageID);
        foreach (var row in mainUpgradeTransList.Concat(attachUpgradeTransList))
            row.updateUI(type, advantageID);
        showMainLevels();
        showMainButtons();
        showAttachLevels();
        showAttachUnlock();
    }

    public void upgradeMainAttr()
    {
        i.upgradeKingAdvantageMainAttr(type, advantageID);
        close();
    }

    public void buyItems() => i.gemRequestKingAdvantageMainAttrBuy(type, advantageID);

    public void upgradeAttachAttr()
    {
        i.upgradeKingAdvantageAttachAttr(type, advantageID);
        close();
    }

    public void randomAttachAttr()
    {
        string question = i.isKingAdvantageAttachAttrInited(type, advantageID) ? "RandomConfirm" : "RandomInitConfirm";
        i.gemRequestRandomAdvantageAttr("randomAttr", type, advantageID, getText(question));
    }

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            updateUI();
    }

    void showMainLevels()
    {
        show(mainNow, i.getKingAdvantageMainAttrLv(type, advantageID));
        show(mainNext, i.getKingAdvantageMainAttrNextLv(type, advantageID));
        mainTime.Text = u.getDurationText(i.getKingAdvantageMainAttrUpgradeTime(type, advantageID));

        void show(Level level, int lv)
        {
            level.Grade.Band = u.getQualityColor(i.kingAdvantageMainAttrLvToQuality(type, lv));
            level.Show(lv, $"+{i.getKingAdvantageMainBuffNumberByLv(type, lv)}%");
        }
    }

    void showMainButtons()
    {
        bool maxed = i.getKingAdvantageMainAttrLv(type, advantageID) == DataEngine.TopMainAttrLv;
        maxedCover.Shown = maxed;
        mainPart.Shown = !maxed;
        mainButton.Interactable = !maxed && i.upgradeKingAdvantageMainAttrCheck(type, advantageID);
        buyButton.Shown = !mainButton.Interactable;
        long price = i.getKingAdvantageMainAttrUpgradeGemInfo(type, advantageID).Num("price");
        buyPrice.Text = u.getNumberText(price);
        // With only the palace or a running upgrade in the way there is nothing to buy.
        buyButton.Interactable = price > 0;
    }

    void showAttachLevels()
    {
        int attachLvNow = i.getKingAdvantageAttachAttrLv(type, advantageID);
        show(attachNow, attachLvNow);
        show(attachNext, i.getKingAdvantageAttachAttrNextLv(type, advantageID));
        attachTime.Text = u.getDurationText(i.getKingAdvantageAttachAttrUpgradeTime(type, advantageID));
        attachButton.Shown = attachLvNow != DataEngine.TopAttachAttrLv;

        void show(Level level, int lv) => level.Show(lv, $"{i.getKingAdvantageAttachAttrPercentByLv(type, lv)}%");
    }

    void showAttachUnlock()
    {
        unlockCover.Shown = !i.isKingAdvantageAttachAttrInited(type, advantageID);
        attachPart.Shown = !unlockCover.Shown;
        unlockButton.Shown = i.checkKingAdvantageRandomBuffMinLv(type, advantageID);
        unlockPrice.Text = i.getKingAdvantageAttachAttrRandomPrice(type).ToString();
        string quality = i.kingAdvantageMainAttrLvToQuality(type, i.getKingAdvantageRandomBuffMinLv(type));
        unlockTitle.Text = getText("NeedQualityHint", u.getQualityText(quality, getText("Quality" + quality)));
        unlockTitle.Shown = !unlockButton.Shown;
    }
}
