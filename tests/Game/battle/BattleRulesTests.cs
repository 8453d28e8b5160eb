/*
 * Checks the rules around a battle: honour, loot and its daily decline, win rate, stamina, army
 * boosts, mustering, losses and what is shown of an opponent. The constructor seeds the generator
 * and prepares a new player's database; each test then overlays the settings it needs with Given
 * and calls one rule directly, or starts a battle where mustering matters. Tests about daily
 * limits move d.serverTime forward instead of waiting. Expected numbers come from the small tables
 * given in the test, so they stay valid when the game's own balance changes.
 */
namespace Halvereth.Tests;

public sealed class BattleRulesTests : RulesTest
{
    public BattleRulesTests()
    {
        i.random = new Random(1);
        i.dbVersionCheck();
    }

    /// <summary>
    /// The attacker holds 100 and the opponent 300. In the last row the ceiling of 100 is already
    /// reached, so three stars yield the same four changes as none, for the defender as well.
    /// </summary>
    [Theory]
    [InlineData(3, 5000, "{'attackWin':30,'attackLose':-1,'defenseWin':1,'defenseLose':-9}")]
    [InlineData(0, 5000, "{'attackWin':0,'attackLose':-1,'defenseWin':1,'defenseLose':-1}")]
    [InlineData(3, 100, "{'attackWin':0,'attackLose':-1,'defenseWin':1,'defenseLose':-1}")]
    public void HonourFollowsStarsAndStopsAtTheBarracksCeiling(int stars, int ceiling, string expected)
    {
        Given(
            "gameSettings.pvpControl",
            $"{{'slowHonorLimit':1000,'BWinDivisor':50,'BLoseDivisor':100,'RWinDivisor':20,'RLoseDivisor1':40,'maxHonor0':{ceiling}}}"
        );
        Assert.Equal(Json(expected).ToString(), i.getBattleHonorInfo(100, 300, stars, false).ToString());
    }

    [Fact]
    public void TheHonourTableHasNoGaps()
    {
        // One lookup returns a number and the other a text; they must name the same stage at each
        // honour from 0 to 4999.
        for (var honour = 0; honour < 5000; honour++)
        {
            d.battles.SetField("gloryMedals", honour);
            Assert.Equal($"{i.getCurrentHonorStageNr()}", i.getHonorStageNr());
        }
        // The medals are still at 4999, the last value of the loop.
        Assert.Equal((30, 10), (i.getCurrentHonorStageNr(), i.getCurrentHonorGroupNr()));
    }

    /// <summary>
    /// The factor falls in straight lines between the thresholds: from 1 at 1000 to 0.6 at 3000,
    /// then to 0.2 at 5000, where it stays. So 2000 is halfway down the first slope at 0.8, and
    /// 4000 halfway down the second at 0.4.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(2000, 0.8)]
    [InlineData(4000, 0.4)]
    [InlineData(9000, 0.2)]
    public void LootDwindlesUntilTheNextDay(int taken, double factor)
    {
        Given(
            "playerInfo.dailyResourceControl",
            "{'moneyLimit':1000,'moneySupress':3000,'moneyMax':5000,'moneySupressRatio':60,'moneyMaxRatio':20}"
        );
        i.addLootMoneyStat(taken);
        Assert.Equal(factor, i.getMoneyReduce(), 4);

        i.allowLocalSync = false;
        d.serverTime += DefaultRecords.LongDay;
        // Asking for the factor on a new day is enough to start the count over; no separate reset
        // is called.
        Assert.Equal(1, i.getMoneyReduce());
        Assert.Equal(0, d.playerInfo.Num("dailyResourceControl.moneyLoot"));
    }

    [Fact]
    public void TheWinRateNeedsTenResultsAndKeepsFifteen()
    {
        Rate(times: 9, stars: 0);
        // Nine results are too few, so a default of 65 is returned although all of them were
        // defeats.
        Assert.Equal(65, i.getWinRate());
        Rate(times: 12, stars: 1);
        // Of 21 results the latest 15 count: 12 wins and the last 3 defeats, and 12 / 15 is 80%.
        Assert.Equal(80, i.getWinRate());

        void Rate(int times, int stars) => Enumerable.Repeat(stars, times).ToList().ForEach(i.addRateBattleResult);
    }

    [Fact]
    public void StaminaStagesStartOverOnceADay()
    {
        i.allowLocalSync = false;
        Given("playerInfo.pvpData", "{'usedStamina':100,'s1Rewarded':true}");
        Assert.True(i.isPvPRewardReady());

        d.serverTime += 10 * DefaultRecords.LongDay;
        // The first check clears the old day's 100 and its reward mark. The second, after an
        // attack on the same day, must leave the new count alone, so exactly one attack's cost
        // remains.
        i.checkPVPData();
        i.decAttackStamina();
        i.checkPVPData();

        Assert.Equal(i.getPvPStaminaCost(), d.playerInfo.Num("pvpData.usedStamina"));
        Assert.False(d.playerInfo.Flag("pvpData.s1Rewarded"));
    }

