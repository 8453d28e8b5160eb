/*
 * Plays the world war against the journey's server: browsing and searching cities, sending armies,
 * taking and looting a city, and being refused. It also checks the HUD's level lock and the
 * broadcast line. Tests that send an army start with OpenDeployScreen, which leaves all troops
 * chosen and the Send button next. A battle's outcome needs time, so they then skip ahead and
 * refresh the cities, and use a heartbeat before they look for reward mail.
 */
namespace Halvereth.Tests;

public sealed class WorldWarJourneys
{
    [Fact]
    public void APlayerBrowsesTheCitiesAndKeepsAFavourite()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.OpenWorldWar();
        var screen = game.u.ctlWorldWarUI;
        Assert.Equal(("nearby", 20), (screen.activeMode, screen.citiesItemList.Count));
        var open = screen.citiesItemList[0];
        Assert.True(game.i.getCityAttackWindow(open.ucid).isOpenAt(game.d.serverTime));
        Assert.True(game.SeesText("WWDistance", game.u.getNumberText(game.i.getCityDeploayDistance(open.ucid))));

        var favourite = open.ucid;
        game.Click("Favourite", within: open.Node);
        // A drag that begins on a row must scroll the list and not count as a click on the row.
        // The real click below does bring the message up, which shows that its absence here means
        // something.
        game.Pointer.Drag(open.Node, new(0, -40));
        game.Run(0.5);
        Assert.False(game.SeesText("AllianceMemberOnly"));
        game.Click(open.Node);
        game.Until(() => game.SeesText("AllianceMemberOnly"));

        foreach (var tab in (string[])["NationWar", "Homeland", "World"])
        {
            game.Click(tab);
            // Turns every page of the tab and gathers the cities in a set. A city listed on two
            // pages is counted once, so the set falls short of totalCount: 45 cities with one
            // repeated in place of another would give 44.
            var listed = Enumerable.Range(1, screen.totalPages).SelectMany(Page).ToHashSet();
            Assert.NotEmpty(listed);
            Assert.Equal(screen.totalCount, listed.Count);
        }

        game.Click("BtnSearch");
        game.Type("TypeAbbrHint", "zz");
        game.Click("SearchNation");
        game.Until(() => game.SeesText("NationDataDoesntExist"));
        // Lower case must do, since the search has to find Tokyo from "jp".
        game.Type("TypeAbbrHint", "jp");
        game.Click("SearchNation");
        Assert.Contains(game.CityNamed("Tokyo"), Page(1));

        game.Restart();
        game.OpenWorldWar();
        game.Click("Favoriate");
        // The screen is fetched anew, because the variable above still refers to the one from
        // before the restart. Single also fails if any other city became a favourite.
        Assert.Equal(favourite, game.u.ctlWorldWarUI.citiesItemList.Single().ucid);

