/*
 * Fills and drives the popup in which one advantage's main and attached attributes are raised.
 * open stores the side and the advantage id, which all later reads use, and updateUI then copies
 * levels, qualities, times and prices from the engine into the nodes. The public level and count
 * fields are a snapshot of the last updateUI, not a source of truth. Buttons pass the same side
 * and id back to the engine, which does its own checking and paying.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

/// <summary>One advantage's two attributes, what the next level of each costs, and the buttons that raise or roll them.</summary>
public sealed partial class CtlKingAdvantageUpgradeUI : ScreenController
{
    const int TopMarks = 5;

    /// <summary>
    /// Raising this asks for a redraw, which OnFrame makes on the next frame; several requests
    /// within one frame thus cost a single updateUI.
    /// </summary>
    public bool needUpdate;

    public string type = "";
    public string advantageID = "";
    public string mainQualityNow = "";
    public int mainLvNow;
    public string mainQualityNext = "";
    public int mainLvNext;
    public int starCountNow;
    public int starCountNext;
    public int attachLvNow;
    public int attachLvNext;
    public int gemCountNow;
    public int gemCountNext;

    public void open(string side, string id)
    {
        (type, advantageID) = (side, id);
        // Drawn before it is shown, so that the popup does not appear with the previous
        // advantage's values.
        updateUI();
        Node.Show();
    }

    public void updateUI()
    {
        // Keep this order: showHead sets mainQualityNow for showMainLevels, which sets mainLvNow
        // for showMainButtons, and showAttachLevels sets attachLvNow for the last line.
        needUpdate = false;
        showHead();
        showMainLevels();
        refreshRows(mainUpgradeTransList);
        showMainButtons();
        showAttachUnlock();
        showAttachLevels();
        refreshRows(attachUpgradeTransList);
        attachButton.Shown = attachLvNow != DataEngine.TopAttachAttrLv;
    }

    public void upgradeMainAttr()
    {
        // The engine repeats its checks before it pays, and the popup closes whether or not an
        // upgrade began.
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
        // Both the unlock button and the reroll button come here; whether a buff type is already
        // stored decides which question is asked.
        string question = i.isKingAdvantageAttachAttrInited(type, advantageID) ? "RandomConfirm" : "RandomInitConfirm";
        i.gemRequestRandomAdvantageAttr("randomAttr", type, advantageID, getText(question));
    }

    /// <summary>Lights the first marks of a row of five; a count of 0 stands for a full row.</summary>
    public void updateStars(int starCount, Grade stars) => stars.ShowLevel(starCount == 0 ? TopMarks : starCount);

    protected override void OnShown() => needUpdate = false;

    protected override void OnFrame(float dt)
    {
        if (needUpdate)
            updateUI();
    }

    void refreshRows(CtlKingAdvantageUpgradeItem[] rows)
    {
        // A row is told its side, advantage and parent before its updateUI runs, so a change of
        // advantage reaches it on every refresh.
        foreach (var row in rows)
        {
            (row.type, row.advantageID, row.parentUI) = (type, advantageID, this);
            row.updateUI();
        }
    }

    void showHead()
    {
        mainQualityNow = i.getKingAdvantageMainAttrQuality(type, advantageID);
        cell.Show(advantageID, quality: mainQualityNow);
        itemName.Text = getText(advantageID + "Name");
        mainDesc.Text = u.getKingAdvantageMainAttrDesc(type, advantageID);
        attachDesc.Text = u.getKingAdvantageAttachAttrDesc(type, advantageID);
    }

    void showMainLevels()
    {
        mainLvNow = i.getKingAdvantageMainAttrLv(type, advantageID);
        mainLvNext = i.getKingAdvantageMainAttrNextLv(type, advantageID);
        mainQualityNext = i.getKingAdvantageMainAttrNextQuality(type, advantageID);
        (starCountNow, starCountNext) = (mainLvNow % TopMarks, mainLvNext % TopMarks);
        // Level 7 gives 7 % 5 = 2 marks. Level 10 gives 0, which updateStars turns into a full row
        // of five.
        show(mainNow, mainLvNow, mainQualityNow, starCountNow);
        show(mainNext, mainLvNext, mainQualityNext, starCountNext);
        mainTime.Text = u.getDurationText(i.getKingAdvantageMainAttrUpgradeTime(type, advantageID));

        void show(Level level, int lv, string quality, int stars)
        {
            level.Grade.Band = u.getQualityColor(quality);
            updateStars(stars, level.Grade);
            level.Effect = $"+{i.getKingAdvantageMainBuffNumberByLv(type, lv)}%";
        }
    }

    void showMainButtons()
    {
        bool maxed = mainLvNow == DataEngine.TopMainAttrLv;
        maxedCover.Shown = maxed;
        mainPart.Shown = !maxed;
        // At the top level the check is skipped, because it would log an error there.
        mainButton.Interactable = !maxed && i.upgradeKingAdvantageMainAttrCheck(type, advantageID);
        buyButton.Shown = !mainButton.Interactable;
        buyPrice.Text = u.getNumberText(i.getKingAdvantageMainAttrUpgradeGemInfo(type, advantageID).Num("price"));
    }

    void showAttachLevels()
    {
        attachLvNow = i.getKingAdvantageAttachAttrLv(type, advantageID);
        attachLvNext = i.getKingAdvantageAttachAttrNextLv(type, advantageID);
        (gemCountNow, gemCountNext) = (attachLvNow % TopMarks, attachLvNext % TopMarks);
        show(attachNow, attachLvNow, gemCountNow);
        // At level 5 the next level is capped at 5 too, so both columns look alike and updateUI
        // hides the upgrade button.
        show(attachNext, attachLvNext, gemCountNext);
        attachTime.Text = u.getDurationText(i.getKingAdvantageAttachAttrUpgradeTime(type, advantageID));

        void show(Level level, int lv, int gems)
        {
            updateStars(gems, level.Grade);
            level.Effect = $"{i.getKingAdvantageAttachAttrPercentByLv(type, lv)}%";
        }
    }

    void showAttachUnlock()
    {
        unlockCover.Shown = !i.isKingAdvantageAttachAttrInited(type, advantageID);
        attachPart.Shown = !unlockCover.Shown;
        unlockButton.Shown = i.checkKingAdvantageRandomBuffMinLv(type, advantageID);
        unlockPrice.Text = i.getKingAdvantageAttachAttrRandomPrice(type).ToString();
        // The requirement is a main level, but the hint names the quality that the level table
        // gives for it.
        string quality = i.kingAdvantageMainAttrLvToQuality(type, i.getKingAdvantageRandomBuffMinLv(type));
        unlockTitle.Text = getText("NeedQualityHint", u.getQualityText(quality, getText("Quality" + quality)));
        unlockTitle.Shown = !unlockButton.Shown;
    }
}