    [Fact]
    public void CitiesAddToBoughtBoostsAndBlessingsComeAfterTheBounds()
    {
        var (own, enemy) = (new Army(), new Army());
        own.typeAtkBuff["navy"] = 0.1f;
        own.specialBuffs.Add("LunaBlessing");
        enemy.specialBuffs.UnionWith(["PrimalRoar", "WinterComing"]);
        (enemy.AirDistractionEffect, enemy.AirDistractionValid, enemy.EarthCoverEffect) = (60, 1, 40);
        // The 5 is a percentage: it adds 0.05 to the 0.1 already set for the navy, which gives the
        // 0.15 below.
        i.bm.navy.SetField("atk", 5);

        i.bm.updateNormalArmyBuff(own, enemy);

        Assert.Equal(0.15, own.typeAtkBuff["navy"], 4);
        Assert.Equal(0.6, own.atkBuff, 4);
        Assert.Equal(1, own.atkSpeedBuff);
        Assert.Equal(1, enemy.armorBuff);
    }

    [Fact]
    public void APlayerBattleLogsItsValidityOnceTheAttackerIsMusteredBeforeTheDefender()
    {
        Given("units.navy", "{'own':5}");
        var opponent = d.db.Copy();
        // Both sides would otherwise log the same name, and the defender's initLegions line could
        // not be told from the attacker's.
        opponent.At("playerInfo").SetField("username", "Rival");

        i.f.initNormalPVP(d.db, opponent, "normal", "them", ignoreS: false);

        var texts = log.Texts.ToList();
        int validity = texts.FindIndex(text => text.StartsWith("本次战斗 valid值 "));
        int defender = texts.FindIndex(text => text.Contains("initLegions :") && text.Contains("Rival"));
        // If the defender's line is missing its index is -1, and the comparison fails then too.
        Assert.True(validity >= 0 && validity < defender, $"validity line {validity}, defender's legions {defender}");
        Assert.Single(texts, text => text.StartsWith("本次战斗 valid值 "));
    }

    [Fact]
    public void BattleshipsDealDamageToADefenderThinnedByItsReduction()
    {
        Given("units.navy", "{'own':101,'unitPhase':3,'atk':500,'health':1500}");
        Given("playerInfo", "{'militaryReduce':30}");

        i.f.initNormalPVP(d.db, d.db.Copy(), "expedition", "them", ignoreS: false);
        i.f.toBattle();

        // A reduction of 30% leaves 70.7 of the 101 ships, which becomes 71. Num can be read after
        // the fight because losses are kept apart from it, in totalLost.
        Assert.Equal(71, Assert.Single(i.f.o.legions).Num);
        Assert.True(i.f.getExpeditionResult().Int("stars") > 0);
    }

    /// <summary>
    /// Damage equal to one unit's health kills nobody and is carried whole; 250 kills two and
    /// carries 50. When the whole legion dies, as with 5050 against 1000 health, the surplus is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 100)]
    [InlineData(250, 8, 50)]
    [InlineData(5050, 0, 0)]
    public void DamageKillsWholeUnitsAndCarriesTheRest(int damage, int living, int carried)
    {
        var legion = new Legion
        {
            Current = 10,
            Health = 100,
            TurnDamage = damage,
        };
        i.f.calcArmyRoundLost(new Army { legions = { legion } });
        Assert.Equal((living, 10 - living, carried), (legion.Current, legion.totalLost, (int)legion.TurnDamage));
    }

    [Fact]
    public void EveryBarrackLevelHasCampaignsWithTextsAndTroops()
    {
        // The bound is taken from the Barrack table, so a level added there is covered without
        // touching the test.
        for (var level = 1; level <= d.Buildings.At("Barrack").Count; level++)
        {
            d.buildings.SetField("barrackLv", level);
            i.generateAIPlayer();
            Assert.True(i.aiArmyValue > 0);
        }
        ContentIndex.AssertTexts(d.Campaigns.keys.SelectMany(id => new[] { id + "Name", id + "Desc" }));
    }