        List<string> Page(int number)
        {
            game.Click($"Page{number}");
            return [.. screen.citiesItemList.Select(row => row.ucid)];
        }
    }

    [Fact]
    public void AttackableCitiesComeFirstAndARefilledRowForgetsTheCostOfItsFormerCity()
    {
        using var game = Journey.InCity(palaceLevel: 5);
        game.OpenWorldWar();
        var screen = game.u.ctlWorldWarUI;
        var cities = screen.citiesItemList.Take(3).Select(row => row.ucid).ToList();
        var now = game.d.serverTime;
        // Gives the three cities one protection that still runs, one that ends exactly now and one
        // that ended a millisecond ago.
        foreach (var (ucid, protectedUntil) in cities.Zip((long[])[now + 60_000, now, now - 1]))
            game.i.cityXSON.At(ucid).SetField("pu2", protectedUntil);

        screen.reSortArrayDS(XSONObject.ArrayOf(cities));
        // A protection that ends now no longer protects, so the second and third cities come
        // first, in the order they were given, and the first city goes last.
        Assert.Equal([cities[1], cities[2], cities[0]], screen.activeDS!.Items.Select(city => city.str));

        var row = screen.citiesItemList[0];
        Assert.True(row.cacheData.HasField("tsCost"));
        // Rows are reused for other cities. An unknown id must hide the row and drop the cached
        // cost, or the next city could show the price of the former one.
        row.fill("nowhere");
        Assert.False(row.cacheData.HasField("tsCost"));
        Assert.False(row.Node.Shown);
    }

    [Fact]
    public void APlayerTakesACapitalAndReapsIt()
    {
        using var game = Journey.InBrotherhood(palaceLevel: 10);
        var (i, info) = (game.i, game.d.playerInfo);
        var city = OpenDeployScreen(game, "Dublin");
        var gems = info.Num("gem");
        // Worked out before Send, while tmpUnits still holds the army that is about to leave.
        var illusionPrice = i.getWWIllusionPrice(i.calcArmyValue(game.u.ctlWWDeployUI.tmpUnits));
        game.Click("Send");
        // With this army a quarter of the slider must cost twice illusionPrice, as the gem check
        // below expects.
        game.Pointer.Slide((Slider)game.Pointer.Find("Illusions"), 0.25f);
        info.At("timeSand").SetField("curPoints", 50_000);
        game.Click("Sure");

        Assert.Equal(gems - 2 * illusionPrice, info.Num("gem"));
        // The points spent may fall up to 200 short of the cost but not exceed it. At a cost of
        // 3,000, between 47,000 and 47,200 must be left.
        Assert.InRange(50_000 - info.Num("timeSand.curPoints"), i.getCityDeployTS(city) - 200, i.getCityDeployTS(city));
        // All troops were chosen, so neither army value nor population stays at home, and one
        // battle is counted.
        Assert.Equal(
            (0, 0, 1),
            (i.getCurrentUnitTotalValue(), info.Int("currentPopulation"), info.Int("wwBattleCount"))
        );

        game.Until(() => game.Sees($"{LngManager.getText("Ranked")} #1"));
        game.Click("Dublin");
        // Keeps the texts shown for the city before the battle ends, so that the amounts in the
        // reward mail can be held against what was promised.
        var previewed = game.Pointer.Texts().ToList();
        game.Click("History");
        Assert.True(game.SeesText("WaitingOpponent") && game.SeesText("WIN"));
        game.Escape();
        game.Escape();

        game.SkipAndRefreshCities(TimeSpan.FromMinutes(45));
        Assert.Contains(i.bm.cityBuff.Items, percent => percent.n > 0);
        Assert.Contains(i.wwPlayerRankArray.Items, entry => entry.Text("username") == Journey.PlayerName);
        Assert.Contains(i.wwBrotherhoodRankArray.Items, entry => entry.Text("ubid") == i.getUBID());
        game.Heartbeat();
        // Single makes the test fail if the reward arrives twice as well as if it does not arrive.
        var mail = game
            .d.interact.At("messages")
            .Items.Single(message => message.TextOr("msgType") == "CityRankRewards");
        Assert.All(mail.At("rewards").Items, amount => Assert.Contains(game.u.getNumberText(amount.n), previewed));

        game.Click("NationWarStatus");
        Assert.True(game.SeesText("IE"));
        game.Escape();

        game.Click("Occupied");
        var chances = i.getOccupiedCityLootLeft(city);
        game.Click("Loot");
        game.Run(0.5);
        Assert.False(game.SeesText("AttackTimeMissed"));
        game.SkipAndRefreshCities(TimeSpan.FromMinutes(1));
        // Read after the cities have been refreshed, so the one chance spent must hold in the
        // refreshed data too.
        Assert.Equal(chances - 1, i.getOccupiedCityLootLeft(city));
    }

    [Fact]
    public void ARefusedDeploymentCostsNoGemsAndTheCouncilsBuffCountsOnce()
    {
        using var game = Journey.InBrotherhood(palaceLevel: 10);
        var city = OpenDeployScreen(game, "Dublin");
        var gems = game.Gems;
        game.Click("Send");
        // Without points the deployment is refused, and the gems must not be taken before that is
        // known.
        game.d.playerInfo.At("timeSand").SetField("curPoints", 0);
        game.Click("Sure");
        Assert.Equal(gems, game.Gems);

        game.d.playerInfo.At("timeSand").SetField("curPoints", 50_000);
        game.i.bm.worldWar.SetField("active", true);
        // A buff of 10,000 has to come out as 100 percent more, so the attack below is twice the
        // base value. Counted a second time it would be more than twice.
        game.i.bm.worldWar.SetField("buff", 10_000);
        game.u.ctlWWDeployUI.deploy();
        game.u.ctlWWDeployUI.illusionSkip();
        game.Settle();
        // Reads the units as the server holds them, since the buff must be right in what was sent
        // and not only on the player's screen.
        var sent = game.Server.Read(world =>
            world.Documents("warCities").GetOrAdd(city).At("siege.battling.0.units").Copy()
        );
        Assert.Equal(2 * game.d.units.Num("cavalry.atk"), sent.Num("cavalry.atk"));
    }

    [Fact]
    public void TheFirstArmyThatMayFightTakesASmallCityAndWinsABox()
    {
        using var game = Journey.InBrotherhood(palaceLevel: 5);
        var city = OpenDeployScreen(game, "Strasbourg");
        game.Click("Send");
        game.Click("BtnSkip");
        game.SkipAndRefreshCities(TimeSpan.FromMinutes(45));
        Assert.True(game.i.isCityOwner(city));

        game.Heartbeat();
        var mail = game.i.getAllMessages().Items.Single(message => message.TextOr("msgType") == "CityRankRewards");
        game.i.creditMessageRewards(mail.At("rewards"));
        // Each chest in the mail may become either kind of box, so only the sum is fixed. It
        // matches because the player owns neither kind beforehand.
        Assert.Equal(mail.Num("rewards.chest"), game.i.getPlayerItemCount("box1") + game.i.getPlayerItemCount("box2"));
    }

    [Fact]
    public void AnArmyThatTheServerTurnsAwayComesBackWithWhatWasPaid()
    {
        using var game = Journey.InBrotherhood(palaceLevel: 10);
        var city = OpenDeployScreen(game, "Lagos");
        var info = game.d.playerInfo;
        // Leaves exactly enough points for one deployment, so checkCityDeployTS can be true at the
        // end only if the points came back.
        info.At("timeSand").SetField("curPoints", game.i.getCityDeployTS(city));
        // Taken before Send, so that the comparison covers troops, population and gems that leave
        // at any stage of sending.
        var before = Holdings();
        game.Click("Send");

        // The gates close while the request is on its way.
        game.Server.Clock.Advance(TimeSpan.FromHours(1));
        game.Click("Sure");
        game.Until(() => game.SeesText("WWTurnedAway"));

        Assert.Equal(before, Holdings());
        Assert.True(game.i.checkCityDeployTS(city));

        (long, long, long) Holdings() =>
            (game.i.getCurrentUnitTotalValue(), info.Num("currentPopulation"), info.Num("gem"));
    }

    [Fact]
    public void TheWorldWarOpensAsSoonAsThePalaceAllowsIt()
    {
        using var game = Journey.InCity(palaceLevel: 4);
        game.OpenWorldWar();
        Assert.False(game.u.isShowing<CtlWorldWarUI>());

        // Level 4 was refused above, and raising the palace in the running game must be enough,
        // without a restart.
        game.i.directUpgardePalaceToLv(5);
        game.OpenWorldWar();
        Assert.True(game.u.isShowing<CtlWorldWarUI>());

        game.Escape();
        // The battle entrance is a second way in and must follow the new level as well.
        game.u.setPopupUI(game.u.battleEntranceUI);
        game.Click(game.u.ctlBattleEntranceUI.worldWar.button);
        Assert.True(game.u.isShowing<CtlWorldWarUI>());
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("RU")]
    [InlineData("AR")]
    public void TheHudsWorldWarLockNamesItsLevelOnOneLine(string language)
    {
        using var game = Journey.InCity(palaceLevel: 1, options: new() { Language = language });
        var hint = game.u.ctlNormal.btnWorldWar.Get<CtlWWOpenUI>().lockHint;
        game.Run(0.1);
        Assert.True(hint.Visible);
        // The level comes last in each of these languages, Arabic included.
        Assert.EndsWith(" 5", hint.Text);
        Assert.False(hint.Overflows);
        // One line is taller than its font size but well under twice it. At size 20 the limit is
        // 30, which two lines would exceed.
        Assert.True(
            hint.TextBounds.Height < 1.5f * hint.DrawnFontSize,
            $"\"{hint.Text}\" takes {hint.TextBounds.Height} units"
        );
    }

    [Fact]
    public void BroadcastsScrollOnceEachAndChatPreviewsWaitForThem()
    {
        using var game = Journey.InCity();
        var (bcm, preview) = (game.i.bcm, game.u.ctlNormal.chatToaster);
        bcm.toast("First", "a", 1);
        // Shares the key "a" with the broadcast before it, so it must be dropped although its text
        // differs.
        bcm.toast("Again", "a", 1);
        bcm.toast("Second", "b", 1);
        bcm.pushPreview(
            new()
            {
                { "SenderNation", "FR" },
                { "SenderName", "Bob" },
                { "Content", "Hello" },
            }
        );

        var scrolled = new List<string>();
        while (!preview.Shown)
        {
            game.Step();
            scrolled.Add(bcm.currentToast);
        }
        // Distinct keeps the order of first appearance, so this shows one pass of each text. The
        // empty text at the end shows that the line had cleared by the time the preview came up.
        Assert.Equal(["First", "Second", ""], scrolled.Distinct());
        game.Run(2.6);
        Assert.False(preview.Shown);
    }

    static string OpenDeployScreen(Journey game, string name)
    {
        game.OpenWorldWar();
        var city = game.CityNamed(name);
        // Time is moved to a window of this city that is not contested, since Deploy is clicked
        // below.
        game.SkipToWindow(city, contested: false);
        // As a favourite the city is listed under its own tab, where its name can be clicked
        // without searching through pages.
        game.i.addCityToFavoriate(city);
        game.Click("Favoriate");
        game.Click(name);
        game.Click("Deploy");
        game.ChooseAllTroops();
        return city;
    }
}
