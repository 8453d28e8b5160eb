/*
 * Drives the world-war screen: it chooses a city list, sorts and pages it, and refreshes what is
 * shown. OnShown resets the timers through initVars and opens the occupied list; each
 * set...PageVars method then goes through showList, which sorts the source into activeDS and fills
 * the page buttons and the first page. Worker jobs report new data by raising flags in
 * u.worldWarNews, and OnFixedStep picks them up and lowers them. The same step runs the periodic
 * work, each part against its own due time on the server clock. The rows refresh themselves and
 * are only told when to reread their record.
 */
namespace Halvereth.Game;

/// <summary>The world-war screen: the city lists page by page, the map and the two rankings, kept fresh while it is open.</summary>
public sealed partial class CtlWorldWarUI : ScreenController
{
    public const int numberPerPage = 20;

    const long FastUpdateMs = 200;
    const long SlowUpdateMs = 1000;
    /// <summary>
    /// The first query for stale cities comes 10,000 after opening, the later ones 20,000 apart.
    /// </summary>
    const long FirstQueryMs = 10_000;
    const long QueryMs = 20_000;
    const float HiddenRefreshAfterVisit = 30;
    const int HintPasses = 2;

    /// <summary>When the stale cities are next asked for. A deployment brings it forward.</summary>
    public long nextUpdateTime;

    public long nextFastUpdateTime;
    public long nextSlowUpdateTime;
    public long nextRankRefresh;
    /// <summary>
    /// The two flags live as long as the screen object, so reopening the screen does not repeat a
    /// hint.
    /// </summary>
    public bool helpNoticed1;
    public bool helpNoticed2;
    /// <summary>
    /// Set by initVars and used by setNearbyPageVars to pick the player's part of the nearby cache,
    /// so initVars has to run first.
    /// </summary>
    public string locationKey = "";
    public string homeNation = "";
    /// <summary>
    /// The full query is sent on the first opening only; later visits rely on the cache and the
    /// periodic query.
    /// </summary>
    bool citiesQueried;

    /// <summary>The list on show, attackable cities first; null until the first list is set.</summary>
    public XSONObject? activeDS;

    // The city data raise these from their worker jobs, also while the screen is closed; the screen clears them.
    public bool initDataReceieved
    {
        get => news.initDataReceieved;
        set => news.initDataReceieved = value;
    }

    public bool playerRankDataReceieved
    {
        get => news.playerRankDataReceieved;
        set => news.playerRankDataReceieved = value;
    }

    public bool brotherhoodRankDataReceieved
    {
        get => news.brotherhoodRankDataReceieved;
        set => news.brotherhoodRankDataReceieved = value;
    }

    public bool dyPointerUpdate
    {
        get => news.dyPointerUpdate;
        set => news.dyPointerUpdate = value;
    }

    public string activeMode { get; private set; } = "";
    public string targetNation { get; private set; } = "";
    /// <summary>
    /// The length of the source list as showList received it, before reSortArrayDS.
    /// </summary>
    public int totalCount { get; private set; }
    /// <summary>
    /// Rounds up, so a partly filled page counts: 40 cities give 2 pages, 41 give 3, and none give
    /// 0.
    /// </summary>
    public int totalPages => (int)MathF.Ceiling((float)totalCount / numberPerPage);
    /// <summary>
    /// Counts from 1; the page buttons compare their own number with it each frame.
    /// </summary>
    public int activePageNumber { get; private set; }

    public IReadOnlyList<CtlWorldWarCityItem> citiesItemList => citiesContainer.Rows;
    public IReadOnlyList<BtnWorldWarSetPage> cityPageItemList => cityPageList.Rows;
    public IReadOnlyList<CtlWWRankPlayerItem> playerRankItemList => playerRankList.Rows;
    public IReadOnlyList<CtlWWRankBrotherhoodItem> brotherhoodRankItemList => brotherhoodRankList.Rows;

    /// <summary>The panel of a brotherhood's occupied cities, which its ranking rows open.</summary>
    public CtlWWBroOccupied ctlWWBroOccupied => u.ctlWWBroOccupied;
    public Node broOccupiedUI => ctlWWBroOccupied.Node;

    long now => i.d.serverTime;
    WorldWarNews news => u.worldWarNews;
    XSONObject cache => i.d.citiesCache;