    /// <summary>
    /// Ten percent of the 100000 money is 10000. With a moneyLootReduce of 20 a match takes the
    /// other 80%, 8000, while a revenge takes the 20% itself, 2000.
    /// </summary>
    [Theory]
    [InlineData("normal", 8000)]
    [InlineData("target", 2000)]
    public void ProtectionIsWhatIsSparedInAMatchAndWhatIsTakenInARevenge(string mode, int money)
    {
        Given("gameSettings.resRobPercent", "{'th1':10}");
        Given("gameSettings.honorControl.1", "{'limit':9000}");
        var opponent = Json(
            "{'playerInfo':{'palaceLv':0,'moneyLootReduce':20,'money':{'curPoints':100000},'material':{'curPoints':500000},'civilizationRes':{'curPoints':0}}}"
        );

        var loot = i.battleRules.loot(mode, new(1_000_000, 0, 1, 1, IsNationWar: false), opponent, star: 3);

        // The share is a percentage of what the opponent holds, so 8000 of 100000 gives 8. Ten
        // percent of the material would be 50000, but the honour limit cuts it to 9000. An
        // opponent without civilization resources gives a share of 0.
        Assert.Equal(
            (money, money / 1000, 9000, 0),
            (loot?.Money, loot?.MoneyShare, loot?.Material, loot?.CivResShare)
        );
    }

    /// <summary>
    /// A wrong id shows no troops. Concealment is taken off the 100 units, so 40 leaves 60, but it
    /// cannot hide everything: 95 would leave 5, and 10 are still seen.
    /// </summary>
    [Theory]
    [InlineData("campaign", "ai", 0, 100)]
    [InlineData("campaign", "other", 0, 0)]
    [InlineData("target", "T", 0, 100)]
    [InlineData("target", "other", 0, 0)]
    [InlineData("target", "T", 95, 10)]
    [InlineData("target", "T", 40, 60)]
    public void TheOpponentsArmyIsSeenByItsIdAndThinnedByItsConcealment(string mode, string id, int hidden, int seen)
    {
        var units = string.Join(
            ',',
            UnitTypes.All.Select(type => $"'{type}':{{'own':100,'unitPhase':1,'atk':5,'health':7}}")
        );
        // One opponent serves both modes: a campaign finds it under the id "ai", a revenge by its
        // targetUUID.
        var opponent = Json($"{{'targetUUID':'T','playerInfo':{{'militaryReduce':{hidden}}},'units':{{{units}}}}}");
        (i.aiOpp, i.targetPlayer) = (opponent, opponent);

        var army = i.getBattleUnitsInfo(mode, id);

        Assert.All(UnitTypes.All, type => Assert.Equal(seen, army.Int(type + "Nr")));
        Assert.Equal(
            seen > 0 ? """["7","5"]""" : "[null,null]",
            $"[{army.At("cavalryHPText")},{army.At("cavalryAtkText")}]"
        );
    }

    /// <summary>
    /// The result is 1 up to th0 and then loses the excess divided by th0: 15000 is half of 10000
    /// over, giving 0.5, and 25000 is one and a half over, giving -0.5.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1)]
    [InlineData(15_000, 0.5)]
    [InlineData(25_000, -0.5)]
    public void TheMoneyCounterFallsPastItsLimit(int gained, double reduction)
    {
        Given("gameSettings", "{'resControl':{'resetUntil':0,'th0':10000}}");
        var control = new GameControl { i = i };
        // A resetUntil of 0 has long passed, so this opens a new period before money is counted.
        // The second check falls inside that period and must keep the count.
        control.checkReset();
        control.increaseMoney(gained);
        control.checkReset();
        Assert.Equal(reduction, control.getMoneyReduction(), 4);
    }

    [Fact]
    public void AnHonourBeyondTheTableEarnsNothing()
    {
        Given("gameSettings", "{'honorControl':{'1':{'min':0,'max':99,'reward':5,'limit':900}}}");
        var control = new GameControl { i = i };

        Assert.Equal((5, 900), (control.getHonorRewards(50), control.getHonorLimit(50)));
        // 100 is one past the only row's max, and a missing row yields zeros instead of an
        // exception.
        Assert.Equal((0, 0), (control.getHonorRewards(100), control.getHonorLimit(100)));
    }

    /// <summary>
    /// A normal or arena battle has a lookup that can miss, and a miss gives the "none" sprite. The
    /// other two modes have no branch here: they return null and log it.
    /// </summary>
    [Theory]
    [InlineData("normal", false)]
    [InlineData("arena", false)]
    [InlineData("campaign", true)]
    [InlineData("worldWar", true)]
    public void AnOpponentWhoIsNotCachedShowsTheNoneSpriteAndAnotherModeNone(string mode, bool unknown)
    {
        string? icon = i.u.getOppBroIcon(mode, "someone");
        Assert.Equal(unknown ? null : i.u.getSprite("none"), icon);
        Assert.Equal(unknown, log.Texts.Contains("unknown mode"));
    }
}
