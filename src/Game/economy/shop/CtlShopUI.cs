namespace Halvereth.Game;

/// <summary>One page of the shop: its title and a hint over the goods.</summary>
public abstract class CtlShopUI : Controller
{
    /// <summary>One panel serves all pages.</summary>
    protected CtlShopConfirmUI confirmUI => u.ctlShopConfirmUI;

    public Label confirmTitle => confirmUI.confirmTitle;
    public Label confirmYesTitle => confirmUI.confirmYesTitle;
    public Label confirmNoTitle => confirmUI.confirmNoTitle;

    /// <summary>The page's heading.</summary>
    public Label title { get; private set; } = null!;

    protected override void OnHidden()
    {
        if (u.isShowing<CtlShopConfirmUI>())
            confirmUI.close();
    }

    /// <param name="corner">What the page's goods are paid with, or a way to where they go.</param>
    protected Node Page(string titleKey, string hintKey, Node? corner, Node goods) =>
        Column(
                Row(title = Heading(titleKey).OneLine(), Note(hintKey).Growing(), corner)
                    .Height(Theme.SmallButtonHeight),
                goods.Growing()
            )
            .Gap(Theme.TightGap);

    protected static ScrollList<CtlShopGeneralItem> GoodsList() => ScrollList<CtlShopGeneralItem>("ShopEmpty", 4);
}

/// <summary>Sells shares of the free storage, which the gem panel confirms.</summary>
public sealed class CtlShopResourceUI : CtlShopUI
{
    const int OffersPerResource = 3;

    static readonly string[] Resources = ["money", "material", "timeSand", "civRes"];

    readonly ScrollList<CtlShopGeneralItem> shopList = GoodsList();

    // A column for each resource, and the smallest offers in the first line.
    static IEnumerable<string> offers =>
        from size in Enumerable.Range(1, OffersPerResource)
        from resource in Resources
        select resource + size;

    public CtlShopGeneralItem money1 => offer(nameof(money1));
    public CtlShopGeneralItem money2 => offer(nameof(money2));
    public CtlShopGeneralItem money3 => offer(nameof(money3));
    public CtlShopGeneralItem material1 => offer(nameof(material1));
    public CtlShopGeneralItem material2 => offer(nameof(material2));
    public CtlShopGeneralItem material3 => offer(nameof(material3));
    public CtlShopGeneralItem timeSand1 => offer(nameof(timeSand1));
    public CtlShopGeneralItem timeSand2 => offer(nameof(timeSand2));
    public CtlShopGeneralItem timeSand3 => offer(nameof(timeSand3));
    public CtlShopGeneralItem civRes1 => offer(nameof(civRes1));
    public CtlShopGeneralItem civRes2 => offer(nameof(civRes2));
    public CtlShopGeneralItem civRes3 => offer(nameof(civRes3));

    protected override void OnShown() =>
        shopList.Show(offers, (row, pkgName) => row.assign(ShopCategory.Resource, pkgName));

    CtlShopGeneralItem offer(string pkgName) => shopList.Rows.First(row => row.pkgName == pkgName);

    protected override Node View() =>
        Page(
            "Resources",
            "ShopResourceHint",
            new CtlHoldings("money", "material", "timeSand", "civilizationRes").Build(),
            shopList
        );
}
