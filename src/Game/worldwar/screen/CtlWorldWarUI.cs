namespace Halvereth.Game;

/// <summary>The world-war screen: the city lists page by page, the map and the two rankings, kept fresh while it is open.</summary>
public sealed partial class CtlWorldWarUI : ScreenController
{
    public const int numberPerPage = 20;

    const long FastUpdateMs = 200;
    const long SlowUpdateMs = 1000;
    const long FirstQueryMs = 10_000;
    const long QueryMs = 20_000;
    const float HiddenRefreshAfterVisit = 30;
    const int HintPasses = 2;

    /// <summary>When the stale cities are next asked for. A deployment brings it forward.</summary>
    public long nextUpdateTime;

    long nextFastUpdateTime;
    long nextSlowUpdateTime;
    long nextRankRefresh;
    bool helpNoticed1;
    bool helpNoticed2;
    bool citiesQueried;
    string locationKey = "";
    string homeNation = "";

    /// <summary>The list on show, attackable cities first.</summary>
    List<string> activeDS = [];

    public string activeMode { get; private set; } = "";
    public string targetNation { get; private set; } = "";
    public int totalCount { get; private set; }
    public int totalPages => (totalCount + numberPerPage - 1) / numberPerPage;
    public int activePageNumber { get; private set; }

    public IReadOnlyList<CtlWorldWarCityItem> citiesItemList => citiesContainer.Rows;

    long now => i.d.serverTime;
    WorldWarNews news => u.worldWarNews;
    XSONObject cache => i.d.citiesCache;

    public void initVars()
    {
        if (!citiesQueried)
        {
            (citiesQueried, u.waiting) = (true, true);
            i.queryTargetCities();
        }
        homelandTitle.Text = homeNation = u.getPlayerNation();
        homelandIcon.Sprite = u.getPlayerNationImage();
        nextSlowUpdateTime = nextRankRefresh = now + SlowUpdateMs;
        nextFastUpdateTime = now + FastUpdateMs;
        nextUpdateTime = now + FirstQueryMs;
        locationKey = i.currentLocationKey();
    }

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
        nationTitle.Text = targetNation = nation;
        nationIcon.Sprite = u.getCountryIcon(nation);
        nationTab.Show();
        showList("nation", i.getCountryMajorCitiesID(nation));
    }

    public void fillPageList() =>
        cityPageList.Show(Enumerable.Range(1, totalPages), (button, page) => button.setPageNumber(page));

    /// <summary>The list ends at the first city without a dynamic record.</summary>
    public void reSortArrayDS(XSONObject source)
    {
        var known = source
            .Items.Select(city => city.str)
            .TakeWhile(ucid => i.hasCityRecord(ucid, "reSortArrayDS cityXSON不存在 ucid 数据"))
            .ToLookup(ucid => now < i.cityXSON.At(ucid).Num("pu2"));
        activeDS = [.. known[false], .. known[true]];
        if (activeDS.Count >= source.Count)
            return;
        xDebug.LogError($"activeDS count {activeDS.Count} source count {source.Count}");
        xDebug.LogError($"activeDS content {string.Join(',', activeDS)}");
        xDebug.LogError($"attackableArray content {string.Join(',', known[false])}");
        xDebug.LogError($"normalArray content {string.Join(',', known[true])}");
    }

    public void refreshCities()
    {
        foreach (var row in citiesItemList)
            row.dyPointerUpdate = true;
    }

    public void fillCities(int pageNumber)
    {
        activePageNumber = pageNumber;
        var page = activeDS.Skip(numberPerPage * (pageNumber - 1)).Take(numberPerPage);
        citiesContainer.Show(page, (row, ucid) => row.fill(ucid));
        citiesContainer.View.ScrollToStart();
    }

    public void fillPlayerRankContainer() => CtlWWRankItem.fill(playerRankList, i.wwPlayerRankArray);

    public void fillBrotherhoodRankContainer() => CtlWWRankItem.fill(brotherhoodRankList, i.wwBrotherhoodRankArray);

    protected override void OnShown()
    {
        initVars();
        setOccupiedPageVars();
        i.turtleTickMax = HiddenRefreshAfterVisit;
    }

    protected override void OnFixedStep(float dt)
    {
        takeFullReply();
        if (isDue(ref nextFastUpdateTime, FastUpdateMs))
            showElectionCountdown();
        if (isDue(ref nextSlowUpdateTime, SlowUpdateMs))
            showCouncilBuff();
        if (isDue(ref nextUpdateTime, QueryMs))
        {
            StartRoutine(i.checkUnvalidCitiesData(new() { { "updateRank", true } }));
            xDebug.Log("checkUnvalidCitiesData 异步返回");
        }
        if (isDue(ref nextRankRefresh, SlowUpdateMs))
        {
            fillPlayerRankContainer();
            fillBrotherhoodRankContainer();
        }
        if (news.dyPointerUpdate)
        {
            news.dyPointerUpdate = false;
            refreshCities();
            rtsMap.refresh();
            hintOnce(ref helpNoticed1, "NationWarHelp1");
        }
        timeSandHeld.Text = u.getNumberText(i.d.playerInfo.Num("timeSand.curPoints"));
    }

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
        election.Shown = electionCountdown.Text != "";
    }

    void showCouncilBuff()
    {
        wwBuff.Shown = i.isBrotherhoodInCouncil();
        if (wwBuff.Shown)
            wwBuffNr.Text = u.getCouncilWWBuffDesc();
    }

    void showList(string mode, XSONObject? source, string whyEmpty = "WWNoCities")
    {
        source ??= XSONObject.arr;
        (activeMode, totalCount) = (mode, source.Count);
        citiesContainer.EmptyText.Text = LngManager.getText(whyEmpty);
        reSortArrayDS(source);
        fillPageList();
        fillCities(1);
    }

    bool isDue(ref long next, long period)
    {
        if (now <= next)
            return false;
        next = now + period;
        return true;
    }

    void hintOnce(ref bool noticed, string key)
    {
        if (!noticed)
            i.hpm.toast(LngManager.getText(key), key, HintPasses);
        noticed = true;
    }
}
