/*
 * Tests how buildings are founded, upgraded and completed against the game state in d and the
 * rules in i. A test sets the rows it depends on with Given, takes a building that is not yet
 * founded from Unplaced or a finished one from Built, and then compares records, counters and
 * caps. Calling upgrade only starts the work; the level rises in checkUpgrade once d.serverTime
 * has reached the stored end, so the tests move that clock by hand.
 */
namespace Halvereth.Tests;

public sealed class ConstructionTests : BuildingTest
{
    /// <summary>
    /// Founding rounds a half to the even number, so 10.5 is stored as 10 and 11.5 as 12. The build
    /// time of 60 seconds becomes an end 60,000 ms after Now, and the id follows the count of 7.
    /// Records are compared as text, which makes the order of the keys part of the test.
    /// </summary>
    [Fact]
    public void A_new_record_has_its_keys_in_the_stored_order_and_the_next_id()
    {
        Given("buildings", "{'buildingCount':7}");
        Given("Buildings.Bank.lv1", "{'buildTime':60}");
        var bank = Unplaced<Bank>(10.5f, 11.5f);

        Assert.Equal("8", bank.initSetting());
        var expected = Json(
            "{'lv':0,'type':'Bank','printing':false,'harvestTime':0,'harvestMoney':0,'upgrading':true,"
                + $"'upgradeUntil':{Now + 60_000},'auto':100,'x':10,'y':12,'z':0,'rx':0,'ry':0,'rz':0,'sx':1,'sy':1,'sz':1}}"
        );
        Assert.Equal(expected.ToString(), bank.record.ToString());
        Assert.Equal(i.getBuildingMaxUpgrade() - 1, i.getBuildingUpgradeQuota());

        // With detection off, remitUpdate leaves the stored 12 alone. Once it is on, the same 11.5
        // is written as 11, so this path does not round as founding does.
        i.disablePositionDetect = true;
        bank.remitUpdate();
        Assert.Equal(12, bank.record.Num("y"));
        i.disablePositionDetect = false;
        bank.remitUpdate();
        Assert.Equal(11, bank.record.Num("y"));
    }

    [Fact]
    public void Every_kind_can_be_built_up_to_its_limit_and_no_further()
    {
        foreach (var type in Building.Types)
        {
            // The limit comes from the row of palace level 10, and buildings of earlier types stay
            // in place while later ones are tried. A limit of zero skips this loop, and the first
            // attempt is then the refused one.
            for (var count = 0; count < d.Buildings.Num($"Palace.lv10.max{type}"); count++)
                Assert.NotEqual("", place(type).initSetting());

            var before = d.buildings.ToString();
            var refused = place(type);
            // A refusal is an empty id rather than an exception, and the unchanged text of the
            // whole section shows that no record or count was written.
            Assert.Equal(("", false, before), (refused.initSetting(), refused.b, d.buildings.ToString()));
        }

        static Building place(string type) =>
            new Node().Attach(Assert.IsAssignableFrom<Building>(Building.create(type)));
    }

    /// <summary>
    /// The missing cap makes initSetting throw, and both sections must read as before. That holds
    /// only while the cap is read ahead of the first write to either section.
    /// </summary>
    [Fact]
    public void A_lab_without_its_first_cap_is_founded_with_nothing_changed()
    {
        d.Buildings.At("EvolutionLab.lv1").RemoveField("maxCivRes");
        var before = (d.buildings.ToString(), d.playerInfo.ToString());
        var lab = Unplaced<EvolutionLab>();

        Assert.ThrowsAny<Exception>(() => lab.initSetting());
        Assert.Equal(before, (d.buildings.ToString(), d.playerInfo.ToString()));
    }

    /// <summary>
    /// Each case spoils one requirement: palace level, civilization or material. The shortage is
    /// set after Built, so it meets only the upgrade, which must return quietly without marking the
    /// record or taking material.
    /// </summary>
    [Theory]
    [InlineData("buildings", "{'palaceLv':1}")]
    [InlineData("civilizations.civilization1", "{'curStat':0}")]
    [InlineData("playerInfo.material", "{'curPoints':3}")]
    public void An_upgrade_with_a_requirement_missing_takes_nothing(string path, string members)
    {
        var bank = Built<Bank>(level: 2);
        Given(path, members);
        var material = Held("material");

        bank.upgrade();

        Assert.Equal((false, material), (bank.record.Flag("upgrading"), Held("material")));
    }