    public void initVars()
    {
        if (!citiesQueried)
        {
            (citiesQueried, u.waiting) = (true, true);
            // The waiting state set above lasts until showFirstList ends it, once the full reply
            // has come.
            i.queryTargetCities();
        }
        homelandTitle.Text = homeNation = u.getPlayerNation();
        homelandIcon.Sprite = u.getPlayerNationImage();
        // Every due time starts anew at each opening, so time spent closed does not make the timed
        // work due at once.
        nextSlowUpdateTime = nextRankRefresh = now + SlowUpdateMs;
        nextFastUpdateTime = now + FastUpdateMs;
        nextUpdateTime = now + FirstQueryMs;
        locationKey = i.currentLocationKey();
    }

    /// <summary>
    /// Replaces the value that OnShown sets with the engine's own HiddenCityRefreshSeconds.
    /// </summary>
    public void resetTurtleTickMax() => i.turtleTickMax = DataEngine.HiddenCityRefreshSeconds;

    public void setPage(int page) => fillCities(page);

    public void setOccupiedPageVars() => showList("occupied", cache.GetField("occupied"), "WWNoneOccupied");

    public void setNearbyPageVars() => showList("nearby", cache.At("nearby").GetField(locationKey));

    public void setSpecialPageVars() => showList("special", i.specialCityList);

    public void setFavoriatePageVars() => showList("favoriate", cache.GetField("favList"), "WWNoFavourites");

    public void setHomelandPageVars() => showList("homeland", i.getCountryMajorCitiesID(homeNation));

    public void setMajorPageVars() => showList("major", cache.GetField("major"));

    public void setNationPageVars(string nation)
    {
        // The nation is stored before the tab appears, because a click on the tab hands
        // targetNation back to this method.
        nationTitle.Text = targetNation = nation;
        nationIcon.Sprite = u.getCountryIcon(nation);
        nationTab.Show();
        showList("nation", i.getCountryMajorCitiesID(nation));
    }

    /// <summary>
    /// With no pages the range is empty and no button is shown.
    /// </summary>
    public void fillPageList() =>
        cityPageList.Show(Enumerable.Range(1, totalPages), (button, page) => button.setPageNumber(page));

    /// <summary>The list ends at the first city without a dynamic record.</summary>
    public void reSortArrayDS(XSONObject source)
    {
        var (attackable, waiting) = (XSONObject.arr, XSONObject.arr);
        // A city waits while now lies before its pu2, and both groups keep the order of the
        // source. At now 100, cities A, B and C with pu2 150, 90 and 100 come out as B, C, A.
        foreach (XSONObject city in source.Items)
        {
            if (!i.hasCityRecord(city.str, "reSortArrayDS cityXSON不存在 ucid 数据"))
                break;
            (now < i.cityXSON.At(city.str).Num("pu2") ? waiting : attackable).Add(city.str);
        }
        activeDS = XSONObject.ArrayOf(attackable.Items.Concat(waiting.Items).Select(city => city.str));
        // The result is shorter only when the loop broke off at a city without a record; the log
        // then tells how far it came.
        if (activeDS.Count >= source.Count)
            return;
        xDebug.LogError($"activeDS count {activeDS.Count} source count {source.Count}");
        xDebug.LogError($"activeDS content {activeDS}");
        xDebug.LogError($"attackableArray content {attackable}");
        xDebug.LogError($"normalArray content {waiting}");
    }

    // A row that is made later reads its city afresh when it is filled.
    public void refreshCities()
    {
        foreach (var row in citiesContainer.RowsMade)
            row.dyPointerUpdate = true;
    }

    public void fillCities(int pageNumber)
    {
        activePageNumber = pageNumber;
        // Page 2 skips 20 cities and takes the next 20, and the last page takes what is left. With
        // activeDS still null the page is empty.
        var page = (activeDS?.Items ?? []).Skip(numberPerPage * (pageNumber - 1)).Take(numberPerPage);
        citiesContainer.Show(page, (row, ucid) => row.fill(ucid.str));
        citiesContainer.View.ScrollToStart();
    }

    public void fillPlayerRankContainer() => CtlWWRankItem.fill(playerRankList, i.wwPlayerRankArray);

    public void fillBrotherhoodRankContainer() =>
        CtlWWRankItem.fill(brotherhoodRankList, i.wwBrotherhoodRankArray, row => row.allowShow = true);

