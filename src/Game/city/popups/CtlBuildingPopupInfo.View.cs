/*
 * Builds the popup that describes the selected building: picture, name, level and description,
 * with five sections of which updateUI shows at most one. Simple parts are fields; a part composed
 * from other fields is a property that builds its node on first read and keeps it, so every later
 * read gives the same node. View places the sections hidden. After that the nodes stay, and only
 * their visibility and contents change as buildings of other types are selected.
 */
namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupInfo
{
    const float PictureSide = 290;
    /// <summary>
    /// The level lists scroll inside this height, so the popup does not grow with the number of
    /// levels.
    /// </summary>
    const float ListHeight = 300;

    readonly Image buildingIcon = new();
    readonly Label buildingName = Heading().FontSize(Theme.TitleText);
    readonly Label buildingLv = Heading().Centered();
    readonly Label buildingDesc = Text();

    public readonly Label title = new(name: "BuildingInfomation");
    readonly Gauge resourceProductionUI = new("Production", Theme.Green);
    readonly Gauge resourceStorageUI = new("MaxStorage", Theme.Blue);
    readonly Gauge bankPrintUI = new("Alchemy", Theme.Amber);
    readonly Image resBoostIcon = Icon("upIcon");
    readonly Label resBoost = Text();
    readonly Label councilBuffDesc = Text();

    readonly Gauge populationMax = new("Max", Theme.Blue);
    readonly Gauge populationCurrent = new("Current", Theme.Green);
    public readonly Label unitTitle = new(name: "BarrackUnits");
    public Node barrackTitleUI => field ??= Section(unitTitle);
    /// <summary>
    /// Made with null in place of a unit type, and kept in a field so that it can be switched apart
    /// from the grid's items. It stays hidden until showCampInfo finds borrowed units.
    /// </summary>
    readonly Node broArmyItem = new CtlBuildingInfoUnitItem(null).Build().Hidden();

    readonly Gauge spyPopulationMax = new("Max", Theme.Blue);
    readonly Gauge spyPopulationCurrent = new("Current", Theme.Violet);

    /// <summary>
    /// Gauge is private to this class, so a public member cannot expose one; these properties hand
    /// out its parts instead. For the spies, the names without a number come from the "Max" gauge
    /// and those ending in 2 from the "Current" gauge.
    /// </summary>
    public Label productionTitle => resourceProductionUI.title;
    public Label maxStorageTitle => resourceStorageUI.title;
    public Label alchemyTitle => bankPrintUI.title;
    public Label unitMaxTitle => populationMax.title;
    public Label unitCurrentTitle => populationCurrent.title;
    public Label spyMaxTitle => spyPopulationMax.title;
    public Label spyCurrentTitle => spyPopulationCurrent.title;
    public Image resProductionIcon => resourceProductionUI.icon;
    public Label resProduction => resourceProductionUI.value;
    public Bar resProductionProcess => resourceProductionUI.bar;
    public Image resMaxIcon => resourceStorageUI.icon;
    public Label resMax => resourceStorageUI.value;
    public Bar resMaxProcess => resourceStorageUI.bar;
    public Image bankPrintIcon => bankPrintUI.icon;
    public Label bankPrintProduction => bankPrintUI.value;
    public Bar bankPrintProductionProcess => bankPrintUI.bar;
    public Image spyPopulationIcon => spyPopulationMax.icon;
    public Bar spyPopulationProcess => spyPopulationMax.bar;
    public Image spyPopulationIcon2 => spyPopulationCurrent.icon;
    public Bar spyPopulationProcess2 => spyPopulationCurrent.bar;

    public readonly Label spySkillTitle = new(name: "SpyUnlockedSkills");
    public readonly Label intelTitle = new(name: "IntelTitle");
    public readonly Label broInfoTitle = new(name: "BroInfo");
    public readonly Label noBroTitle = Paragraph(new Label(name: "NoBro"));
    public readonly Label broLeaderTitle = new(name: "BroLeader");
    Node noBro => field ??= Well(Icon("iconBrotherhood", Theme.Cell), noBroTitle);
    readonly Image broIcon = Icon("iconBrotherhood", Theme.Cell);
    readonly Image broNation = Icon();
    readonly Label broName = Heading().Literal();
    readonly Label broCreatorName = Strong().Literal();
    readonly Label broHonorNumber = Figure();

    Node resourceBoostUI => field ??= Strip(resBoostIcon, resBoost);
    Node councilBuffUI => field ??= Strip(Icon("iconCouncil"), councilBuffDesc);
    Node campPopulationUI => field ??= Grid(2, populationMax, populationCurrent);

    /// <summary>
    /// Shared by six building types. showResources switches each of the five parts, so that a type
    /// shows just those it has.
    /// </summary>
    Node resourceInfoUI =>
        field ??= Column(resourceProductionUI, resourceStorageUI, bankPrintUI, resourceBoostUI, councilBuffUI);

    /// <summary>
    /// Shared by the camp and the barrack: the unit grid serves both, while the heading, the
    /// population gauges and the borrowed units' item are switched by type.
    /// </summary>
    Node militaryInfoUI =>
        field ??= Column(
            barrackTitleUI,
            campPopulationUI,
            Grid(2, UnitTypes.All.Select(type => new CtlBuildingInfoUnitItem(type).Build()))
                .Holding(broArmyItem)
                .Gap(Theme.TightGap)
        );

    Node spyInfoUI =>
        field ??= Column(
            Grid(2, spyPopulationMax, spyPopulationCurrent),
            Section(spySkillTitle, levelList("BlackSuite", level => new CtlSpyInfo(level)))
        );

    Node intelligenceInfoUI =>
        field ??= Section(intelTitle, levelList("Intelligence", level => new CtlIntelligenceInfo(level)));

    /// <summary>
    /// Holds both states of membership; showForeignMinistryInfo shows one and hides the other.
    /// </summary>
    Node brotherhoodInfoUI => field ??= Section(broInfoTitle, noBro, inBro);

    Node inBro =>
        field ??= Column(
                Row(broIcon, broName.Growing(), broNation),
                StatRow("iconCrown", broLeaderTitle, broCreatorName),
                StatRow("Honor", "Honor", broHonorNumber)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// The first read builds all five sections, level rows included. A new section must be listed
    /// here as well as in sectionOf: showOnly goes through this list alone, and View takes the
    /// popup's sections from it.
    /// </summary>
    Node[] sections => field ??= [resourceInfoUI, militaryInfoUI, spyInfoUI, intelligenceInfoUI, brotherhoodInfoUI];

    protected override Node View() =>
        Popup(
            Size.Wide,
            title,
            Panes(
                Column(Picture(buildingIcon, PictureSide, PictureSide), buildingLv),
                Column(buildingName, buildingDesc).Holding(sections.Select(section => section.Hidden())).Growing()
            )
        );

    /// <summary>
    /// Makes one row per level, counted from 1: a type with 3 entries in the data gets rows 1, 2
    /// and 3, and one with none gets an empty list. The count is read when the section is built,
    /// not at each update.
    /// </summary>
    Node levelList(string type, Func<int, Controller> row) =>
        Scroll(Enumerable.Range(1, i.d.Buildings.At(type).Count).Select(level => row(level).Build()))
            .Height(ListHeight);

    /// <summary>A figure of the building over a bar, with the icon of what it counts.</summary>
    sealed class Gauge : Node
    {
        public readonly Image icon = Icon(null, Theme.FieldHeight);
        public readonly Label value = Figure();
        public readonly Bar bar;
        public readonly Label title;

        /// <summary>
        /// The bar and the title must exist before StatBar takes them into the card.
        /// </summary>
        public Gauge(string titleKey, Color color)
        {
            (bar, title) = (Bar(color), new(name: titleKey));
            Add(CardRow(icon, StatBar(title, value, bar).Growing()));
        }

        /// <summary>
        /// Sets the three changing parts together. The title and the gauge's own visibility are
        /// left alone, so a hidden gauge stays hidden.
        /// </summary>
        public void show(string sprite, string text, float fill) =>
            (icon.Sprite, value.Text, bar.Fill) = (sprite, text, fill);
    }
}
