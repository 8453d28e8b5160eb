namespace Halvereth.Game;

public sealed partial class CtlWorldWarUI
{
    const float SideWidth = 196;

    public readonly RTSMap rtsMap = new();

    readonly ScrollList<CtlWorldWarCityItem> citiesContainer = ScrollList<CtlWorldWarCityItem>(new Label());
    readonly ScrollList<CtlWWRankPlayerItem> playerRankList = ScrollList<CtlWWRankPlayerItem>("WWNoRanks");
    readonly ScrollList<CtlWWRankBrotherhoodItem> brotherhoodRankList = ScrollList<CtlWWRankBrotherhoodItem>(
        "WWNoRanks"
    );
    readonly Node pageRow = Row().Gap(Theme.TightGap).Height(Theme.SmallButtonHeight);
    readonly Label homelandTitle = new(name: "Homeland");
    readonly Image homelandIcon = new();
    readonly Label nationTitle = new(name: "NationTab");
    readonly Image nationIcon = new();
    readonly Label timeSandHeld = Figure().OnDark();
    readonly Label electionCountdown = Figure();
    readonly Label wwBuffNr = new();

    Pool<BtnWorldWarSetPage> cityPageList => field ??= new(pageRow, () => new(this));
    Node nationTab =>
        field ??= listTab(nationTitle, nationIcon, "nation", () => setNationPageVars(targetNation)).Hidden();
    Node election =>
        field ??= Row(Icon("iconCouncil", Theme.SmallIcon), Note("SCElection"), electionCountdown)
            .Gap(Theme.TightGap)
            .Hidden();
    Node wwBuff => field ??= Pill(wwBuffNr, Theme.Red).Hidden();

    protected override Node View() =>
        Popup(
                Size.Full,
                "WorldWar",
                Tabs(
                    (Tab("WWCities", "iconCastle"), Panes(sideColumn(), cityList()).Gap(Theme.Gap)),
                    (Tab("WWMap", "iconGlobe"), rtsMap.Build()),
                    (Tab("PlayerRank", "iconPlayer"), Column(CtlWWRankPlayerItem.Header(), playerRankList)),
                    (Tab("BroRank", "iconBrotherhood"), Column(CtlWWRankBrotherhoodItem.Header(), brotherhoodRankList))
                )
            )
            .WithCorner(RoundPlate(Icon("Hourglass", Theme.SmallIcon), timeSandHeld));

    Node sideColumn() =>
        Column(
                TabRow(
                        listTab("Occupied", "iconFlag", "occupied", setOccupiedPageVars),
                        listTab("Nearby", "iconPin", "nearby", setNearbyPageVars),
                        listTab("NationWar", "iconFire", "special", setSpecialPageVars),
                        listTab("Favoriate", "iconStar", "favoriate", setFavoriatePageVars),
                        listTab(homelandTitle, homelandIcon, "homeland", setHomelandPageVars),
                        listTab("World", "iconGlobe", "major", setMajorPageVars),
                        nationTab
                    )
                    .Set(bed => bed.Layout = Layout.Column)
                    .Growing(),
                Secondary("BtnSearch", new BtnOpenTarget(() => u.wwSearchNationUI)).WithIcon("iconSearch").Small(),
                Danger("NationWar", new BtnOpenTarget(() => u.nationWarStatusUI))
                    .WithIcon("iconBattle")
                    .Small()
                    .Named("NationWarStatus")
            )
            .Gap(Theme.TightGap)
            .Width(SideWidth);

    Node cityList() => Column(citiesContainer, Row(pageRow, Spacer(), wwBuff, election)).Gap(Theme.TightGap).Growing();

    Tab listTab(Caption caption, Art icon, string mode, Action showList) =>
        Tab(caption, icon)
            .With(new BtnWorldWarSwitchCity(this, mode, showList))
            .Set(tab => (tab.Height, tab.Justify, tab.Gap) = (null, Justify.Start, Theme.Gap));
}
