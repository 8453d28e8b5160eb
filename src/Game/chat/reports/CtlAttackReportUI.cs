namespace Halvereth.Game;

/// <summary>The details of one of the player's attacks.</summary>
public sealed partial class CtlAttackReportUI : CtlReportUI
{
    /// <summary>Below this level the barrack limits the honour that the player can reach.</summary>
    const int UnlimitedHonorBarrackLv = 22;

    public override XSONObject? report => i.getAttackReportByURID(u.ctlMessageUI.activeAttackURID);

    protected override CtlReportUnit unitRow(ReportSide side, string key) => new CtlAttackReportUnit(this, side, key);

    protected override CtlReportBuff buffRow(ReportSide side, string unitType) =>
        new CtlAttackReportBuff(this, side, unitType);

    public void activeStarIndex(int starCount) => battleStars.Count = starCount;

    protected override void show(XSONObject shown)
    {
        honorLimit.Shown = i.d.buildings.Int("barrackLv") < UnlimitedHonorBarrackLv;
        activeStarIndex(shown.Int("stars"));
        honorObj.show(shown.Find("attackerHonorInc"));
        msgContent.Text = u.getAttackReportMsg(shown);
        loot.showWon(shown, " + ");
        showFinds(shown.At("lootScrolls"), shown.At("lootItems"));
    }

    void showFinds(XSONObject scrolls, XSONObject items)
    {
        xDebug.Log("lootItems.Count " + items.Count);
        var finds = scrolls.Items.Select(id => ("scroll", id.str)).Concat(items.Items.Select(id => ("item", id.str)));
        lootList.Show(
            finds,
            (row, find) =>
            {
                (row.itemType, row.itemIndex) = find;
                row.UpdateUI();
            }
        );
        // A report opens at the start of its finds, not where the last one was left.
        lootList.View.ScrollToStart();
    }
}

/// <summary>A scroll or an item that an attack has won.</summary>
public sealed class CtlAttackReportLootItem : Controller
{
    /// <summary>"scroll", "compoundScroll", "item" or "recipe".</summary>
    public string itemType = "";
    public string itemIndex = "";
    public int itemLv = 1;

    readonly Image itemIcon = Icon(size: 44);
    readonly Label itemName = Note().Color(Theme.Ink);
    readonly Stars stars = Stars(size: 14);

    /// <summary>The stars stand alone in their row, which is the container.</summary>
    public Node starContainer => stars;

    protected override Node View() =>
        CardRow(itemIcon, Column(itemName, stars).Gap(0).Growing()).Gap(8).Padding(new(8, 3));

    public void UpdateUI()
    {
        bool isDrawn = itemType != "recipe";
        itemIcon.Sprite = isDrawn ? u.getInventoryItemSprite(itemType, itemIndex) : null;
        itemName.Text = isDrawn ? u.getInventoryItemName(itemType, itemIndex) : "";
        if (itemType == "item")
            xDebug.LogError($"itemIndex {itemIndex} itemName {itemIcon.Sprite}");
        updateStars();
    }

    public void updateStars() => (stars.Shown, stars.Count) = (itemType is "scroll" or "compoundScroll", itemLv);
}
