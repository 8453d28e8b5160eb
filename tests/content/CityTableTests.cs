namespace Halvereth.Tests;

public sealed class CityTableTests : BuildingTest
{
    [Fact]
    public void Every_civilization_has_its_icon_its_texts_and_a_place_of_its_own()
    {
        Assert.Equal(Civilization.Ids.Select(Civilization.keyOf), d.Civilizations.keys);
        Assert.Equal(d.Civilizations.keys, d.civilizations.keys);
        ContentIndex.AssertSprites(d.Civilizations.Items.Select(row => row.Text("civName")));
        ContentIndex.AssertTexts(Civilization.Ids.SelectMany(id => (string[])["civilizationName" + id, "civilizationDesc" + id]));
        ContentIndex.AssertTexts(Civilization.Bonuses.Values.Select(bonus => bonus.Attribute));
        Assert.Distinct(d.Civilizations.Items.Select(row => (row.Num("tier"), row.Num("lane"))));
    }

    /// <summary>Plays with full stores and no waiting, so that only a cap or a requirement out of reach can stop it.</summary>
    [Fact]
    public void A_new_player_can_build_every_level_and_evolve_every_civilization()
    {
        Given("buildings", "{'palaceLv':0}");
        foreach (var state in d.civilizations.Items)
            state.SetField("curStat", 0);
        List<Building> city = [];

        for (long experience = -1; experience < d.playerInfo.Num("prestige"); )
        {
            experience = d.playerInfo.Num("prestige");
            d.playerInfo.SetField("prestigeLv", (long)Math.Sqrt(experience / 200.0));
            foreach (var building in Building.Types.Select(Building.create).OfType<Building>())
            {
                if (d.Buildings.Num($"Palace.lv{d.buildings.Num("palaceLv")}.max{building.type}") > 0 && new Node().Attach(building).initSetting() != "")
                    city.Add(building);
            }
            city.ForEach(Raise);
            city.OfType<EvolutionLab>().ToList().ForEach(EvolveAll);
        }

        ContentIndex.AssertNone(city.Where(CanGrow).Select(building => $"{building.type} {building.level}"), "Stuck");
        Assert.Equal(Building.Types.Count, city.DistinctBy(building => building.type).Count());
        Assert.All(Civilization.Ids, id => Assert.True(i.hasCivilizationEvolved(id)));
    }

    bool CanGrow(Building building) => d.Buildings.At(building.type).HasField($"lv{building.level + 1}");

    void Raise(Building building)
    {
        Fill("material");
        foreach (var unitType in UnitTypes.All)
            d.units.At(unitType).SetField("star", 5);
        if (building.level > 0 && CanGrow(building))
            building.upgrade();
        if (building.record.Flag("upgrading"))
            building.doUpgrade();
    }

    void EvolveAll(EvolutionLab lab)
    {
        lab.checkUnlock();
        foreach (var (id, state) in i.civilizationStates())
        {
            Fill("civilizationRes");
            if (Civilization.stageOf(state) == Civilization.Stage.Unlocked)
                lab.evolve(id);
        }
        d.serverTime += DayMs;
        lab.checkEvolution();
    }

    void Fill(string resource) =>
        d.playerInfo.At(resource).SetField("curPoints", d.playerInfo.Num($"{resource}.maxPoints"));
}
