/*
 * Lays out the world-war screen and holds the nodes that the other half of the class fills. View
 * makes four tabs: the city lists, the map, the player ranking and the brotherhood ranking. Within
 * the first, sideColumn offers one tab for each city list and cityList shows the chosen one above
 * its page buttons. A side tab runs one of the set...PageVars methods, and these end in showList,
 * which refills citiesContainer and cityPageList. Nodes written with field ??= are made once and
 * kept, so later updates reach the ones on screen.
 */
namespace Halvereth.Game;

public sealed partial class CtlWorldWarUI
{
    const float SideWidth = 196;

    public readonly RTSMap rtsMap = new();

    /// <summary>
    /// The label for an empty list starts blank because showList writes the reason anew for each
    /// list.
    /// </summary>
    public readonly ScrollList<CtlWorldWarCityItem> citiesContainer = ScrollList<CtlWorldWarCityItem>(new Label());
    public readonly ScrollList<CtlWWRankPlayerItem> playerRankList = ScrollList<CtlWWRankPlayerItem>("WWNoRanks");
    public readonly ScrollList<CtlWWRankBrotherhoodItem> brotherhoodRankList = ScrollList<CtlWWRankBrotherhoodItem>(
        "WWNoRanks"
    );

    /// <summary>Keeps the page row as wide as its buttons.</summary>
    public readonly ResizerHorizontalLayout2 pageReziser = new();
    /// <summary>
    /// Kept, because cityPageList puts its buttons into the same row that cityList places.
    /// </summary>
    Node pageRow => field ??= Row().Gap(Theme.TightGap).Height(Theme.SmallButtonHeight).With(pageReziser);
    public readonly Label worldWarTitle = ((Caption)"WorldWar").Label;
    public readonly Label nationWarTitle = ((Caption)"NationWar").Label;
    /// <summary>
    /// Has the same caption key as nationWarTitle but is a label of its own: this one goes on a
    /// side tab, the other on the button below the tabs.
    /// </summary>
    public readonly Label specialCityTitle = ((Caption)"NationWar").Label;
    public readonly Label playerRankTitle = ((Caption)"PlayerRank").Label;
    public readonly Label broRankTitle = ((Caption)"BroRank").Label;
    public readonly Label occupiedTitle = ((Caption)"Occupied").Label;
    public readonly Label nearbyTitle = ((Caption)"Nearby").Label;
    public readonly Label favoriateTitle = ((Caption)"Favoriate").Label;
    public readonly Label worldTitle = ((Caption)"World").Label;
    public readonly Label searchTitle = ((Caption)"BtnSearch").Label;
    public readonly Label electionCountdownTitle = Note("SCElection");
    public readonly Label pRankTitle = ((Caption)"Rank").Label;
    public readonly Label pNameTitle = ((Caption)"PlayerName").Label;
    public readonly Label pBroTitle = ((Caption)"Brotherhood").Label;
    public readonly Label pPointsTitle = ((Caption)"Points").Label;
    public readonly Label bRankTitle = ((Caption)"Rank").Label;
    public readonly Label bNameTitle = ((Caption)"Brotherhood").Label;
    public readonly Label bPointsTitle = ((Caption)"Points").Label;
    /// <summary>
    /// Has no caption key, since initVars writes the player's nation into it.
    /// </summary>
    public readonly Label homelandTitle = new(name: "Homeland");
    public readonly Image homelandIcon = new();
    readonly Label nationTitle = new(name: "NationTab");
    readonly Image nationIcon = new();
    readonly Label timeSandHeld = Figure().OnDark();
    readonly Label electionCountdown = Figure();
    public readonly Label wwBuffNr = new();

