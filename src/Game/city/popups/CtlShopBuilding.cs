namespace Halvereth.Game;

/// <summary>The build menu: a card for each type of building, on three tabs.</summary>
public sealed class CtlShopBuilding : ScreenController
{
    static readonly (string Title, string Icon, string[] Types)[] Sections =
    [
        ("Resources", "iconCoins", ["Bank", "Treasury", "Factory", "Warehouse"]),
        ("Military", "iconBattle", ["Barrack", "Camp", "BlackSuite", "Intelligence"]),
        ("Civilization", "iconCastle", ["Palace", "EvolutionLab", "ForeignMinistry", "Cemetery"]),
    ];

    readonly Dictionary<string, Tab> tabs = [];
    readonly Dictionary<string, CtlShopBuildingItem> items = [];

    /// <param name="title">"Resources", "Military" or "Civilization".</param>
    public Tab tab(string title) => tabs[title];

    /// <summary>The tab that holds a type's card.</summary>
    public Tab tabOf(string type) => tab(Sections.First(section => section.Types.Contains(type)).Title);

    public CtlShopBuildingItem item(string type) => items[type];

    protected override Node View() =>
        Popup(Size.Full, "Buildings", Tabs([.. Sections.Select(page)]))
            .WithHelp(GuideSection.Buildings)
            .WithCorner(new CtlHoldings("material").Build());

    (Tab, Node) page((string Title, string Icon, string[] Types) section) =>
        (
            tabs[section.Title] = Tab(section.Title, section.Icon),
            Panes(section.Types.Select(type => (items[type] = new(type)).Build().Growing())).Gap(Theme.Gap)
        );
}
