/*
 * Works through the economy, army, VIP, shield, scroll, donation and migration rules with numbers
 * small enough to check by hand. The constructor runs dbVersionCheck, so a test starts from a
 * record with its defaults and replaces just the fields its rule reads. Many tests are sequences
 * in which a later call depends on what an earlier one left behind, so the order of their lines
 * matters. The inputs favour limits: exact balances, halves, empty records and the last
 * millisecond of a window.
 */
namespace Halvereth.Tests;

public sealed class WorkedExamplesTests : RulesTest
{
    public WorkedExamplesTests()
    {
        i.allowLocalSync = false;
        i.dbVersionCheck();
    }

    // 8.102 price and time
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(100, 0, 100)]
    [InlineData(100, 3, 100)] // 101.09 -> 101 -> 100
    [InlineData(200, 276, 300)] // 300 -> 300
    [InlineData(995, 13, 1000)] // 999.71 -> 1000
    [InlineData(950, 200, 1000)] // 1022.46 -> 1022 -> 1000
    [InlineData(2000, 2760, 3000)]
    [InlineData(55, 1, 55)] // 55.36 -> 55
    public void Ex_UnitPrice(int atk, int hp, int price) => Assert.Equal(price, DataEngine.calculatePrice(atk, hp));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 3)] // 2^0.556=1.4701 *2.3 = 3.38 -> 3
    [InlineData(3000, 197)] // 3000^0.556 = e^(0.556*8.00637)= e^4.45154=85.77 *2.3=197.3
    public void Ex_TrainTime(int price, int time) => Assert.Equal(time, DataEngine.calcTrainTime(price));

    [Fact]
    public void Ex_BorrowBudgetAndPower()
    {
        Given("playerInfo", "{'maxPopulation':333,'currentPopulation':0}");
        Given("gameSettings.broControl", "{'borrowRatio':15}");
        Given("units.broArmy", "{}");
        // 333*0.15 = 49.95 -> 50
        Assert.Equal(50, i.getMaxBorrowPopulation());
        // With no room at all the share is 0 instead of the result of a division by zero.
        Given("playerInfo", "{'maxPopulation':0}");
        Assert.Equal(0f, i.getCurrentPopulationPercent());
        Given("playerInfo", "{'maxPopulation':10,'currentPopulation':12}");
        // Twelve of ten places are taken, so even an order of 0 is refused. Taking two away gives
        // exactly 10, which fits.
        Assert.False(i.isPopulationEnough(0));
        Assert.True(i.isPopulationEnough(-2));
    }

    // 6.204
    [Theory]
    [InlineData(50, 100, 9_000, 3)] // sqrt(9)=3
    [InlineData(50, 100, 6_250, 2)] // sqrt(6)=2.449 -> 2
    [InlineData(0, 150, 123_456, 2)] // 1*1.5 = 1.5 -> 2
    [InlineData(0, 250, 0, 2)] // 2.5 -> 2
    [InlineData(100, 0, 3_600_000, 1)]
    [InlineData(100, 1, -5_000_000, 1)] // whole exponent 1, negative product -> 1
    public void Ex_TimeToGem(int e, int k, long ms, int gems)
    {
        Given("gameSettings.constControl", $"{{'GEM_TIME_EXPONENT':{e},'GEM_TIME__TIMES':{k}}}");
        Assert.Equal(gems, i.calcTimeToGem(ms));
    }

    [Fact]
    public void Ex_ResourceToGem()
    {
        Given("gameSettings.constControl", "{'SHOP_RES_CIVILIZATIONRES_EXPONENT':50,'SHOP_RES_CIVILIZATIONRES_TIMES':300}");
        // The square root of 100 times 3 is 30. There are no constants for gold, and its price
        // falls back to 1.
        Assert.Equal(30, i.calcResourceToGem(100, "civilizationRes"));
        Assert.Equal(1, i.calcResourceToGem(100, "gold"));
    }

    // 6.201
    [Fact]
    public void Ex_Counters()
    {
        Given("playerInfo", "{'money':{'curPoints':100,'maxPoints':1000},'gem':5,'broCoin':10}");
        // 950 on top of 100 would pass the cap of 1000, so the surplus is lost.
        i.incMoney(950);
        Assert.Equal(1000, d.playerInfo.Num("money.curPoints"));
        Assert.Equal(0, i.resourceVacancy("money"));
        Assert.True(i.decMoney(1000));
        // Money and gems are refused when the balance is too small and stay as they were. The
        // coins below are taken as far as they go: 11 from 10 leaves 0.
        Assert.False(i.decMoney(1));
        Assert.False(i.decGem(6));
        Assert.True(i.decGem(5));
        i.decBroCoin(11);
        Assert.Equal(0, d.playerInfo.Num("broCoin"));
    }

    [Fact]
    public void Ex_CounterEvents()
    {
        Given("playerInfo", "{'timeSand':{'curPoints':0,'maxPoints':100}}");
        i.incTimeSand(499);
        i.incTimeSand(-499);
        // Changes of 499 in either direction are too small to be recorded; 700 is large enough.
        Assert.Empty(i.analysisQueue);
        i.incTimeSand(700);
        var e = Assert.Single(i.analysisQueue);
        Assert.Equal("incTimeSand", e.Text("eventCategory"));
        Assert.Equal("Plus", e.Text("eventAction"));
        Assert.Equal("Plus", e.Text("eventLabel"));
        // The event carries the amount asked for, although the cap let only 100 of it in.
        Assert.Equal(700, e.Num("value"));
        Assert.Equal(100, d.playerInfo.Num("timeSand.curPoints"));
    }

    // 6.202
    [Fact]
    public void Ex_Vip()
    {
        // Level n starts at (n - 1) * 50 points, so level 3 starts at 100, level 4 at 150 and
        // level 10 at 450.
        var v = string.Join(",", Enumerable.Range(1, 10).Select(n => $"'v{n}':{{'points':{(n - 1) * 50},'vipBet':{n},'streakMax':3,'extraCampaign':0,'vipShield':0}}"));
        Given("gameSettings", $"{{'vip':{{{v},'streak3':10,'streak2':5}}}}");
        Given("playerInfo.vip", "{'currentPoints':125,'vipNextRefresh':0,'vipBetLeft':0,'matchWinStreak':0}");
        Assert.Equal(3, i.updateVIPLevel());
        // 125 points lie halfway between 100 and 150, and 25 are missing to level 4. A level
        // already reached, or one past the last, needs 0.
        Assert.Equal(0.5f, i.updateVIPProcess());
        Assert.Equal(25, i.getVIPPointsToLevel(4));
        Assert.Equal(0, i.getVIPPointsToLevel(2));
        Assert.Equal(0, i.getVIPPointsToLevel(11));
        // The refresh time of 0 has passed, so the bets are filled from vipBet of level 3 and the
        // next refresh is set 23 hours ahead.
        i.refreshVIPBet();
        Assert.Equal(3, d.playerInfo.Num("vip.vipBetLeft"));
        Assert.Equal(Now + 82_800_000, d.playerInfo.Num("vip.vipNextRefresh"));
        // One point below the threshold still gives level 9; reaching it exactly gives level 10.
        Given("playerInfo.vip", "{'currentPoints':449}");
        Assert.Equal(9, i.updateVIPLevel());
        Given("playerInfo.vip", "{'currentPoints':450}");
        Assert.Equal(10, i.updateVIPLevel());
    }

    // 9.104
    [Fact]
    public void Ex_ShieldAndSearch()
    {
        Given("gameSettings.constControl", "{'SHIELD_CD':12}");
        Given("playerInfo", "{'timeSand':{'curPoints':10000,'maxPoints':20000}}");
        // A palace level below 1 is read as level 1, so the th1 costs apply.
        Given("buildings", "{'palaceLv':-3}");
        Given("gameSettings", "{'battleTS':{'th1Match':40,'th1':70}}");
        Assert.Equal(40, i.getMatchTS());
        Assert.Equal(70, i.getAttackTS());
        Given("buildings", "{'palaceLv':2}");
        Assert.Equal(150, i.getMatchTS());
        Assert.Equal(800, i.getAttackTS());
        // An hour of shield costs 3600 time sand. Three hours need 10,800, more than the 10,000
        // held, and nothing is taken; two hours cost 7200 and leave 2800.
        i.addShieldTime(3);
        Assert.Equal(10000 - 10800 < 0 ? 10000 : -1, d.playerInfo.Num("timeSand.curPoints"));
        i.addShieldTime(2);
        Assert.Equal(2800, d.playerInfo.Num("timeSand.curPoints"));
        Assert.Equal(Now + 12 * 3_600_000L, d.battles.Num("shieldNextAvaiable"));
        // The shield ended a millisecond ago, and the countdown shows 0 rather than a negative
        // time.
        Given("battles", $"{{'protectUntil':{Now - 1}}}");
        Assert.Equal(0, i.getShieldCountdown());
    }

    // 9.120
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(500, 0.75f)] // T1 0, T2 1000, S 50: 1 - 0.5*0.5
    [InlineData(1000, 0.5f)]
    [InlineData(1500, 0.35f)] // S .5 M .2; T3 2000: .5 - .3*.5
    [InlineData(2000, 0.2f)]
    public void Ex_LootFactor(long loot, float factor)
    {
        // The refresh lies one millisecond ahead, so the loot still belongs to the current day.
        // The factor falls in a straight line from 1 to 0.5 at moneySupress and from there to 0.2
        // at moneyMax.
        Given(
            "playerInfo.dailyResourceControl",
            $"{{'nextRefresh':{Now + 1},'moneyLoot':{loot},'moneyLimit':0,'moneySupress':1000,'moneySupressRatio':50,'moneyMax':2000,'moneyMaxRatio':20}}"
        );
        Assert.Equal(factor, i.getMoneyReduce(), 1e-6);
    }

    [Fact]
    public void Ex_WinRate()
    {
        // Starting from an empty list makes the number of results exact. One star or more counts
        // as one win, however many there are.
        d.playerInfo.SetField("rateBattles", XSONObject.arr);
        foreach (var star in new[] { 1, 0, 0, 3, 0, 0, 2, 0, 0, 0, 0, 1 })
            i.addRateBattleResult(star);
        // 12 results: 4 wins -> 33.33 -> 33
        Assert.Equal(33, i.getWinRate());
        foreach (var star in Enumerable.Repeat(1, 5))
            i.addRateBattleResult(star);
        // 17 results, kept 15: drop first 2 (1,0): wins = 3 + 5 = 8 of 15 -> 53.33 -> 53
        Assert.Equal(15, d.playerInfo.At("rateBattles").Count);
        Assert.Equal(53, i.getWinRate());
    }

    // 1.108
    [Fact]
    public void Ex_Comparers()
    {
        // The comparer reads its values from this static dictionary, so it must be filled before
        // the sort. 3,000,000,000 does not fit in 32 bits, so the order would break if the values
        // were narrowed to int.
        UCIDPUComparer.pus = new Dictionary<string, long> { ["a"] = -5, ["b"] = 3_000_000_000, ["c"] = 0 };
        var ids = new List<string> { "b", "c", "a" };
        ids.Sort(new UCIDPUComparer());
        Assert.Equal(["a", "c", "b"], ids);
        var members = new List<XSONObject>
        {
            Json("{'president':0,'warPoints':-1}"),
            Json("{'president':1,'warPoints':-9}"),
            Json("{'president':0,'warPoints':40}"),
        };
        members.Sort(new MemberWarPointsComparer());
        // The president comes first even with the fewest points; the others follow from high to
        // low.
        Assert.Equal([-9L, 40, -1], members.Select(m => m.Num("warPoints")));
        Assert.Equal(0, new MemberHonorComparer().Compare(Json("{'president':0,'gloryMedals':3}"), Json("{'president':0,'gloryMedals':3}")));
    }

    // 13.106
    [Fact]
    public void Ex_Sell()
    {
        // The first scroll with a price is taken from the shipped data, so the expected sums use
        // its price instead of a fixed number.
        var id = d.Scrolls.Members.First(m => m.Value.HasField("money")).Key;
        long money = d.Scrolls.Num($"{id}.money");
        Given("playerInfo", "{'money':{'curPoints':0,'maxPoints':100000000}}");
        Given($"scrolls.{id}", "{'lv4Count':3}");
        Assert.True(i.sellInventoryItem("scroll", id, 4, 3));
        // A level 4 scroll sells for 8 times the base price, and three of them for 24 times.
        Assert.Equal(money * 3 * 8, d.playerInfo.Num("money.curPoints"));
        // The stack is empty after the first sale, and an unknown kind is refused as well; neither
        // changes the money.
        Assert.False(i.sellInventoryItem("scroll", id, 4, 1));
        Assert.False(i.sellInventoryItem("relic", id, 4, 1));
        Given("items", "{'item7':{'count':2}}");
        Assert.True(i.sellInventoryItem("item", "item7", 5, 2));
        // The two items add 10,000 to the money of the scroll sale, which is still in the balance.
        Assert.Equal(money * 24 + 10000, d.playerInfo.Num("money.curPoints"));
    }

    // 15.112
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)] // 5*10 = 50 points / 100 = 0.5 -> 0
    [InlineData(15, 2)] // 150 -> 1.5 -> 2
    [InlineData(25, 2)] // 250 -> 2.5 -> 2
    [InlineData(35, 4)]
    public void Ex_DonationCoins(int money, int coins)
    {
        Given("interact", "{'ubid':'b1'}");
        Given("playerInfo", "{'money':{'curPoints':1000,'maxPoints':1000},'broCoin':0}");
        Given(
            "gameSettings.broControl",
            "{'moneyMulti':10,'materialMulti':1,'timeSandMulti':1,'civResMulti':1,'scrollMulti':1,'itemMulti':1,'donationPerCoin':100}"
        );
        i.donateToBrotherhood(Json($"{{'resource':{{'money':{money},'material':0,'civilizationRes':0,'timeSand':0}},'scroll':{{}},'compoundScroll':{{}},'item':{{}}}}"));
        Assert.Equal(coins, d.playerInfo.Num("broCoin"));
        Assert.Equal(1000 - money, d.playerInfo.Num("money.curPoints"));
    }

    [Fact]
    public void Ex_DonationRefusal()
    {
        Given("interact", "{'ubid':'b1'}");
        Given("playerInfo", "{'money':{'curPoints':10,'maxPoints':1000},'material':{'curPoints':50,'maxPoints':1000},'broCoin':0}");
        Given("items", "{'item3':{'count':1}}");
        Given(
            "gameSettings.broControl",
            "{'moneyMulti':10,'materialMulti':2,'timeSandMulti':1,'civResMulti':1,'scrollMulti':1,'itemMulti':30,'donationPerCoin':10}"
        );
        var info = Json("{'resource':{'money':11,'material':50,'civilizationRes':0,'timeSand':0},'scroll':{},'compoundScroll':{},'item':{'item3':2}}");
        // Each entry is checked by itself, so one that is too large does not stop the others. The
        // call also edits the passed object, which is why info is read afterwards.
        i.donateToBrotherhood(info);
        // money refused (kept 0), material 100 points, item refused -> removed. 100/10 = 10 coins
        Assert.Equal(10, d.playerInfo.Num("broCoin"));
        Assert.Equal(0, info.Num("resource.money"));
        Assert.False(info.At("item").HasField("item3"));
        Assert.Equal(1, d.items.Num("item3.count"));
    }

    // 13.105
    [Fact]
    public void Ex_ScrollUpgradeAndCraft()
    {
        Given("playerInfo", "{'money':{'curPoints':900,'maxPoints':5000},'timeSand':{'curPoints':30,'maxPoints':5000}}");
        Given("scrolls", "{'upgrading':false}");
        Given("scrolls.scroll18", "{'lv3Count':3,'lv5Count':3}");
        // Three scrolls of level 5 are there, so it is the level that is refused, not the number.
        Assert.False(i.scrollUpgrade("scroll", "scroll18", 5));
        // The upgrade uses all three scrolls and the 900 money and ends 90 seconds later. The
        // record keeps both outcomes, level 4 to harvest and level 3 to fall back to.
        Assert.True(i.scrollUpgrade("scroll", "scroll18", 3));
        Assert.Equal(0, d.playerInfo.Num("money.curPoints"));
        Assert.Equal(Now + 90_000, d.scrolls.Num("harvestTime"));
        Assert.Equal((4L, 3L, 0L), (d.scrolls.Num("harvestScrollLv"), d.scrolls.Num("fallbackScrollLv"), d.scrolls.Num("scroll18.lv3Count")));
        // One upgrade is already running and no level 3 scroll is left, so a second start is
        // refused.
        Assert.False(i.scrollUpgrade("scroll", "scroll18", 3));

        Given("playerInfo", "{'money':{'curPoints':300,'maxPoints':5000}}");
        // The recipe lists its two parts by name, while the scroll records are keyed by ID.
        var c1 = i.u.getScrollIDByName(d.CompoundScrolls.Text("compoundScroll1.com1"));
        var c2 = i.u.getScrollIDByName(d.CompoundScrolls.Text("compoundScroll1.com2"));
        Given($"scrolls.{c1}", "{'lv1Count':2}");
        Given($"scrolls.{c2}", "{'lv1Count':1}");
        // Two crafts need two of both parts, and one is short. The refusal must not take the 300
        // money, or the craft below could not be paid.
        Assert.False(i.scrollCraft("compoundScroll1", 2));
        Given($"scrolls.{c2}", "{'lv1Count':2}");
        // The compound scroll may have no count yet, so the starting value is read with NumOr and
        // only the gain of 2 is checked.
        long before = d.compoundScrolls.NumOr("compoundScroll1.lv1Count");
        Assert.True(i.scrollCraft("compoundScroll1", 2));
        Assert.Equal((0L, 0L, before + 2), (d.playerInfo.Num("money.curPoints"), d.playerInfo.Num("timeSand.curPoints"), d.compoundScrolls.Num("compoundScroll1.lv1Count")));
    }

    [Fact]
    public void Ex_DonationCoinsInSinglePrecision()
    {
        Given("interact", "{'ubid':'b1'}");
        Given("playerInfo", "{'money':{'curPoints':16777217,'maxPoints':16777217},'broCoin':0}");
        Given(
            "gameSettings.broControl",
            "{'moneyMulti':1,'materialMulti':1,'timeSandMulti':1,'civResMulti':1,'scrollMulti':1,'itemMulti':1,'donationPerCoin':1}"
        );
        i.donateToBrotherhood(Json("{'resource':{'money':16777217,'material':0,'civilizationRes':0,'timeSand':0},'scroll':{},'compoundScroll':{},'item':{}}"));
        // 16,777,217 is 2^24 + 1, the first whole number that single precision cannot hold. It
        // becomes 16,777,216, so one coin is lost; calculating in double would change the result.
        Assert.Equal(16_777_216, d.playerInfo.Num("broCoin"));
    }

    // 8.114
    [Theory]
    [InlineData(0, "0", 0f)]
    [InlineData(799, "1", 0.998749f)]
    [InlineData(800, "2", 0f)]
    [InlineData(450, "1", 0.5f)]
    [InlineData(19_999, "9", 0.99975f)]
    [InlineData(20_000, "10", 0f)]
    public void Ex_PlayerLevel(long prestige, string level, float percent)
    {
        Given("playerInfo", $"{{'prestige':{prestige}}}");
        Assert.Equal(level, i.u.getCurrentLv());
        Assert.Equal(percent, i.u.getCurrentLvPercent(), 1e-4);
    }

    /// <summary>
    /// The picture changes at levels 4 and 8, and the rows stand on both sides of each step.
    /// </summary>
    [Theory]
    [InlineData(0, "MedievalSpy")]
    [InlineData(3, "MedievalSpy")]
    [InlineData(4, "Spy")]
    [InlineData(7, "Spy")]
    [InlineData(8, "ModernSpy")]
    public void Ex_SpyImage(int lv, string sprite)
    {
        Given("buildings", $"{{'blackSuiteLv':{lv}}}");
        Assert.Equal(sprite, i.u.getSpyImage());
    }

    // 19.103
    [Theory]
    [InlineData("0", true)]
    [InlineData("3", true)]
    [InlineData("4", false)]
    [InlineData("-1", true)]
    [InlineData(null, false)]
    public void Ex_ReviewRefusals(string? declined, bool allowed)
    {
        // The remaining conditions are met, with the next notice due exactly now, so the number of
        // refusals decides alone: up to three are allowed.
        Given("playerInfo", $"{{'notice':{{'n24Finished':true,'n33bFinished':true}},'storeReviewed':false,'storeReviewNextNotice':{Now}}}");
        // Given adds or replaces fields but cannot take one away, so the missing count needs
        // RemoveField. Without a count no review is allowed.
        if (declined != null)
            Given("playerInfo", $"{{'storeReviewDeclined':{declined}}}");
        else
            d.playerInfo.RemoveField("storeReviewDeclined");
        Given("gameSettings", "{'googleReviewVersions':['99','100']}");
        Assert.Equal(allowed, i.isReviewAllowed());
    }

    // 12.111
    [Fact]
    public void Ex_MessageRetention()
    {
        // Limits in milliseconds: two days for ordinary mail, one hour once the reward is claimed,
        // and twelve hours for unclaimed BroCityRewards. The message at the exact limit stays, and
        // one a millisecond older goes. Entry f is as old as e but is plain mail, so it is kept.
        long day2 = 172_800_000, hour = 3_600_000, h12 = 43_200_000;
        Given("gameSettings", "{'messageTrim':3}");
        Given(
            "interact",
            "{'messages':["
                + $"{{'id':'a','timeStamp':{Now - day2},'msgType':'Mail'}},"
                + $"{{'id':'b','timeStamp':{Now - day2 - 1},'msgType':'Mail'}},"
                + $"{{'id':'c','timeStamp':{Now - hour},'msgType':'Mail','rewardClaimed':true}},"
                + $"{{'id':'d','timeStamp':{Now - hour - 1},'msgType':'Mail','rewardClaimed':true}},"
                + $"{{'id':'e','timeStamp':{Now - h12 - 1},'msgType':'BroCityRewards','rewardClaimed':false}},"
                + $"{{'id':'f','timeStamp':{Now - h12 - 1},'msgType':'Mail','rewardClaimed':false}},"
                + $"{{'id':'g','timeStamp':{Now},'msgType':'Mail'}}"
                + "]}"
        );
        Assert.False(i.trimMessages());
        // survivors by age: a, c, f, g; the cap of 3 drops the oldest entry, a
        Assert.Equal(["c", "f", "g"], d.interact.At("messages").Items.Select(m => m.Text("id")));
    }

    // 3.106
    [Fact]
    public void Ex_Migration()
    {
        // The constructor has already filled these fields in, so they are removed to imitate a
        // record that never had them before the check runs again.
        foreach (var key in new[] { "vip", "winRate", "rateBattles", "broCoin", "storeReviewed", "arena", "nextFreeChatReset", "dailyResourceControl" })
            d.playerInfo.RemoveField(key);
        Given("buildings", "{'palaceLv':0}");
        // Palace level 0 uses the th1 limits. The entry is replaced as a whole and has no material
        // values, so materialLimit must be absent from the new record rather than 0.
        d.gameSettings.At("resControlv2").SetField("th1", Json("{'moneyLimit':11,'moneyMax':33}"));
        i.dbVersionCheck();
        Assert.Equal("{\"currentPoints\":1,\"matchWinStreak\":0,\"winNations\":[],\"vipBetLeft\":0,\"vipNextRefresh\":0}", d.playerInfo.At("vip").ToString());
        Assert.Equal((65L, 0, 0L), (d.playerInfo.Num("winRate"), d.playerInfo.At("rateBattles").Count, d.playerInfo.Num("broCoin")));
        // The first review notice is due two minutes from now, the arena reset below in 20 hours,
        // and the free chat and daily loot resets in 23.
        Assert.Equal((false, 0L, Now + 120_000), (d.playerInfo.Flag("storeReviewed"), d.playerInfo.Num("storeReviewDeclined"), d.playerInfo.Num("storeReviewNextNotice")));
        Assert.Equal((1L, 1L, 0L, Now + 72_000_000), (d.playerInfo.Num("arena.searchTimes"), d.playerInfo.Num("arena.attackTimes"), d.playerInfo.Num("arena.arenaCoin"), d.playerInfo.Num("arena.nextReset")));
        Assert.Equal(Now + 82_800_000, d.playerInfo.Num("nextFreeChatReset"));
        var day = d.playerInfo.At("dailyResourceControl");
        Assert.Equal((Now + 82_800_000, 11L, 33L, false), (day.Num("nextRefresh"), day.Num("moneyLimit"), day.Num("moneyMax"), day.HasField("materialLimit")));
    }
}
