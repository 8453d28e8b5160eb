namespace Halvereth.Tests;

/// <summary>
/// What one table asks of another: the names and levels exist, and the prices fit the stores. Scrolls, quests and the
/// king have such checks beside their rules, and <see cref="CityTableTests"/> plays the buildings through.
/// </summary>
public sealed class TableReferenceTests : RulesTest
{
    int TopPalace => Levels("Palace").Count;

    [Fact]
    public void Every_name_and_level_that_a_table_refers_to_exists()
    {
        var barrackUnits = Levels("Barrack").Select(row => row.Text("unlockUnit")).ToList();
        Assert.Equal(d.Units.keys, barrackUnits);
        Assert.All(d.Units.Members, unit => Assert.Equal(unit.Key, UnitTypes.NameOf(unit.Value.Text("unitType"), unit.Value.Int("unitPhase"))));
        Assert.All(UnitTypes.UnlockingBarrackLv, type => Assert.Equal(UnitTypes.NameOf(type.Key, 1), barrackUnits[type.Value - 1]));

        Assert.Equal(Building.Types.Order(), d.Buildings.keys.Order());
        foreach (var row in Building.Types.SelectMany(Levels))
        {
            Assert.InRange(row.Num("unlockPalaceLv"), 0, TopPalace);
            Assert.InRange(row.Num("unlockCiv"), 0, Civilization.Count);
        }
        foreach (var id in Civilization.Ids)
            Assert.Subset(Civilization.Ids.ToHashSet(), i.getCivilizationPredecessors(id).ToHashSet());

        Assert.Equal(Army.StrategyNames.Order(), d.gameSettings.At("strategyControl").keys.Order());
        Assert.All(d.gameSettings.At("strategyControl").Items, level => Assert.InRange(level.n, 1, Levels("Intelligence").Count));
        foreach (var (_, level) in d.gameSettings.At("pvpControl").Members.Where(each => each.Key.EndsWith("UnlockPalaceLv")))
            Assert.InRange(level.n, 1, TopPalace);
    }

    [Fact]
    public void Every_barrack_level_has_campaigns_of_units_that_exist()
    {
        Assert.Equal(Enumerable.Range(1, CampaignOpponent.TopBarrackLv), d.Campaigns.Items.Select(row => row.Int("unlockBarrackLv")).Distinct());
        ContentIndex.AssertNone(
            from campaign in d.Campaigns.Members
            from type in UnitTypes.All
            where campaign.Value.Num(type + "Own") > 0 && UnitTypes.NameOf(type, campaign.Value.Int(type + "Phase")) == null
            select $"{campaign.Key} {type}",
            "Unknown units"
        );
    }

    [Theory]
    [InlineData("resControlv2.th{0}")]
    [InlineData("battleTS.th{0}Match")]
    [InlineData("resRobPercent.th{0}")]
    [InlineData("civRobPercent.th{0}")]
    [InlineData("betControl.goldControl.{0}")]
    [InlineData("betControl.gemControl.{0}")]
    public void Settings_by_palace_level_have_every_level(string path) =>
        Assert.All(Enumerable.Range(1, TopPalace), palace => d.gameSettings.At(string.Format(path, palace)));

    [Fact]
    public void Every_price_fits_the_stores_of_the_palace_level_that_offers_it() =>
        ContentIndex.AssertNone(
            from price in Prices()
            let room = Room(price.Resource, price.Palace)
            where price.Amount > room
            select $"{price.Good}: {price.Amount} {price.Resource}, and palace {price.Palace} holds {room}",
            "Out of reach"
        );

    IEnumerable<(string Good, int Palace, string Resource, long Amount)> Prices()
    {
        foreach (var type in Building.Types)
        foreach (var (before, row) in Levels(type).Index())
            yield return ($"{type} {before + 1}", type == "Palace" ? before : row.Int("unlockPalaceLv"), "material", row.Num("buildMaterial"));

        foreach (var (key, row) in d.Civilizations.Members)
            yield return (key, PalaceFor("EvolutionLab", row.Int("evolutionLabLv")), "civilizationRes", row.Num("civilizationRes"));

        foreach (var row in Levels("BlackSuite"))
        {
            var (palace, spies) = (row.Int("unlockPalaceLv"), row.Num("maxSpies"));
            yield return (row.Text("name"), palace, "material", spies * row.Num("trainMaterial"));
            yield return (row.Text("name"), palace, "timeSand", spies * row.Num("trainTime"));
        }

        foreach (var (strength, step) in d.Strategies.Members.Where(row => row.Value.HasField("upgradeTime")))
        {
            yield return ("Strategy " + strength, TopPalace, "material", step.Num("upgradeMaterial"));
            yield return ("Strategy " + strength, TopPalace, "civilizationRes", step.Num("upgradeCivRes"));
        }

        for (var palace = 1; palace <= TopPalace; palace++)
        {
            yield return ("Ten bets", palace, "money", BtnBet.StakesOfTenTimes * d.gameSettings.Num($"betControl.goldControl.{palace}"));
            yield return ("A search", palace, "timeSand", d.gameSettings.Num($"battleTS.th{palace}Match"));
        }
        yield return ("A brotherhood", PalaceFor("ForeignMinistry", 1), "money", d.gameSettings.Num("brotherhoodPirce"));
    }

    /// <summary>The cap of a city that has built all that its palace allows.</summary>
    long Room(string resource, int palace)
    {
        return resource switch
        {
            "money" => d.playerInfo.Num("money.maxPoints") + Sum("Treasury", "maxMoney"),
            "material" => d.playerInfo.Num("material.maxPoints") + Sum("Warehouse", "maxMaterial"),
            "civilizationRes" => Sum("EvolutionLab", "maxCivRes"),
            _ => d.Buildings.Num($"Palace.lv{palace}.maxTimeSand"),
        };

        long Sum(string type, string figure) =>
            d.Buildings.Num($"Palace.lv{palace}.max{type}")
            * (Levels(type).LastOrDefault(row => row.Num("unlockPalaceLv") <= palace)?.Num(figure) ?? 0);
    }

    int PalaceFor(string type, int level) => d.Buildings.Int($"{type}.lv{level}.unlockPalaceLv");

    List<XSONObject> Levels(string type) => [.. d.Buildings.At(type).Members.Where(row => row.Key != "lv0").Select(row => row.Value)];
}
