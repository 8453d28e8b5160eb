namespace Halvereth.Game;

/// <summary>One page of the shop: its title and a hint over the goods.</summary>
public abstract class CtlShopUI : Controller
{
    /// <summary>One panel serves all pages.</summary>
    protected CtlShopConfirmUI confirmUI => u.ctlShopConfirmUI;

    protected override void OnHidden()
    {
        if (u.isShowing<CtlShopConfirmUI>())
            confirmUI.close();
    }

    /// <param name="corner">What the page's goods are paid with, or a way to where they go.</param>
    protected static Node Page(string titleKey, string hintKey, Node? corner, Node goods) =>
        Column(
                Row(Heading(titleKey).OneLine(), Note(hintKey).Growing(), corner).Height(Theme.SmallButtonHeight),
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

    protected override void OnShown() =>
        shopList.Show(offers, (row, pkgName) => row.assign(ShopCategory.Resource, pkgName));

    protected override Node View() =>
        Page(
            "Resources",
            "ShopResourceHint",
            new CtlHoldings("money", "material", "timeSand", "civilizationRes").Build(),
            shopList
        );
}
