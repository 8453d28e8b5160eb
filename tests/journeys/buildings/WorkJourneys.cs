/*
 * Plays the timed work of buildings through a whole game. Each test opens its own city, sets or
 * starts the work, and moves the clock with Skip before a run or a heartbeat lets the result
 * arrive. Pay and money loot are checked against ranges, the intelligence record against exact
 * numbers.
 */
namespace Halvereth.Journeys;

public sealed class WorkJourneys
{
    [Fact]
    public void The_banks_alchemy_pays_after_four_hours()
    {
        using var game = Journey.InCity(palaceLevel: 2, player => player.Info.At("money").SetField("curPoints", 0));
        var bank = game.Select("Bank").Get<Bank>();
        game.Click("BtnAlchemy");
        var batch = bank.record.Num("harvestMoney");

        game.Skip(TimeSpan.FromMinutes(239));
        game.Run(4);
        // A minute short of the four hours something must have come in, but at most a tenth of the
        // batch: 1 to 100 for a batch of 1000.
        Assert.InRange(game.Held("money"), 1, batch / 10);

        game.Skip(TimeSpan.FromMinutes(1));
        game.Until(() => !bank.record.Flag("printing"));
        Assert.InRange(game.Held("money"), batch, batch * 1.1);
    }

    [Fact]
    public void A_march_brings_its_loot_and_a_report_that_outlives_the_heartbeat()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        var spies = game.ObjectOf("BlackSuite").Get<BlackSuite>();
        spies.record.SetField("currentAmount", 5);
        var gems = game.Gems;
        Assert.True(spies.march());

        game.Skip(TimeSpan.FromHours(4));
        game.Heartbeat();
        game.Run(2);

        var report = Assert.Single(game.d.battles.At("attackReports").Items);
        Assert.Equal((false, 5L), (spies.isMarching(), report.Num("lostSpy")));
        Assert.InRange(
            report.Num("oppLootMoney"),
            spies.record.Num("marchValue") * 0.12,
            spies.record.Num("marchValue") * 1.6
        );
        // Holds only because the gems were read before the march began.
        Assert.Equal(gems + report.Num("oppLootGem"), game.Gems);
    }

    [Fact]
    public void The_intelligence_record_overstates_the_army_and_reaches_the_server()
    {
        using var game = Journey.InCity(palaceLevel: 3);
        // Every unit is zeroed first, so the 100 light infantry alone make up the sums.
        foreach (var unitType in UnitTypes.All)
            game.d.units.At(unitType).SetField("own", 0);
        game.d.units.At("lightInfantry").Merge(new XSONObject("""{"own":100,"atk":10,"health":50,"armor":100}"""));

        game.ObjectOf("Intelligence").Get<Intelligence>().updateLocalInfo();
        game.Heartbeat();

        var intel = game.Stored.At("intel");
        // 100 units at atk 10 give 1000, and fakeDef is realDef overstated by 1.3: 7500 becomes
        // 9750.
        Assert.Equal((1000L, 7500L, 9750L), (intel.Num("realAtk"), intel.Num("realDef"), intel.Num("fakeDef")));
    }
}
