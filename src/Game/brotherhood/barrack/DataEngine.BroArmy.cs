namespace Halvereth.Game;

// The brotherhood's own army: its units, their room, and training, which is instant and paid from the common stock.
public sealed partial class DataEngine
{
    const int HighestBroBarrackRow = 30;

    public int getBroCurrentUnitPhaseByType(string unitType)
    {
        if (broUnit(unitType) is { } unit)
            return unit.Int("unitPhase");
        xDebug.LogError("bro unit data " + d.brotherhood.Find("units"));
        xDebug.LogError("unknown unitType  getBroCurrentUnitPhaseByType " + unitType);
        return 0;
    }

    public int getBroCurrentUnitPopulationByType(string unitType) =>
        getUnitPopulationByTypePhase(unitType, getBroCurrentUnitPhaseByType(unitType));

    public int getBroUnitOwnedByType(string unitType) => broUnitNumber(unitType, "own", nameof(getBroUnitOwnedByType));

    public int getBroCurrentUnitPriceByType(string unitType) => broUnit(unitType)?.Int("price") ?? 0;

    public int getBroCurrentUnitTimeSandByType(string unitType) => broUnit(unitType)?.Int("trainTime") ?? 0;

    public int getBroUnitAttribute(string unitType, string attrName) =>
        broUnitNumber(unitType, attrName, nameof(getBroUnitAttribute));

    public bool isBroUnitTypeUnlocked(string unitType) => getBroCurrentUnitPhaseByType(unitType) > 0;

    /// <summary>Whether the named unit is the brotherhood's current one of its type.</summary>
    public bool isBroUnitActive(string testType) => broPhasesPast(testType) == 0;

    public bool isBroUnitUnlocked(string testType) => broPhasesPast(testType) >= 0;

    public int getBroMaxPopulation() => d.brotherhood.Int("barrack.maxPopulation");

    public int getBroCurrentPopulation() => d.brotherhood.Int("barrack.currentPopulation");

    /// <summary>Negative when the army is over its cap.</summary>
    public int getBroPopulationLeft() => getBroMaxPopulation() - getBroCurrentPopulation();

    public bool isBroPopulationEnough(int addPopulation) =>
        d.brotherhood.Num("barrack.maxPopulation") - d.brotherhood.Num("barrack.currentPopulation") >= addPopulation;

    /// <summary>The cap at the barrack's highest level.</summary>
    public int getBroMaxLvPopulation() =>
        Enumerable
            .Range(1, HighestBroBarrackRow)
            .Select(level => d.brotherhood.Find($"Barrack.lv{level}"))
            .TakeWhile(row => row != null)
            .LastOrDefault()
            ?.Int("maxPopulation")
        ?? 0;

    public int updateBroCurrentPopulation()
    {
        int population = UnitTypes.All.Sum(type =>
            getBroUnitOwnedByType(type) * getBroCurrentUnitPopulationByType(type)
        );
        d.brotherhood.At("barrack").SetField("currentPopulation", population);
        return population;
    }

    /// <summary>Reprices a brotherhood record; null means the player's own.</summary>
    public void updateBroUnitPrice(XSONObject? x = null) => updateUnitPrice(x ?? d.brotherhood);

    /// <summary>Fills the cost sheet of an order. No buff applies.</summary>
    public void getBroTrainCost(XSONObject trainData, XSONObject trainCostData)
    {
        foreach (string type in UnitTypes.All)
            trainCostData.SetField(type + "Amount", trainData.Num(type + "Amount"));

        long money = writeTotal("ResourceCost", getBroCurrentUnitPriceByType);
        trainCostData.SetField("resourceCheck", getBrotherhoodMoney() >= money);
        long timeSand = writeTotal("TimeSandCost", getBroCurrentUnitTimeSandByType);
        trainCostData.SetField("timeSandCheck", getBrotherhoodTimeSand() >= timeSand);
        long population = writeTotal(
            "PopulationCost",
            getBroCurrentUnitPopulationByType,
            "/" + CostSheet.text(getBroPopulationLeft())
        );
        // Saturated: a total beyond 32 bits, cut to 32 bits, could wrap below the room left and pass.
        trainCostData.SetField("populationCheck", isBroPopulationEnough(int.CreateSaturating(population)));

        long writeTotal(string cost, Func<string, int> each, string suffix = "")
        {
            long total = writeCostsByType(trainCostData, cost, (type, amount) => amount * each(type));
            trainCostData.SetField($"total{cost}", total);
            // The text shows the whole total, which cut to 32 bits could read as a small or negative cost.
            trainCostData.SetField($"total{cost}Str", CostSheet.text(total) + suffix);
            return total;
        }
    }

    /// <summary>Carries out a sheet that the caller has just filled: its checks are trusted.</summary>
    public bool broTrain(XSONObject trainCostData)
    {
        // An order that the link would drop as a repeat is refused before it is paid for.
        if (!CostSheet.passes(trainCostData) || refuseRepeat(nameof(r.brotherhoodTrain)))
            return false;

        d.brotherhood.Inc("money", -trainCostData.Num("totalResourceCost"));
        d.brotherhood.Inc("timeSand", -trainCostData.Num("totalTimeSandCost"));
        d.brotherhood.Inc("barrack.currentPopulation", trainCostData.Num("totalPopulationCost"));
        foreach (string type in UnitTypes.All)
            d.brotherhood.Inc($"units.{type}.own", trainCostData.Num(type + "Amount"));
        if (allowDebug)
            xDebug.Log("trainCostData: " + trainCostData);
        r.brotherhoodTrain(trainCostData.ToBSONObject());
        return true;
    }

    public void brotherhoodTrainCallback(BSONObject reply) =>
        takeBrotherhoodReply(reply, nameof(brotherhoodTrainCallback));

    XSONObject? broUnit(string unitType) => d.brotherhood.Find("units")?.GetField(unitType);

    int broUnitNumber(string unitType, string field, string query)
    {
        if (broUnit(unitType) is { } unit)
            return unit.Int(field);
        xDebug.LogError("unknown unitType " + query);
        return 0;
    }

    int broPhasesPast(string unitName) =>
        getBroCurrentUnitPhaseByType(d.Units.At(unitName).Text("unitType")) - d.Units.At(unitName).Int("unitPhase");

    /// <summary>Whether a unit of the catalogue is the one that the brotherhood currently fields for its type.</summary>
    public bool isBrotherhoodUnitTypeActive(string testType)
    {
        var unit = d.Units.At(testType);
        return unit.Num("unitPhase") == d.brotherhood.At("units").At(unit.Text("unitType")).Num("unitPhase");
    }
}