    /// <summary>
    /// Half of 9 material is 4.5 and the price paid is 4, exactly what is held; a price of 5 would
    /// block the upgrade. Half of 10 seconds puts the end at Now + 5000, so 4999 is too early and
    /// one more millisecond completes it.
    /// </summary>
    [Fact]
    public void An_upgrade_is_paid_at_the_kings_price_and_completes_when_its_time_has_come()
    {
        var bank = Built<Bank>();
        Given("Buildings.Bank.lv2", "{'buildMaterial':9,'buildTime':10,'expGained':7}");
        Given("playerInfo.material", "{'curPoints':4}");
        Given("playerInfo", "{'prestige':0}");
        i.bm.kingPolicyBuff = Json("{'resourceBuildingResBuff':50,'resourceBuildingTimeBuff':50}");

        bank.upgrade();
        Assert.Equal(0, Held("material"));
        d.serverTime = Now + 4999;
        bank.checkUpgrade();
        Assert.Equal(1, bank.level);
        d.serverTime++;
        bank.checkUpgrade();
        // The repeated call must find nothing due, or the level would pass 2 and the 7 experience
        // would be paid twice.
        bank.checkUpgrade();
        Assert.Equal((2, 7L), (bank.level, d.playerInfo.Num("prestige")));
    }

    // The palace completes only while it is upgrading, and says whether it did; the others go by the end time alone.
    [Fact]
    public void A_due_level_completes_by_each_kinds_own_test_and_only_the_palace_reports_it()
    {
        var palace = Built<Palace>(level: 2);
        var camp = Built<Camp>();
        foreach (var building in new Building[] { palace, camp })
        {
            building.record.SetField("upgrading", false);
            building.record.SetField("upgradeUntil", 100);
        }

        Assert.False(palace.checkUpgrade());
        camp.checkUpgrade();
        Assert.Equal((2, 2), (palace.level, camp.level));

        palace.record.SetField("upgrading", true);
        Assert.True(palace.checkUpgrade());
        Assert.False(palace.checkUpgrade());
        Assert.Equal(3, palace.level);
    }

    [Fact]
    public void Stores_add_up_and_the_counter_keeps_the_highest_level()
    {
        var before = d.playerInfo.Num("material.maxPoints");
        // The lower level is built last on purpose: the cap grows by both rows, while warehouseLv
        // has to stay at 3 instead of following the latest building.
        Built<Warehouse>(level: 3);
        Built<Warehouse>(level: 1);

        var added = d.Buildings.Num("Warehouse.lv3.maxMaterial") + d.Buildings.Num("Warehouse.lv1.maxMaterial");
        Assert.Equal((before + added, 3L), (d.playerInfo.Num("material.maxPoints"), d.buildings.Num("warehouseLv")));
    }

    [Fact]
    public void The_palace_waits_for_the_players_level_and_sets_the_limits_of_its_own()
    {
        var palace = Built<Palace>(level: 4);
        Assert.Equal((4L, 4L), (d.buildings.Num("palaceLv"), d.playerInfo.Num("palaceLv")));
        Assert.Equal(d.Buildings.Num("Palace.lv4.maxTimeSand"), d.playerInfo.Num("timeSand.maxPoints"));

        // One level short of unlockPres is refused and the exact level is enough, so the
        // comparison includes its bound.
        d.playerInfo.SetField("prestigeLv", d.Buildings.Num("Palace.lv5.unlockPres") - 1);
        palace.upgrade();
        Assert.False(palace.record.Flag("upgrading"));
        d.playerInfo.Inc("prestigeLv", 1);
        palace.upgrade();
        Assert.True(palace.record.Flag("upgrading"));
    }

    /// <summary>
    /// The Swordsman row supplies attack and health, while price, phase and training time land on
    /// heavyInfantry. The stars needed for level 2 stand in the row of the current level, lv1, and
    /// having exactly 2 suffices.
    /// </summary>
    [Fact]
    public void A_barrack_level_unlocks_its_unit_at_an_exact_price_and_the_next_waits_for_its_stars()
    {
        Given("Units.Swordsman", "{'atk':1134,'health':276}");
        Given("Buildings.Barrack.lv1", "{'starNeed':2}");
        var barrack = Built<Barrack>();
        var heavy = d.units.At("heavyInfantry");
        Assert.Equal((1L, 1234L, 120L), (heavy.Num("unitPhase"), heavy.Num("price"), heavy.Num("trainTime")));

        barrack.upgrade();
        Assert.False(barrack.record.Flag("upgrading"));
        heavy.SetField("star", 2);
        barrack.upgrade();
        Assert.True(barrack.record.Flag("upgrading"));
    }
}
