/*
 * Builds the inventory window: a stock page with the scrolls or the items, the shop page and the
 * page of magic scrolls. View arranges nodes that stay in fields, because initVars sets their
 * titles, activeScrollUI and activeItemUI choose the visible half of the stock page, and
 * loadInventory fills the lists. The detail panel is a separate window, reached through operateUI.
 */
namespace Halvereth.Game;

public sealed partial class CtlInventoryUI
{
    const float CategoryWidth = 250;
    const int ItemColumns = 7;

    public readonly Tab shopItemTab = Tab(new Label(name: "ShopItemTab"), "iconGift");

    readonly Label title = new();
    readonly Tab scrollTab = Tab("Scroll", "iconScroll");
    readonly Tab itemTab = Tab("Item", "iconPouch");
    readonly Tab buffTab = Tab("Buff", "iconFire");
    readonly CtlPlayerItemUI playerItems = new();
    readonly Label unitPowerTitle = Note("UnitPower").Bold().Centered();
    readonly Label powerNotice = Note("UnitStarHelp2");

    // The tabs' titles, the shop page's texts, and the detail panel.
    Label scrollTitle => scrollTab.Label;
    Label itemTitle => itemTab.Label;
    Label shopItemTabTitle => shopItemTab.Label;
    Label buffTabTitle => buffTab.Label;
    Label toShopTitle => playerItems.toShopTitle;
    Label shopCoverHint => playerItems.shopCoverHint;
    Node operateUI => u.inventoryOperateUI;
    /// <summary>
    /// This and itemUI share one page, and activeScrollUI and activeItemUI show one while hiding
    /// the other.
    /// </summary>
    readonly Node scrollUI = Panes();
    readonly Node itemUI = Column().Growing();
    readonly Label unitPowerNumber = BigFigure();
    /// <summary>
    /// Shown for the player only; the total power beside it stays visible for the brotherhood too.
    /// </summary>
    readonly Node currentPowerPanel = Row().Growing();
    readonly Image currentPowerUnit = new();
    readonly Bar currentPowerProcess = Bar(Theme.Green, 22);

    /// <summary>
    /// Starts without cells of its own choosing: fillScrolls passes the entries and the function
    /// that fills a card with one.
    /// </summary>
    readonly ScrollList<CtlInventoryItem> scrollContainer = ScrollList(
        "InventoryNoScrolls",
        2,
        () => new CtlInventoryItem(CtlInventoryItem.Form.Card)
    );

    readonly ScrollList<CtlInventoryItem> itemContainer = ScrollList(
        "InventoryNoItems",
        ItemColumns,
        () => new CtlInventoryItem(CtlInventoryItem.Form.Tile)
    );

    protected override Node View()
    {
        var stock = Column(
            scrollUI.Holding(categories(), Column(unitPower(), scrollContainer).Growing()),
            itemUI.Holding(itemContainer)
        );
        // The first two tabs name the same stock node, so a change between them depends on
        // scrollUI and itemUI being switched, not on a different page.
        var pages = new TabbedPages(
            (scrollTab.With(new BtnInventorySwtich { isScroll = true }), stock),
            (itemTab.With(new BtnInventorySwtich { isItem = true }), stock),
            (shopItemTab, playerItems.Build()),
            (buffTab, new CtlMagicUI().Build())
        );
        return Popup(Size.Full, title, pages.tabRow, pages.body)
            .WithHelp(GuideSection.Inventory)
            .WithCorner(new CtlHoldings("gem").Build());
    }

    /// <summary>
    /// Makes one category for each unit type; all of them grow, so they share the height of the
    /// column.
    /// </summary>
    static Node categories() =>
        Column(
                UnitTypes.All.Select(type =>
                    new CtlInventoryCategory(type) { isScroll = true }
                        .Build()
                        .Growing()
                )
            )
            .Gap(Theme.TightGap)
            .Width(CategoryWidth)
            .AlignSelf(Align.Stretch);

    Node unitPower() =>
        CardRow(
                currentPowerPanel.Holding(
                    Picture(currentPowerUnit, 84, 84),
                    Column(currentPowerProcess, powerNotice).Gap(Theme.TightGap).Growing()
                ),
                Column(unitPowerTitle, unitPowerNumber).Gap(0)
            )
            .Gap(Theme.WideGap)
            .Justify(Justify.Center)
            .Named("UnitPowerCard");
}
