/*
 * Checks what buildings do once they stand: bank payments, summoning, spies, civilizations and the
 * foreign ministry. Each test places a finished building with Built, overlays its table or record
 * with Given, and then drives it by hand. Time passes only when d.serverTime is changed or
 * timerUpdate is called, and a check method such as checkHarvest has to follow before finished
 * work is credited. Many assertions call the same action twice in one tuple, which works because
 * tuple elements are evaluated from left to right.
 */
namespace Halvereth.Tests;

/// <summary>
/// The twentieth is cut to a whole number before the buff applies, and the product is then rounded:
/// 19 gives 0 whatever the buff, 50 gives 2 and 2.5 is paid as 2, 70 gives 3 and 3.75 is paid as 4.
/// </summary>
public sealed class BuildingWorkTests : BuildingTest
{
    [Theory]
    [InlineData(19, 25, 0)]
    [InlineData(39, 0, 1)]
    [InlineData(50, 25, 2)]
    [InlineData(70, 25, 4)]
    public void A_bank_pays_a_twentieth_of_its_yield_each_three_seconds(int auto, int buffPercent, int paid)
    {
        var bank = Built<Bank>();
        Given("Buildings.Bank.lv1", $"{{'auto':{auto}}}");
        Given("playerInfo.money", "{'curPoints':0}");
        i.bm.kingPolicyBuff = new() { { "moneyBuff", buffPercent } };

        // These hundred calls add up to exactly one payment.
        for (var frame = 0; frame < 100; frame++)
            bank.timerUpdate();

        Assert.Equal(paid, Held("money"));
    }

    [Fact]
    public void A_summoning_pays_once_and_ends()
    {
        var cemetery = Built<Cemetery>(level: 3);
        Given("buildings.1", "{'totalLoot':5}");
        // The second summon is refused while the first one runs, and there is nothing to harvest
        // yet.
        Assert.Equal((true, false, false), (cemetery.summon(), cemetery.summon(), cemetery.checkHarvest()));

        d.serverTime += 10_000;
        Assert.Equal((true, false), (cemetery.checkHarvest(), cemetery.checkHarvest()));
        Assert.Equal((7L, false), (d.units.Num("undead"), cemetery.record.Flag("summoning")));
        Assert.True(cemetery.summon());
    }

    [Fact]
    public void Spies_are_trained_only_while_there_is_room_and_all_march_together()
    {
        var spies = Built<BlackSuite>();
        Given("Buildings.BlackSuite.lv1", "{'maxSpies':10,'trainMaterial':100,'trainTime':50}");

        Assert.False(spies.train(sheet(0)));
        Assert.True(spies.train(sheet(10)));
        // Ten spies at a trainTime of 50 use up 500 time sand; the refused order for none cost
        // nothing.
        Assert.Equal(2000 - 500, Held("timeSand"));
        // One spy is asked for and there is room for none, so the next order is refused.
        Assert.Equal("1/0", sheet(1).Text("totalPopulationCostStr"));
        Assert.False(spies.train(sheet(1)));

        Assert.Equal((true, false), (spies.march(), spies.march()));
        // The countdown is in milliseconds and comes to four hours.
        Assert.Equal((2500L, 14_400_000L), (spies.record.Num("marchValue"), spies.getMarchCountdownTime()));

        XSONObject sheet(int count)
        {
            // getTrainCost fills the object passed to it, and train takes that sheet instead of a
            // count.
            var costs = XSONObject.obj;
            spies.getTrainCost(new() { { "trainSpies", count } }, costs);
            return costs;
        }
    }

    [Fact]
    public void A_civilization_unlocks_with_its_lab_level_and_all_its_predecessors_and_gives_its_bonus_once()
    {
        foreach (var state in d.civilizations.Items)
            state.SetField("curStat", 0);
        var lab = Built<EvolutionLab>();
        Given("playerInfo.civilizationRes", "{'curPoints':25}");
        Given("Civilizations.civilization2", "{'civilizationRes':15,'time':10}");
        Given("Civilizations.civilization3", "{'civilizationRes':10,'time':20}");

        // The 25 points pay for civilization 3 and civilization 2 once each, 10 + 15. The repeated
        // 3 and the 4 must be refused without a charge.
        foreach (var id in (string[])["3", "3", "2", "4"])
            lab.evolve(id);
        // Both are evolving at the same time; the lower number is reported, although 3 was started
        // first.
        Assert.Equal((0L, "civilization2"), (Held("civilizationRes"), i.refreshUpgradingCivilizationID()));

        lab.doUpgrade();
        // After 10 seconds civilization 3, which takes 20, is still under way, so the raised lab
        // alone is not enough.
        Assert.False(ironUnlocksAfter(seconds: 10));
        // Puts the lab back to level 1, so that the next check fails for want of the level.
        Given("buildings.1", "{'lv':1}");
        Assert.False(ironUnlocksAfter(seconds: 20));
        lab.doUpgrade();
        Assert.True(ironUnlocksAfter(seconds: 21));
        // The checks ran three times, yet the attack bonus was added once.
        Assert.Equal((5L, false), (d.units.Num("heavyInfantry.atk"), i.hasCivilizationEvolved("4")));

        bool ironUnlocksAfter(int seconds)
        {
            // The time is set from Now and not added up, so the seconds in the calls count from
            // the start of the evolution.
            d.serverTime = Now + seconds * 1000;
            lab.checkEvolution();
            lab.checkUnlock();
            return d.civilizations.Num("civilization6.unlocked") == 1;
        }
    }

