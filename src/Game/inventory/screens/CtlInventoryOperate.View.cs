namespace Halvereth.Game;

public sealed partial class CtlInventoryOperate
{
    const float FactsWidth = 360;
    const float ScrollHeight = 640;
    const float ItemHeight = 440;

    /// <summary>The statistics that are shown, in order, with the keys of their titles.</summary>
    static readonly (string Attribute, string Title)[] ShownAttributes =
    [
        ("health", "health"),
        ("atk", "atk"),
        ("atkSpeed", "atkSpeed"),
        ("atkCriticalOdd", "atkCritical"),
        ("atkAccuracy", "atkAccuracy"),
        ("atkSplash", "atkSplash"),
        ("miss", "miss"),
        ("armor", "armor"),
        ("morale", "morale"),
        ("rage", "rage"),
        ("united", "united"),
    ];

    public readonly CtlInventoryActivate ctlInventoryActivate;

    readonly CtlInventoryItem ctlInventoryItem = new(CtlInventoryItem.Form.Head);
    readonly CtlInventoryCraft ctlInventoryCraft;
    readonly TabbedPages pages;
    readonly Tab activateTab = Tab("BtnActivate").Named("ActivateTab");
    readonly Tab upgradeTab = Tab("BtnUpgrade").Named("UpgradeTab");
    readonly Tab craftTab = Tab("BtnCraft").Named("CraftTab");
    readonly Tab sellTab = Tab("BtnSell").Named("SellTab");
    readonly Tab[] levelTabs;
    readonly Node levelRow = TabRow();
    Popup? window;
    readonly Node holdings = Row();
    readonly Label title = new();
    readonly Label unitName = Strong();
    readonly Label itemDesc = Text();
    readonly Node scrollFacts = Column();
    readonly Label itemFacts = Text("InventoryItemUse");
    readonly (string Attribute, Node Row, Label Number)[] attributeRows = [.. ShownAttributes.Select(attributeRow)];

    public CtlInventoryOperate()
    {
        ctlInventoryActivate = new(ctlInventoryItem);
        ctlInventoryCraft = new(ctlInventoryItem);
        pages = new(
            (activateTab, ctlInventoryActivate.Build()),
            (upgradeTab, new CtlInventoryUpgrade(ctlInventoryItem).Build()),
            (craftTab, ctlInventoryCraft.Build()),
            (sellTab, new CtlInventorySell(ctlInventoryItem).Build())
        );
        pages.pageGroup.switched += offerRecipeOnCraftPage;
        levelTabs = [.. Enumerable.Range(1, DataEngine.TopScrollLevel).Select(levelTab)];
    }

    protected override Node View()
    {
        window = Popup(
            Size.Large,
            title,
            Panes(facts(), Column(pages.tabRow, levelRow.Holding(levelTabs), pages.body).Gap(8).Growing())
        );
        window.WithCorner(holdings.Holding(new CtlHoldings("money", "gem").Build()));
        window.CloseButton.With(new BtnInventoryPopupClose());
        return window;
    }

    Node facts() =>
        Card(
                ctlInventoryItem.Build(),
                Divider(),
                itemFacts,
                scrollFacts.Holding(
                    itemDesc,
                    Column(unitName, Note("InventoryNextBonus")).Gap(0),
                    Column(attributeRows.Select(each => each.Row)).Gap(4)
                )
            )
            .Gap(Theme.Gap)
            .Width(FactsWidth)
            .AlignSelf(Align.Stretch);

    Tab levelTab(int level) => Tab(new Label(name: $"Level{level}")).OnClick(() => chooseLevel(level));

    static (string, Node, Label) attributeRow((string Attribute, string Title) shown)
    {
        var number = Figure().Color(Theme.Good);
        return (shown.Attribute, StatRow(null, shown.Title, number), number);
    }
}
