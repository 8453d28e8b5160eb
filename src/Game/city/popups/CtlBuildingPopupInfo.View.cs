namespace Halvereth.Game;

public sealed partial class CtlBuildingPopupInfo
{
    const float PictureSide = 290;
    const float ListHeight = 300;

    readonly Image buildingIcon = new();
    readonly Label buildingName = Heading().FontSize(Theme.TitleText);
    readonly Label buildingLv = Heading().Centered();
    readonly Label buildingDesc = Text();

    readonly Gauge resourceProductionUI = new("Production", Theme.Green);
    readonly Gauge resourceStorageUI = new("MaxStorage", Theme.Blue);
    readonly Gauge bankPrintUI = new("Alchemy", Theme.Amber);
    readonly Image resBoostIcon = Icon("upIcon");
    readonly Label resBoost = Text();
    readonly Label councilBuffDesc = Text();

    readonly Gauge populationMax = new("Max", Theme.Blue);
    readonly Gauge populationCurrent = new("Current", Theme.Green);
    readonly Node barrackTitleUI = Section("BarrackUnits");
    readonly Node broArmyItem = new CtlBuildingInfoUnitItem(null).Build().Hidden();

    readonly Gauge spyPopulationMax = new("Max", Theme.Blue);
    readonly Gauge spyPopulationCurrent = new("Current", Theme.Violet);

    readonly Node noBro = Well(Icon("iconBrotherhood", Theme.Cell), Paragraph("NoBro"));
    readonly Image broIcon = Icon("iconBrotherhood", Theme.Cell);
    readonly Image broNation = Icon();
    readonly Label broName = Heading().Literal();
    readonly Label broCreatorName = Strong().Literal();
    readonly Label broHonorNumber = Figure();

    Node resourceBoostUI => field ??= Strip(resBoostIcon, resBoost);
    Node councilBuffUI => field ??= Strip(Icon("iconCouncil"), councilBuffDesc);
    Node campPopulationUI => field ??= Grid(2, populationMax, populationCurrent);

    Node resourceInfoUI =>
        field ??= Column(resourceProductionUI, resourceStorageUI, bankPrintUI, resourceBoostUI, councilBuffUI);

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
            Section("SpyUnlockedSkills", levelList("BlackSuite", level => new CtlSpyInfo(level)))
        );

    Node intelligenceInfoUI =>
        field ??= Section("IntelTitle", levelList("Intelligence", level => new CtlIntelligenceInfo(level)));

    Node brotherhoodInfoUI => field ??= Section("BroInfo", noBro, inBro);

    Node inBro =>
        field ??= Column(
                Row(broIcon, broName.Growing(), broNation),
                StatRow("iconCrown", "BroLeader", broCreatorName),
                StatRow("Honor", "Honor", broHonorNumber)
            )
            .Gap(Theme.TightGap);

    Node[] sections => field ??= [resourceInfoUI, militaryInfoUI, spyInfoUI, intelligenceInfoUI, brotherhoodInfoUI];

    protected override Node View() =>
        Popup(
            Size.Wide,
            "BuildingInfomation",
            Panes(
                Column(Picture(buildingIcon, PictureSide, PictureSide), buildingLv),
                Column(buildingName, buildingDesc).Holding(sections.Select(section => section.Hidden())).Growing()
            )
        );

    Node levelList(string type, Func<int, Controller> row) =>
        Scroll(Enumerable.Range(1, i.d.Buildings.At(type).Count).Select(level => row(level).Build()))
            .Height(ListHeight);

    /// <summary>A figure of the building over a bar, with the icon of what it counts.</summary>
    sealed class Gauge : Node
    {
        readonly Image icon = Icon(null, Theme.FieldHeight);
        readonly Label value = Figure();
        readonly Bar bar;

        public Gauge(string titleKey, Color color)
        {
            bar = Bar(color);
            Add(CardRow(icon, StatBar(titleKey, value, bar).Growing()));
        }

        public void show(string sprite, string text, float fill) =>
            (icon.Sprite, value.Text, bar.Fill) = (sprite, text, fill);
    }
}
