/*
 * These are the brotherhood's timed jobs: printing money, raising its barrack and training units.
 * Each starts by storing a due time and its details in the shared brotherhood record, and a
 * matching check method later applies the result and clears the time. Barrack upgrades and
 * training are paid from the treasury when they start, whereas printing costs nothing and pays out
 * at its check.
 */
namespace Halvereth.Game;

// Timed work on the brotherhood's treasury and barrack. The ministry's clock does not run these checks.
public sealed partial class ForeignMinistry
{
    const float PrintedShare = 0.1f;

    public bool printMoney()
    {
        if (brotherhood.FlagOr("printing") || brotherhood.Num("money") < brotherhood.NumOr("reserve"))
            return false;
        brotherhood.SetField("printing", true);
        brotherhood.SetField("harvestTime", afterShortWait());
        // The gain is fixed at the start: a treasury of 5,000 prints 500, even if its money
        // changes before the harvest.
        brotherhood.SetField("harvestMoney", (long)(brotherhood.Num("money") * PrintedShare));
        i.syncLocalDB();
        return true;
    }

    /// <summary>Credits a print run that has fallen due. The treasury stays marked as printing.</summary>
    public bool checkHarvest()
    {
        if (!hasCome(brotherhood.NumOr("harvestTime")))
            return false;
        brotherhood.Inc("money", brotherhood.Num("harvestMoney"));
        brotherhood.SetField("harvestMoney", 0);
        brotherhood.SetField("harvestTime", 0);
        i.syncLocalDB();
        return true;
    }

    public void upgradeBarrack()
    {
        var next = brotherhood.At($"Barrack.lv{brotherhood.Num("barrackLv") + 1}");
        // The order matters, since payFromTreasury takes the money as it answers. A brotherhood
        // whose level is too low is turned away before it pays.
        if (brotherhood.Num("lv") < next.Num("unlockBrotherhoodLv") || !payFromTreasury(next.Num("buildMaterial")))
            return;
        brotherhood.SetField("barrackUpgrading", true);
        brotherhood.SetField("barrackUpgradeUntil", d.serverTime + next.Num("buildTime") * SecondMs);
    }

    public void checkBarrackUpgrade()
    {
        if (!hasCome(brotherhood.NumOr("barrackUpgradeUntil")))
            return;
        // The level must rise first, because the lookup below uses the new level to find the unit
        // it unlocks.
        brotherhood.Inc("barrackLv", 1);
        brotherhood.SetField("barrackUpgrading", false);
        brotherhood.SetField("barrackUpgradeUntil", 0);

        var unit = brotherhood.At("Units").At(brotherhood.Text($"Barrack.lv{brotherhood.Num("barrackLv")}.unlockUnit"));
        unit.SetField("unlock", true);
        // Units with a capital holds the unit definitions, and units in lower case the state of
        // each unit type. Fractions are rounded down here, while the player's own barrack passes
        // MathF.Round.
        DataEngine.addUnitPhase(brotherhood.At("units").At(unit.Text("unitType")), unit, MathF.Floor);
    }

    public bool train(string unitType, int amount)
    {
        var units = brotherhood.At("units").At(unitType);
        if (brotherhood.FlagOr("barrackTraining") || !payFromTreasury(units.Num("price") * amount))
            return false;
        brotherhood.SetField("barrackTraining", true);
        brotherhood.SetField("barrackTrainType", unitType);
        brotherhood.SetField("barrackTrainAmount", amount);
        // The training time is in seconds, and the clock in milliseconds.
        brotherhood.SetField("barrackTrainFinish", d.serverTime + amount * units.Num("trainTime") * SecondMs);
        i.syncLocalDB();
        return true;
    }

    public bool checkTraining()
    {
        if (!hasCome(brotherhood.NumOr("barrackTrainFinish")))
            return false;
        // The type and amount were stored when training began, so the check needs no arguments and
        // credits what was paid for.
        brotherhood.Inc($"units.{brotherhood.Text("barrackTrainType")}.own", brotherhood.Num("barrackTrainAmount"));
        brotherhood.SetField("barrackTraining", false);
        brotherhood.SetField("barrackTrainFinish", 0);
        i.syncLocalDB();
        return true;
    }

    /// <summary>
    /// Tests and withdraws in one step, and a price equal to the whole treasury is accepted.
    /// Callers put it last among their conditions so that a refusal costs nothing.
    /// </summary>
    bool payFromTreasury(long price)
    {
        if (brotherhood.Num("money") < price)
            return false;
        brotherhood.Inc("money", -price);
        return true;
    }
}
