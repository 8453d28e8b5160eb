/*
 * Prices a training order and carries it out. The cost methods copy the ordered amounts onto the
 * caller's sheet, and the writers then read them back from there to add costs per type, totals,
 * display texts and check flags. train takes its figures from that sheet alone and does not price
 * again, so a sheet filled before a change of balance, price or buff would charge the old figures.
 * Balances, population and owned units are kept in d and change together in train.
 */
namespace Halvereth.Game;

// Training is instant. An order names an amount of each unit type; a cost sheet prices it, and is then carried out.
public sealed partial class DataEngine
{
    /// <summary>Fills the cost sheet of an order for the city's army.</summary>
    public void getTrainCost(XSONObject trainData, XSONObject trainCostData)
    {
        // This call comes first because the population writer reads the amounts that it puts on
        // the sheet.
        getExpeditionTrainCost(trainData, trainCostData);
        writeTrainPopulation(trainCostData);
    }

    /// <summary>The same sheet without the population, of which the expedition's army takes none.</summary>
    public void getExpeditionTrainCost(XSONObject trainData, XSONObject trainCostData)
    {
        foreach (string type in UnitTypes.All)
            trainCostData.SetField(type + "Amount", trainData.Num(type + "Amount"));
        writeTrainMoney(trainCostData);
        writeTrainTimeSand(trainCostData);
    }

    /// <summary>Carries out a sheet that the caller has just filled: its checks are trusted.</summary>
    public bool train(XSONObject trainCostData)
    {
        bool isAffordable = CostSheet.passes(trainCostData);
        if (allowDebug)
            xDebug.Log(isAffordable ? "what what ><" : "what what ~~~~ <>");
        if (!isAffordable)
            return false;

        long money = trainCostData.Num("totalResourceCost");
        long timeSand = trainCostData.Num("totalTimeSandCost");
        // Money and time sand are balances and go down, while currentPopulation counts places in
        // use and goes up.
        d.playerInfo.Inc("money.curPoints", -money);
        d.playerInfo.Inc("timeSand.curPoints", -timeSand);
        d.playerInfo.Inc("currentPopulation", trainCostData.Num("totalPopulationCost"));
        foreach (string type in UnitTypes.All)
            d.units.At(type).Inc("own", trainCostData.Num(type + "Amount"));
        incDailyTaskNumber("task1", UnitTypes.All.Sum(type => trainCostData.Int(type + "Amount")));

        sync.setBuilding();
        sync.setUnits();
        syncLocalDB();
        // The server fights with the army of the last heartbeat.
        sync.bringHeartbeatForward();
        analysisEvent("TrainCost", "Train", "Money", money);
        analysisEvent("TrainCost", "Train", "TimeSand", timeSand);
        return true;
    }

    /// <summary>
    /// Rounds each type's cost before summing, so the total equals the sum of the costs on the
    /// sheet. MathF.Round takes halves to the even number: a factor of 0.5, a price of 25 and an
    /// amount of 1 give 12.5, which becomes 12, while an amount of 3 gives 37.5, which becomes 38.
    /// </summary>
    void writeTrainMoney(XSONObject sheet)
    {
        float factor = bm.getKingTrainMoneyBuff();
        if (allowDebug)
            xDebug.Log(" 训练 国王money buff " + factor);
        long total = writeCostsByType(
            sheet,
            "ResourceCost",
            (type, amount) => (long)MathF.Round(factor * (d.units.At(type).Num("price") * amount))
        );
        sheet.SetField("totalResourceCost", total);
        sheet.SetField("totalResourceCostStr", CostSheet.text(total));
        sheet.SetField("resourceCheck", d.playerInfo.Num("money.curPoints") >= total);
    }

    void writeTrainTimeSand(XSONObject sheet)
    {
        long full = writeCostsByType(
            sheet,
            "TimeSandCost",
            (type, amount) => amount * d.units.At(type).Num("trainTime")
        );
        bool isDiscounted = bm.isTSTrainBuffValid();
        // The discount applies to the sum, so the costs per type stay at full price and need not
        // add up to the total. A sum beyond the int range is held at 2147483647 instead of
        // wrapping to a negative cost.
        long total = isDiscounted ? bm.getTSTrainFinal(int.CreateSaturating(full)) : full;
        sheet.SetField("totalTimeSandCostOriginal", full);
        sheet.SetField("TSTrainBuffValid", isDiscounted);
        sheet.SetField("totalTimeSandCost", total);
        sheet.SetField("totalTimeSandCostOriginalStr", CostSheet.text(full));
        sheet.SetField("totalTimeSandCostStr", CostSheet.text(total));
        sheet.SetField("timeSandCheck", d.playerInfo.Num("timeSand.curPoints") >= total);
    }

    void writeTrainPopulation(XSONObject sheet)
    {
        long total = writeCostsByType(
            sheet,
            "PopulationCost",
            (type, amount) => getCurrentUnitPopulationByType(type) * amount
        );
        sheet.SetField("totalPopulationCost", total);
        sheet.SetField("totalPopulationCostStr", $"{CostSheet.text(total)}/{CostSheet.text(getFreePopulation())}");
        sheet.SetField("populationCheck", isPopulationEnough(int.CreateSaturating(total)));
    }

    /// <returns>The sum of the six costs.</returns>
    static long writeCostsByType(XSONObject sheet, string key, Func<string, long, long> costOfAmount)
    {
        // Expects the amounts on the sheet already, and stores each cost beside them under the
        // type's name plus the key.
        foreach (string type in UnitTypes.All)
            sheet.SetField(type + key, costOfAmount(type, sheet.Num(type + "Amount")));
        return UnitTypes.All.Sum(type => sheet.Num(type + key));
    }
}
