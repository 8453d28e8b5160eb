/*
 * Checks the record that closes a battle: its stars, losses, honour, names, key order and what is
 * stored with it. The constructor registers a copy of the player's database as the opponent and
 * starts a normal player battle between the two. Most tests then swap the mustered legions for
 * hand-made ones through Field and Unit, so no round has to be fought, and call localBattleFinale
 * or generateBattleFinale. The finale looks the opponent up in playerMatchList again, so that
 * entry must still be there when the record is built.
 */
namespace Halvereth.Tests;

/// <summary>The record of a battle that the client has fought, from armies whose losses are set by hand.</summary>
public sealed class BattleFinaleTests : RulesTest
{
    const string Rival = "rival";

    public BattleFinaleTests()
    {
        // The seed is set before dbVersionCheck and the start of the battle, so that whatever they
        // draw from it repeats from run to run.
        i.random = new Random(1);
        i.dbVersionCheck();
        Given("gameSettings.pvpControl", "{'s1Rate':30,'s2Rate':60,'s3Rate':90,'maxSingleLostPercentage':70}");
        Given("playerInfo", "{'username':'Aldric','password':'secret','permKey':'key'}");
        d.username = "Aldric";
        Given("units.cavalry", "{'unitPhase':2,'own':40}");

        // The copy is made after Aldric's fields are set, so the opponent carries a password too;
        // the check that the defender's info has none depends on that. Only the name and the
        // medals are changed afterwards.
        var opponent = d.db.Copy();
        opponent.At("playerInfo").SetField("username", "Rival");
        opponent.At("battles").SetField("gloryMedals", 300);
        i.playerMatchList.SetField(Rival, opponent);
        i.f.initNormalPVP(d.db, opponent, "normal", Rival, ignoreS: false);
    }

