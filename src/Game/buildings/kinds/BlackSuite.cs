/*
 * Spies are kept as one number, currentAmount, in the building's record, and the level row sets
 * their limit and price. Training takes two calls: getTrainCost prices a request and notes on the
 * sheet whether the player can afford it, then train checks that sheet and charges it. Once a
 * second the timer completes upgrades and ends marches that are due.
 */
namespace Halvereth.Game;

/// <summary>The spy building: it holds spies and trains them, at once, for material and time sand.</summary>
public sealed partial class BlackSuite : Building
{
    bool isWorking => d.buildings.Num("blackSuiteLv") >= 1;

    XSONObject figures => levelRow(d.buildings.Int("blackSuiteLv"));

    public int getMaxSpyNumber() => isWorking ? figures.Int("maxSpies") : 0;

    public int getCurrentSpyNumber() => isWorking ? record.Int("currentAmount") : 0;

    /// <summary>Fills a cost sheet for the <c>trainSpies</c> of a request.</summary>
    public void getTrainCost(XSONObject trainData, XSONObject trainCostData)
    {
        if (!isWorking)
            return;
        var materialFactor = i.bm.getKingSpyMaterialBuff();
        xDebug.Log(" 训练间谍的资源消耗 buff " + materialFactor);
        var timeSandFactor = i.bm.getKingSpyTSBuff();
        xDebug.Log(" 训练间谍的时间消耗 buff " + timeSandFactor);

        var spies = trainData.Num("trainSpies");
        // The buff is rounded for one spy and then multiplied: 10 spies at 12 material with a
        // factor of 0.9 cost 10 x 11 = 110, not 108.
        var material = spies * nearest(figures.Num("trainMaterial") * materialFactor);
        var timeSand = spies * nearest(figures.Num("trainTime") * timeSandFactor);
        // A march sets the current number to 0, so the full capacity is free again as soon as the
        // spies leave.
        var room = getMaxSpyNumber() - getCurrentSpyNumber();

        trainCostData.SetField("trainSpies", spies);
        writeLine("totalResourceCost", material, "resourceCheck", d.playerInfo.Num("material.curPoints"));
        writeLine("totalTimeSandCost", timeSand, "timeSandCheck", d.playerInfo.Num("timeSand.curPoints"));
        writeLine("totalPopulationCost", spies, "populationCheck", room, "/" + u.getNumberText(room));

        // Each cost gets three entries: the number, its display text and whether it can be met.
        // For spies the available amount is the free room, shown after the cost as in 5/20.
        void writeLine(string key, long cost, string checkKey, long available, string suffix = "")
        {
            trainCostData.SetField(key, cost);
            trainCostData.SetField(key + "Str", u.getNumberText(cost) + suffix);
            trainCostData.SetField(checkKey, available >= cost);
        }
    }

    /// <summary>Trains the spies of a cost sheet, which the caller has just filled.</summary>
    public bool train(XSONObject trainCostData)
    {
        xDebug.Log("blackSuite train called --------");
        var spies = trainCostData.IntOr("trainSpies");
        // This must come before any change, as the totals below are charged just as the sheet
        // gives them and are not worked out again.
        if (!isWorking || spies < 1 || !CostSheet.passes(trainCostData))
            return false;
        xDebug.Log("blackSuite going to train +++++++++++ ");
        record.Inc("currentAmount", spies);
        d.playerInfo.Inc("material.curPoints", -trainCostData.Num("totalResourceCost"));
        d.playerInfo.Inc("timeSand.curPoints", -trainCostData.Num("totalTimeSandCost"));
        i.incDailyTaskNumber("task14", spies);
        markAndSave();
        return true;
    }

    public override void timerUpdate()
    {
        if (!elapses(ref timer, 1))
            return;
        checkUpgrade();
        checkMarch();
    }

    protected override void register() => u.blackSuiteObj = Node;

    protected override bool mayReach(int nextLv) => base.mayReach(nextLv) && checkCivilization(nextLv);

    protected override XSONObject firstExtras() =>
        new()
        {
            { "training", false },
            { "trainingAmount", 0 },
            { "harvestTime", 0 },
            { "currentAmount", 0 },
            { "marching", false },
            { "marchUntil", 0 },
            { "marchValue", 0 },
            { "marchSpy", 0 },
        };

    protected override XSONObject secondExtras() => new() { { "maxUnitQuene", 20 } };

    /// <summary>
    /// Training, departure and return each call this last, once their changes to the record and the
    /// player's resources are complete.
    /// </summary>
    void markAndSave()
    {
        i.sync.setBuilding();
        i.syncLocalDB();
    }
}
