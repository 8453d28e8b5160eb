/*
 * Runs dbVersionCheck on a player record that each test first ages or damages, then compares the
 * fields it leaves behind. The steps run in order, and a failing step does not throw to the
 * caller: it is logged once and the later steps are skipped. That is why the tests look at
 * log.Caught as well as at the record. Running the check again must leave the same result.
 */
namespace Halvereth.Tests;

public sealed class MigrationTests : RulesTest
{
    [Fact]
    public void TheShippedRecordMigratesToTheLastStepAndASecondRunChangesNothing()
    {
        i.dbVersionCheck();
        Assert.Empty(log.Caught);
        Assert.True(d.playerInfo.HasField("advancedBuff"));
        var migrated = d.db.ToString();
        // The clock moves on so that a step which wrote a time anew on each run would show up as a
        // difference.
        d.serverTime += 1000;
        i.dbVersionCheck();
        Assert.Equal(migrated, d.db.ToString());
    }

    [Fact]
    public void AnOldRecordGainsTheLaterKeysWithTheirDefaults()
    {
        foreach (var key in new[] { "king", "arena", "items", "pvpData", "dailyResourceControl" })
            d.playerInfo.RemoveField(key);
        Given("buildings", "{'palaceLv':0}");
        Given("gameSettings", "{'resControlv2':{'th1':{'materialMax':9,'moneyLimit':5}}}");
        i.dbVersionCheck();

        var info = d.playerInfo;
        // The last two keys stand in the opposite order to the settings above, so the order is set
        // by the migration and not copied.
        Assert.Equal(["timeSandLoot", "moneyLimit", "materialMax"], info.At("dailyResourceControl").keys.TakeLast(3));
        // Taken as milliseconds, the offsets from Now are 20 hours for the arena and 23 hours for
        // pvpData.
        Assert.Equal(
            (Now + 72_000_000, Now + 82_800_000),
            (info.Num("arena.nextReset"), info.Num("pvpData.nextReset"))
        );
        Assert.Equal(
            Json("{'lng':'AR','mainLv':1,'attachLv':1,'attachBuffType':''}").ToString(),
            info.At("king.policy.arabicCiv").ToString()
        );
        Assert.Equal(0, info.Num("king.equipment.gemBoughtSlot"));
        Assert.Equal((31, 32), (info.At("king.policyItems").Count, info.At("items").Count));
    }

    [Fact]
    public void LevelledScrollsBecomePowerOnce()
    {
        const string Levels =
            "'lv1Count':4,'lv1Used':1,'lv2Count':7,'lv2Used':0,'lv3Count':0,'lv3Used':1,'lv4Count':0,'lv4Used':0,'lv5Count':0,'lv5Used':0";
        var stats = string.Join(',', UnitTypes.Stats.Select(stat => $"'{stat}':10"));
        d.replaceSection(
            "Scrolls",
            Json($"{{'scroll18':{{'unlockUnit':'Archer',{stats}}},'scroll39':{{'unlockUnit':'Archer',{stats}}}}}")
        );
        d.replaceSection("scrolls", Json($"{{'scroll18':{{{Levels}}},'scroll39':{{{Levels}}}}}"));
        // With no compound scrolls, only the two scrolls above can add to the Archer's figures.
        d.replaceSection("CompoundScrolls", XSONObject.obj);
        Given("units.lightInfantry", "{'unitPhase':1,'atk':0,'power':0}");
        var unit = d.units.At("lightInfantry");
        unit.RemoveField("currentPower");

        // The second run guards against counting the same scrolls into power twice.
        i.dbVersionCheck();
        i.dbVersionCheck();

        Assert.Empty(log.Caught);
        // Both scrolls start with equal counts, but scroll18 gives up its seven lv2 scrolls and
        // gains five used ones, which makes its power 21 against 6 for scroll39.
        Assert.Equal(
            [21, 4, 0, 5],
            new[] { "power", "lv1Count", "lv2Count", "lv2Used" }.Select(d.scrolls.At("scroll18").Int)
        );
        Assert.Equal([6, 7], new[] { "power", "lv2Count" }.Select(d.scrolls.At("scroll39").Int));
        // The unit's power is the sum 21 + 6 = 27. Two scrolls at 100 each give the maximum of
        // 200, and 27 / 200 = 13.5% is rounded up to 14.
        Assert.Equal(
            [140, 27, 27, 200, 14],
            new[] { "atk", "power", "currentPower", "currentPowerMax", "currentPowerPercent" }.Select(unit.Int)
        );
    }

    [Fact]
    public void HeavyInfantryNotYetTrainedCountsTheScrollsOfItsSwordsman()
    {
        d.replaceSection("Scrolls", Json("{'scroll18':{'unlockUnit':'Swordsman'},'scroll19':{'unlockUnit':'Archer'}}"));
        d.replaceSection(
            "scrolls",
            Json("{'scroll18':{'scrollUpgraded':true,'power':12},'scroll19':{'scrollUpgraded':true,'power':30}}")
        );
        d.replaceSection("CompoundScrolls", XSONObject.obj);
        Given("units.heavyInfantry", "{'unitPhase':0}");
        Given("units.lightInfantry", "{'unitPhase':0}");
        d.units.At("lightInfantry").RemoveField("currentPower");

        i.dbVersionCheck();

        Assert.Empty(log.Caught);
        // Only scroll18 counts for heavyInfantry, giving 12 of 100. No scroll counts for
        // lightInfantry, and its zero maximum must yield 0 percent rather than a failed division.
        Assert.Equal(
            [(12, 100, 12), (0, 0, 0)],
            new[] { "heavyInfantry", "lightInfantry" }
                .Select(d.units.At)
                .Select(unit =>
                    (unit.Int("currentPower"), unit.Int("currentPowerMax"), unit.Int("currentPowerPercent"))
                )
        );
    }

    [Fact]
    public void AMissingPathSkipsTheLaterStepsAndIsReported()
    {
        d.playerInfo.RemoveField("notice");
        // winRate is added by a step after the one that needs notice, so its absence shows that
        // the run stopped there.
        d.playerInfo.RemoveField("winRate");
        i.dbVersionCheck();
        Assert.False(d.playerInfo.HasField("winRate"));
        Assert.Contains("$.playerInfo.notice", Assert.Single(log.Caught).Message);
    }

    [Fact]
    public void AConfiguredScrollThatThePlayerHasNoRecordOfStopsTheUnitPowerStep()
    {
        d.replaceSection("Scrolls", Json("{'scroll18':{'unlockUnit':'Swordsman'}}"));
        d.replaceSection("scrolls", XSONObject.obj);
        d.units.At("lightInfantry").RemoveField("currentPower");
        d.playerInfo.RemoveField("expedition");
        i.dbVersionCheck();
        // Both fields must be missing: currentPower because its step failed, expedition because
        // its step comes later.
        Assert.False(d.playerInfo.HasField("expedition") || d.units.At("lightInfantry").HasField("currentPower"));
        Assert.Contains("scroll18", Assert.Single(log.Caught).Message);
    }
}