    /// <summary>
    /// The rates 30, 60 and 90 are inclusive lower bounds on the percentage lost. With 1000 units,
    /// 299 lost is 29.9% and earns nothing, while 300 is exactly 30% and earns the first star.
    /// </summary>
    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 1)]
    [InlineData(599, 1)]
    [InlineData(600, 2)]
    [InlineData(899, 2)]
    [InlineData(900, 3)]
    [InlineData(1000, 3)]
    public void StarsFollowTheShareThatTheDefenderLost(int lost, int stars)
    {
        Field(i.f.o, Unit(Legion.Own, "lightInfantry", 1, count: 1000, lost));
        Assert.Equal(stars, i.f.countStars());
    }

    [Fact]
    public void TheFirstBattleIsWonAtOnceAndCountsOnlyOwnLossesWithTheLastLegionOfATypeNamed()
    {
        Field(
            i.f.i,
            Unit(Legion.Own, "cavalry", 2, count: 30, lost: 10),
            Unit(Legion.Own, "cavalry", 2, count: 10, lost: 5),
            Unit(Legion.Borrowed, "navy", 1, count: 50, lost: 50)
        );
        Field(i.f.o, Unit(Legion.Own, "navy", 1, count: 100, lost: 100));
        int reports = d.battles.At("attackReports").Count;
        long battles = d.battles.NumOr("battleCount");

        XSONObject record = i.finale.localBattleFinale();

        Assert.Equal((3, Now, false), (record.Int("stars"), record.Num("validTimestamp"), record.Flag("handled")));
        // The counts per type are not summed: the second cavalry legion's 5 replaces the first
        // one's 10. The borrowed navy does not appear at all.
        Assert.Equal("{\"cavalry\":5}", record.At("unitsLost").ToString());
        // Value and population do sum the own legions: 10 + 5 lost at price 100 make 1500, and 15
        // cavalry of phase 2 release 30, two each. The 50 borrowed ships add nothing.
        Assert.Equal((1500, 30), (record.Num("warValue"), record.Num("populationRelease")));
        // The defender's 100 ships at price 100 make 10000, and they release four each.
        Assert.Equal((10000, 400), (record.Num("defenderWarValue"), record.Num("defenderPopulationRelease")));
        // The attacker's percentage includes the borrowed legion: 65 of 90 units at one price is
        // 72.2%, cut to 72. The defender lost everything, but the figure stops at
        // maxSingleLostPercentage, 70, while the stars still follow the full loss.
        Assert.Equal((72, 70), (record.Num("attackerLostPercentage"), record.Num("defenderLostPercentage")));
        // The raw revenue depends on the loot, so it is read from the record, and only the figures
        // derived from it are checked: less the own war value of 1500, and that difference as a
        // rounded percentage of 1500.
        long revenue = record.Num("rawRevenue");
        Assert.Equal(
            (revenue - 1500, (long)MathF.Round(100f * (revenue - 1500) / 1500)),
            (record.Num("relativeRevenue"), record.Num("revenueRatio"))
        );
        Assert.True(record.Flag("canRevenge") && !record.Flag("broRevengeRequested"));
        Assert.Equal(("Aldric", "Rival"), (record.Text("attackerName"), record.Text("defenderName")));
        foreach (string secret in (string[])["password", "permKey", "king", "dailyResourceControl"])
            Assert.False(record.At("attackerPlayerInfo").HasField(secret), secret);
        Assert.False(record.At("defenderPlayerInfo").HasField("password"));

        Assert.Equal(reports + 1, d.battles.At("attackReports").Count);
        Assert.Equal(battles + 1, d.battles.Num("battleCount"));
        Assert.Equal((true, 0), (d.battles.Flag("matchBattling"), d.battles.Num("matchBattlingTime")));
    }

    [Fact]
    public void ADefeatBringsNoFindsAndTheHonourOfALoss()
    {
        Field(i.f.i, Unit(Legion.Own, "cavalry", 2, count: 40, lost: 40));
        Field(i.f.o, Unit(Legion.Own, "navy", 1, count: 100, lost: 0));
        // Worked out before the finale runs, from the player's honour as it stands going into it,
        // against the opponent's 300 medals and with no stars.
        XSONObject honor = i.getBattleHonorInfo(i.getPlayerHonor(), 300, 0, false);

        XSONObject record = i.finale.generateBattleFinale(10, alwaysWin: false);

        Assert.Equal(0, record.Int("stars"));
        Assert.Equal((0, 0), (record.At("lootScrolls").Count, record.At("lootItems").Count));
        Assert.Equal(
            (honor.Num("attackLose"), honor.Num("defenseWin")),
            (record.Num("attackerHonorInc"), record.Num("defenderHonorInc"))
        );
        // The argument 10 is in seconds and the clock in milliseconds; the record and the stored
        // battle must agree on the same end.
        Assert.Equal(Now + 10_000, record.Num("validTimestamp"));
        Assert.Equal(Now + 10_000, d.battles.Num("matchBattlingUntil"));
    }

    [Fact]
    public void WithoutOwnLossesTheRatioIsAHundred()
    {
        Field(i.f.i, Unit(Legion.Own, "cavalry", 2, count: 40, lost: 0));
        Field(i.f.o, Unit(Legion.Own, "navy", 1, count: 100, lost: 95));
        XSONObject record = i.finale.localBattleFinale();
        // The ratio is otherwise a division by the own war value, which is zero here, so a fixed
        // 100 takes its place.
        Assert.Equal((0, 100), (record.Num("warValue"), record.Num("revenueRatio")));
    }

    [Fact]
    public void ARecordKeepsItsKeysInOrder()
    {
        i.f.ignoreShield = true;
        Field(i.f.o, Unit(Legion.Own, "navy", 1, count: 100, lost: 95));

        XSONObject record = i.finale.generateBattleFinale(10, alwaysWin: false);

        // Both the set of keys and their sequence are compared, so adding, dropping or moving a
        // field in the record fails here. A normal battle has the honour fields and no battleID.
        Assert.Equal(
            [
                "ignoreShield",
                "attackerTotalValue",
                "defenderTotalValue",
                "attackerLostPercentage",
                "defenderLostPercentage",
                "bazinga",
                "validTimestamp",
                "urid",
                "stars",
                "attackerHonorInc",
                "defenderHonorInc",
                "oppLootMoney",
                "oppLootMoneyWithReward",
                "moneyLootReduce",
                "oppLootMaterial",
                "oppLootMaterialWithReward",
                "materialLootReduce",
                "oppLootCivRes",
                "civResLootReduce",
                "oppLootTimeSand",
                "oppLootGem",
                "expGained",
                "lootScrolls",
                "lootItems",
                "warValue",
                "populationRelease",
                "unitsLost",
                "defenderWarValue",
                "defenderPopulationRelease",
                "defenderUnitsLost",
                "handled",
                "canRevenge",
                "broRevengeRequested",
                "rawRevenue",
                "relativeRevenue",
                "revenueRatio",
                "defenderName",
                "attackerName",
                "defenderPlayerInfo",
                "attackerPlayerInfo",
                "attackerUnits",
                "defenderUnits",
                "mode",
                "oppID",
                "councilAtkBuff",
            ],
            record.keys
        );
        // The flag is written into the record and then cleared, so it does not carry over to the
        // next battle.
        Assert.False(i.f.ignoreShield);
    }

    [Fact]
    public void ACampaignRecordNamesTheBattleAndItsOpponentAndNoHonour()
    {
        d.buildings.SetField("barrackLv", 1);
        i.generateAIPlayer();
        // This replaces the player battle that the constructor started. The battle gets a copy,
        // and aiOpp itself serves as the expected value at the end.
        i.f.initNormalPVE(d.db, i.aiOpp!.Copy(), "campaign", "ai");
        i.f.toBattle();

        XSONObject record = i.finale.generateBattleFinale(10, alwaysWin: false);

        Assert.Equal(i.campaignBattleID, record.Text("battleID"));
        Assert.False(record.HasField("attackerHonorInc") || record.HasField("defenderHonorInc"));
        Assert.Equal(i.aiOpp.ToString(), record.At("defenderPlayerInfo").ToString());
    }

    [Fact]
    public void AnOpponentGoneStopsTheFinaleAfterItsFirstStepsAndBeforeAnythingIsStored()
    {
        i.f.ignoreShield = true;
        // The battle is already set up with the opponent, so only the finale's own lookup fails.
        i.playerMatchList.RemoveField(Rival);
        int reports = d.battles.At("attackReports").Count;

        Assert.Throws<InvalidOperationException>(() => i.finale.localBattleFinale());

        Assert.Equal(reports, d.battles.At("attackReports").Count);
        Assert.False(i.f.ignoreShield);
        List<string> lines = [.. log.Texts];
        int urid = lines.FindIndex(line => line.StartsWith("URID :"));
        // The upper bound is one less than the index of the honour line, so the URID line has to
        // be present and come first. If the honour line were missing, the bound would be -2 and
        // the check would fail as well.
        Assert.InRange(urid, 0, lines.FindIndex(line => line.StartsWith("estimateHonor info ")) - 1);
        Assert.Single(lines, line => line.StartsWith(" analysisEvent ") && line.Contains("attackerLostPercentage"));
        Assert.DoesNotContain(lines, line => line.Contains("expGained"));
    }

    /// <summary>
    /// The price is fixed at 100, so values in the tests are a hundred times the units and shares
    /// by value equal shares by count.
    /// </summary>
    static Legion Unit(string source, string type, int phase, int count, int lost) =>
        new()
        {
            sourceType = source,
            unitType = type,
            Phase = phase,
            Num = count,
            Price = 100,
            totalLost = lost,
        };

    static void Field(Army army, params Legion[] legions)
    {
        // Without this the legions mustered at the start of the battle would count towards the
        // losses and totals.
        army.legions.Clear();
        army.legions.AddRange(legions);
    }
}