    /// <summary>
    /// Made on first use, since each button needs this screen to set the page and to learn which
    /// page is active.
    /// </summary>
    public Pool<BtnWorldWarSetPage> cityPageList => field ??= new(pageRow, () => new(this));
    /// <summary>
    /// Stays hidden until setNationPageVars has a nation to show. The lambda reads targetNation
    /// when it runs, so a click reopens the nation that was searched last.
    /// </summary>
    Node nationTab =>
        field ??= listTab(nationTitle, nationIcon, "nation", () => setNationPageVars(targetNation)).Hidden();
    /// <summary>
    /// showElectionCountdown shows this only while there is a countdown text.
    /// </summary>
    Node election =>
        field ??= Row(Icon("iconCouncil", Theme.SmallIcon), electionCountdownTitle, electionCountdown)
            .Gap(Theme.TightGap)
            .Hidden();
    /// <summary>
    /// showCouncilBuff shows this only while the player's brotherhood sits in the council.
    /// </summary>
    public Node wwBuff => field ??= Pill(wwBuffNr, Theme.Red).Hidden();

    /// <summary>
    /// The heading rows of both rankings stand outside the scroll lists, so refilling a list does
    /// not touch them.
    /// </summary>
    protected override Node View() =>
        Popup(
                Size.Full,
                worldWarTitle,
                Tabs(
                    (Tab("WWCities", "iconCastle"), Panes(sideColumn(), cityList()).Gap(Theme.Gap)),
                    (Tab("WWMap", "iconGlobe"), rtsMap.Build()),
                    (
                        Tab(playerRankTitle, "iconPlayer"),
                        Column(
                            CtlWWRankPlayerItem.Header(pRankTitle, pNameTitle, pBroTitle, pPointsTitle),
                            playerRankList
                        )
                    ),
                    (
                        Tab(broRankTitle, "iconBrotherhood"),
                        Column(
                            CtlWWRankBrotherhoodItem.Header(bRankTitle, bNameTitle, bPointsTitle),
                            brotherhoodRankList
                        )
                    )
                )
            )
            .WithCorner(RoundPlate(Icon("Hourglass", Theme.SmallIcon), timeSandHeld));

    /// <summary>
    /// The side tabs are a TabRow turned into a column. It grows to take the free height, which
    /// leaves the search and nation-war buttons below it.
    /// </summary>
    Node sideColumn() =>
        Column(
                TabRow(
                        listTab(occupiedTitle, "iconFlag", "occupied", setOccupiedPageVars),
                        listTab(nearbyTitle, "iconPin", "nearby", setNearbyPageVars),
                        listTab(specialCityTitle, "iconFire", "special", setSpecialPageVars),
                        listTab(favoriateTitle, "iconStar", "favoriate", setFavoriatePageVars),
                        listTab(homelandTitle, homelandIcon, "homeland", setHomelandPageVars),
                        listTab(worldTitle, "iconGlobe", "major", setMajorPageVars),
                        nationTab
                    )
                    .Set(bed => bed.Layout = Layout.Column)
                    .Growing(),
                Secondary(searchTitle, new BtnOpenTarget(() => u.wwSearchNationUI)).WithIcon("iconSearch").Small(),
                Danger(nationWarTitle, new BtnOpenTarget(() => u.nationWarStatusUI))
                    .WithIcon("iconBattle")
                    .Small()
                    .Named("NationWarStatus")
            )
            .Gap(Theme.TightGap)
            .Width(SideWidth);

    /// <summary>
    /// The spacer takes up the free width, so the page buttons stay on one side and the buff and
    /// election countdown on the other.
    /// </summary>
    Node cityList() => Column(citiesContainer, Row(pageRow, Spacer(), wwBuff, election)).Gap(Theme.TightGap).Growing();

    /// <summary>
    /// The mode must equal the one that showList receives from the paired method.
    /// BtnWorldWarSwitchCity compares it with activeMode to mark the tab, so a tab for "nearby"
    /// whose action set "major" would never look selected by its own click.
    /// </summary>
    Tab listTab(Caption caption, Art icon, string mode, Action showList) =>
        Tab(caption, icon)
            .With(new BtnWorldWarSwitchCity(this, mode, showList))
            .Set(tab => (tab.Height, tab.Justify, tab.Gap) = (null, Justify.Start, Theme.Gap));
}