    protected override void OnShown()
    {
        initVars();
        // On the first visit this shows what the cache holds so far; showFirstList chooses again
        // when the full reply arrives.
        setOccupiedPageVars();
        i.turtleTickMax = HiddenRefreshAfterVisit;
    }

    protected override void OnFixedStep(float dt)
    {
        // Replies come first, so the rest of the step already works with the list they put on
        // show.
        takeFullReply();
        if (isDue(ref nextFastUpdateTime, FastUpdateMs))
            showElectionCountdown();
        if (isDue(ref nextSlowUpdateTime, SlowUpdateMs))
            showCouncilBuff();
        if (isDue(ref nextUpdateTime, QueryMs))
        {
            // Started as a routine, so the step does not wait for its answer.
            StartRoutine(i.checkUnvalidCitiesData(new() { { "updateRank", true } }));
            xDebug.Log("checkUnvalidCitiesData 异步返回");
        }
        // This only redraws the rankings from the arrays already held; it asks for nothing new.
        if (isDue(ref nextRankRefresh, SlowUpdateMs))
        {
            fillPlayerRankContainer();
            fillBrotherhoodRankContainer();
        }
        // One flag serves rows and map alike. The rows are merely marked here, and each rereads
        // its record in its own fixed step.
        if (news.dyPointerUpdate)
        {
            news.dyPointerUpdate = false;
            refreshCities();
            rtsMap.refresh();
            hintOnce(ref helpNoticed1, "NationWarHelp1");
        }
        timeSandHeld.Text = u.getNumberText(i.d.playerInfo.Num("timeSand.curPoints"));
    }

    /// <summary>
    /// Each flag is lowered before its work is done. Were it lowered afterwards, news that a worker
    /// job raised in the meantime would be wiped out unseen.
    /// </summary>
    void takeFullReply()
    {
        if (news.initDataReceieved)
        {
            news.initDataReceieved = false;
            showFirstList();
        }
        if (news.playerRankDataReceieved)
        {
            news.playerRankDataReceieved = false;
            fillPlayerRankContainer();
        }
        if (news.brotherhoodRankDataReceieved)
        {
            news.brotherhoodRankDataReceieved = false;
            fillBrotherhoodRankContainer();
        }
    }

    void showFirstList()
    {
        // When the reply brings no occupied city, the nearby list takes the place of the list that
        // OnShown opened.
        if (cache.At("occupied").Count < 1)
            setNearbyPageVars();
        else
            setOccupiedPageVars();
        hintOnce(ref helpNoticed2, "NationWarHelp2");
        u.waiting = false;
        u.waitUI.Hide();
        u.ctlNoticeUI.startNotice("n38");
    }

    void showElectionCountdown()
    {
        electionCountdown.Text = u.getCouncilElectionCountdown();
        // An empty text means there is no countdown to show, so the icon and title go with it.
        election.Shown = electionCountdown.Text != "";
    }

    void showCouncilBuff()
    {
        wwBuff.Shown = i.isBrotherhoodInCouncil();
        // The text is asked for only while the pill is visible.
        if (wwBuff.Shown)
            wwBuffNr.Text = u.getCouncilWWBuffDesc();
    }

    void showList(string mode, XSONObject? source, string whyEmpty = "WWNoCities")
    {
        // A list missing from the cache counts as an empty one, so the player sees the whyEmpty
        // text and no page buttons.
        source ??= XSONObject.arr;
        (activeMode, totalCount) = (mode, source.Count);
        citiesContainer.EmptyText.Text = LngManager.getText(whyEmpty);
        // The order matters: fillPageList needs the totalCount set above, and fillCities reads the
        // activeDS that reSortArrayDS has just built.
        reSortArrayDS(source);
        fillPageList();
        fillCities(1);
        // The page row snaps back to its start.
        pageReziser.relocationCount = 0;
    }

    bool isDue(ref long next, long period)
    {
        // The moment itself is not yet due; now has to be past it.
        if (now <= next)
            return false;
        // Counts from now and not from the old due time, so a long pause causes one run and no
        // burst. With next at 1000 and a period of 200, a call at 1700 runs once and sets 1900.
        next = now + period;
        return true;
    }

    /// <summary>
    /// The flag is passed by reference, so the screen's own field remembers that the hint was
    /// given.
    /// </summary>
    void hintOnce(ref bool noticed, string key)
    {
        if (!noticed)
            i.hpm.toast(LngManager.getText(key), key, HintPasses);
        noticed = true;
    }
}
