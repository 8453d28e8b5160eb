/*
 * Lays out the detail panel: on the left the facts of the selected entry, on the right the tabs,
 * the row of levels and the page body. The constructor makes the page controllers around one
 * shared CtlInventoryItem and ties each page to its tab; View then puts the nodes into a popup.
 * The nodes are kept in fields because updateUI, followSelection, showBonuses and showLevels fill,
 * show and hide them later. Input comes back through chooseLevel, for a click on a level, and
 * offerRecipeOnCraftPage, for a change of page.
 */
namespace Halvereth.Game;

public sealed partial class CtlInventoryOperate
{
    const float FactsWidth = 360;
    const float ScrollHeight = 640;
    /// <summary>
    /// The height for an item, which has far fewer facts than a scroll. For an item of the
    /// brotherhood updateUI adds one Theme.ButtonHeight to these 440, because followSelection
    /// leaves the tab row visible there.
    /// </summary>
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

    /// <summary>
    /// One cell serves the left side and is also handed to the four pages, so a page that sets its
    /// itemLv changes the head seen beside it.
    /// </summary>
    readonly CtlInventoryItem ctlInventoryItem = new(CtlInventoryItem.Form.Head);
    readonly CtlInventoryCraft ctlInventoryCraft;
    readonly TabbedPages pages;
    readonly Tab activateTab = Tab("BtnActivate").Named("ActivateTab");
    readonly Tab upgradeTab = Tab("BtnUpgrade").Named("UpgradeTab");
    readonly Tab craftTab = Tab("BtnCraft").Named("CraftTab");
    readonly Tab sellTab = Tab("BtnSell").Named("SellTab");
    /// <summary>
    /// The tab at index n stands for level n + 1; showLevels relies on this order.
    /// </summary>
    readonly Tab[] levelTabs;
    readonly Node levelRow = TabRow();
    /// <summary>
    /// Null until View has run, so updateUI reaches it with a null check before setting the height.
    /// </summary>
    Popup? window;
    readonly Node holdings = Row();
    readonly Label title = new();
    readonly Label unitName = Strong();
    readonly Label itemDesc = Text();
    readonly Node scrollFacts = Column();
    readonly Label itemFacts = Text("InventoryItemUse");
    /// <summary>
    /// Keeps the order of ShownAttributes, and the properties below pick rows by fixed position. A
    /// statistic inserted before "armor", for example, would move armor from 7 to 8 and make
    /// attrArmor return the new row, so the indices must change with the list.
    /// </summary>
    readonly (string Attribute, Node Row, Label Number, Label Title, string TitleKey)[] attributeRows =
    [
        .. ShownAttributes.Select(attributeRow),
    ];

    readonly CtlInventorySell ctlInventorySell;
    readonly Node activateContainer;
    readonly Node sellContainer;

    // The groups of the tabs and of the pages, and the tabs' titles.
    Node tabContainer => pages.tabRow;
    CtlMutexContainer ctlTabContainer => pages.tabGroup;
    Node uiContainer => pages.body;
    CtlMutexContainer ctlUIContainer => pages.pageGroup;
    Label activateTitle => activateTab.Label;
    Label sellTitle => sellTab.Label;
    CtlInventoryItem mainInventoryItem => ctlInventoryItem;

    // The rows of the statistics, in the order shown, and the numbers in them.
    Node attrHealth => attributeRows[0].Row;
    Node attrAttack => attributeRows[1].Row;
    Node attrAtkSpeed => attributeRows[2].Row;
    Node attrCriticalAtk => attributeRows[3].Row;
    Node attrAtkAccuracy => attributeRows[4].Row;
    Node attrAtkSplash => attributeRows[5].Row;
    Node attrMiss => attributeRows[6].Row;
    Node attrArmor => attributeRows[7].Row;
    Node attrMorale => attributeRows[8].Row;
    Node attrRage => attributeRows[9].Row;
    Node attrUnited => attributeRows[10].Row;
    Label attrHealthNr => attributeRows[0].Number;
    Label attrAttackNr => attributeRows[1].Number;
    Label attrAtkSpeedNr => attributeRows[2].Number;
    Label attrCriticalAtkNr => attributeRows[3].Number;
    Label attrAtkAccuracyNr => attributeRows[4].Number;
    Label attrAtkSplashNr => attributeRows[5].Number;
    Label attrMissNr => attributeRows[6].Number;
    Label attrArmorNr => attributeRows[7].Number;
    Label attrMoraleNr => attributeRows[8].Number;
    Label attrRageNr => attributeRows[9].Number;
    Label attrUnitedNr => attributeRows[10].Number;
    Label attrHealthTitle => attributeRows[0].Title;
    Label attrAttackTitle => attributeRows[1].Title;
    Label attrAtkSpeedTitle => attributeRows[2].Title;
    Label attrCriticalAtkTitle => attributeRows[3].Title;
    Label attrAtkAccuracyTitle => attributeRows[4].Title;
    Label attrAtkSplashTitle => attributeRows[5].Title;
    Label attrMissTitle => attributeRows[6].Title;
    Label attrArmorTitle => attributeRows[7].Title;
    Label attrMoraleTitle => attributeRows[8].Title;
    Label attrRageTitle => attributeRows[9].Title;
    Label attrUnitedTitle => attributeRows[10].Title;

    /// <summary>
    /// Field initializers cannot refer to other instance members, so whatever needs the shared cell
    /// or chooseLevel is made here.
    /// </summary>
    public CtlInventoryOperate()
    {
        ctlInventoryActivate = new(ctlInventoryItem);
        ctlInventoryCraft = new(ctlInventoryItem);
        ctlInventorySell = new(ctlInventoryItem);
        pages = new(
            (activateTab, activateContainer = ctlInventoryActivate.Build()),
            (upgradeTab, new CtlInventoryUpgrade(ctlInventoryItem).Build()),
            (craftTab, ctlInventoryCraft.Build()),
            (sellTab, sellContainer = ctlInventorySell.Build())
        );
        // The handler turns a compound scroll into its recipe and back as the craft page is
        // entered and left. The page controllers must exist by then, since it compares the page
        // with the node of ctlInventoryCraft and refreshes two of them.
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
        window.WithCorner(holdings.Holding(new CtlHoldings("money", "timeSand", "gem").Build()));
        window.CloseButton.With(new BtnInventoryPopupClose());
        return window;
    }

    /// <summary>
    /// Holds the facts of both sorts of entry at once; updateUI shows either itemFacts or
    /// scrollFacts. As itemDesc lies within scrollFacts, the description is visible for scrolls
    /// only.
    /// </summary>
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

    /// <summary>
    /// The level is a parameter, so each click handler captures its own value: the tab named
    /// "Level3" chooses 3.
    /// </summary>
    Tab levelTab(int level) => Tab(new Label(name: $"Level{level}")).OnClick(() => chooseLevel(level));

    /// <summary>
    /// Pairs a row with the very labels placed in it, so that showBonuses and OnShown can set their
    /// texts without searching the row. Static, because a field initializer calls it.
    /// </summary>
    static (string, Node, Label, Label, string) attributeRow((string Attribute, string Title) shown)
    {
        var (number, title) = (Figure().Color(Theme.Good), new Label(name: shown.Title));
        return (shown.Attribute, StatRow(null, title, number), number, title, shown.Title);
    }
}