    [Fact]
    public void The_search_for_an_evolving_civilization_looks_one_past_the_last_that_the_lab_completes()
    {
        var lab = Built<EvolutionLab>();
        Given("civilizations", "{'civilization38':{'unlocked':0,'curStat':0,'upgrading':true,'upgradeUntil':1}}");
        Given("Civilizations", "{'civilization38':{'evolutionLabLv':0,'preID':'','time':10}}");
        // Every other civilization is taken out of the running, so the search can only find number
        // 38.
        foreach (var state in d.civilizations.Items.Where(state => state != d.civilizations.At("civilization38")))
            state.SetField("upgrading", false);

        lab.checkEvolution();
        lab.checkUnlock();

        Assert.Equal("civilization38", i.refreshUpgradingCivilizationID());
        // Its time ran out long ago and checkUnlock does reach it, but checkEvolution leaves it
        // incomplete, so the search still reports it as evolving.
        Assert.Equal(
            (0L, 1L),
            (d.civilizations.Num("civilization38.curStat"), d.civilizations.Num("civilization38.unlocked"))
        );
        Assert.Equal(lab.level, lab.lv);
    }

    [Fact]
    public void The_ministrys_one_print_run_stays_marked_and_its_training_takes_seconds()
    {
        var ministry = Built<ForeignMinistry>();
        Given("brotherhood", "{'money':100,'reserve':100}");
        Given("brotherhood", "{'units':{'navy':{'price':50,'trainTime':3,'own':0}}}");

        Assert.Equal((true, false), (ministry.printMoney(), ministry.printMoney()));
        d.serverTime += 10_000;
        Assert.True(ministry.checkHarvest());
        // The harvest is collected but the printing mark remains, and that mark is what blocks
        // another run.
        Assert.Equal(
            (true, false, 0L),
            (d.brotherhood.Flag("printing"), ministry.printMoney(), d.brotherhood.Num("harvestMoney"))
        );
        // Three ships cost 150, more than the brotherhood has; two cost 100 and take 2 × 3
        // seconds, so they are ready at 6000 milliseconds and not at 5999.
        Assert.Equal((false, true), (ministry.train("navy", 3), ministry.train("navy", 2)));
        d.serverTime += 5999;
        Assert.False(ministry.checkTraining());
        d.serverTime++;
        Assert.True(ministry.checkTraining());
        // Printing brought in 10, which is all that remains after the 100 spent on the ships.
        Assert.Equal((10L, 2L), (d.brotherhood.Num("money"), d.brotherhood.Num("units.navy.own")));
    }

    // The ministry reads the roles from the member record alone, so even a copy kept after leaving still asks the server.
    [Theory]
    [InlineData("b1", "president", true, false)]
    [InlineData("", "president", true, false)]
    [InlineData("", "officer", false, true)]
    [InlineData("b1", "none", false, false)]
    public void The_ministry_reads_the_players_role_from_the_member_record(
        string ubid,
        string role,
        bool president,
        bool officer
    )
    {
        var ministry = Built<ForeignMinistry>();
        Given("interact", $"{{'ubid':'{ubid}'}}");
        // The record is found by its username, since the key m1 is not the player's name. A role
        // without a field counts as not held.
        Given("brotherhood", $"{{'members':{{'m1':{{'username':'{d.username}','{role}':1}}}}}}");

        Assert.Equal((president, officer), (ministry.checkPresident(), ministry.checkOfficer()));
        // A promotion may either succeed at once or wait in the queue; anyone but the president
        // must cause neither.
        Assert.Equal(president, ministry.promoteOfficer("Ann") || i.r.isQueued("promoteOfficer"));
    }

    /// <summary>
    /// The whole holding may be given, but one more than is held, or a negative amount, changes
    /// nothing and sends no request.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, 12)]
    [InlineData(5001, 5000, 0)]
    [InlineData(-400, 5000, 0)]
    public void A_donation_counts_only_when_it_is_held(int amount, long left, long experience)
    {
        var ministry = Built<ForeignMinistry>();
        Given("brotherhood", "{'lv':2}");
        Given("playerInfo", "{'prestige':0}");
        Given("playerInfo.money", "{'curPoints':5000}");

        ministry.donateToBrotherhood("money", 0, amount);

        Assert.Equal((left, experience), (Held("money"), d.playerInfo.Num("prestige")));
        Assert.Equal(experience > 0, i.r.isQueued("donateToBrotherhood"));
        if (experience > 0)
            Assert.False(i.r.@params[0].HasField("password"));
    }
}
