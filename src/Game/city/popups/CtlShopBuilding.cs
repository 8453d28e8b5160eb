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

    /// <summary>The menu's title over the sections, and the sections' titles, which are their tabs' captions.</summary>
    public readonly Label buildingTitle = new(name: "Buildings");
    public Label civTitle => tab("Civilization").Label;
    public Label resTitle => tab("Resources").Label;
    public Label milTitle => tab("Military").Label;

    protected override void OnShown()
    {
        writeTexts(
            (buildingTitle, "Buildings"),
            (civTitle, "Civilization"),
            (resTitle, "Resources"),
            (milTitle, "Military")
        );
    }

    protected override Node View() =>
        Popup(Size.Full, buildingTitle, Tabs([.. Sections.Select(page)]))
            .WithHelp(GuideSection.Buildings)
            .WithCorner(new CtlHoldings("material").Build());

    (Tab, Node) page((string Title, string Icon, string[] Types) section) =>
        (
            tabs[section.Title] = Tab(section.Title, section.Icon),
            Panes(section.Types.Select(type => (items[type] = new(type)).Build().Growing())).Gap(Theme.Gap)
        );
}
