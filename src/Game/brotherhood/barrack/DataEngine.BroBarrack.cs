/*
 * Raises the brotherhood's barrack by one level in the local data and sends a request about it.
 * upgradeBroBarrack first asks unmetBroBarrackConditions, which leans on UIEngine's checks, and
 * those call back into the getters here for the next level's figures. With nothing unmet it pays,
 * raises the level and the cap, has unlockBroUnit improve the unit, and sends the resulting
 * values. The reply comes to brotherhoodBarrackUpgradeCallback, which changes no barrack data.
 */
namespace Halvereth.Game;

// The brotherhood's barrack. Each level is bought at once, raises the army's cap and unlocks one unit.
public sealed partial class DataEngine
{
    const string BroUpgradeRefused = "联盟升级 条件不满足 ";

    /// <summary>
    /// Worked out anew at each read, so it moves with barrackLv: at level 3 it gives Barrack.lv4.
    /// </summary>
    XSONObject nextBroBarrack => d.brotherhood.At($"Barrack.lv{getBroBarrackLv() + 1}");

    public int getBroBarrackLv() => d.brotherhood.Int("barrackLv");

    public int getBroBarrackUpgradeMaterial() => nextBroBarrack.Int("buildMaterial");

    public int getBroBarrackUpgradeTimeSand() => nextBroBarrack.Int("buildTime");

    public int getBroBarrackUpgradeBrotherhoodLv() => nextBroBarrack.Int("unlockBrotherhoodLv");

    /// <summary>A refusal is only logged; an upgrade raises the barrack's level at once.</summary>
    public void upgradeBroBarrack()
    {
        if (unmetBroBarrackConditions() is { Count: > 0 } unmet)
        {
            xDebug.LogError(BroUpgradeRefused);
            foreach (string condition in unmet)
                xDebug.LogError(condition + " 条件不满足 ");
            return;
        }

        xDebug.LogError("联盟升级 条件满足 ");
        // Held before barrackLv rises: from level 3 this is Barrack.lv4, while a read of
        // nextBroBarrack after the raise would give lv5, with another cap and unit.
        var (level, brotherhood) = (nextBroBarrack, d.brotherhood);
        brotherhood.Inc("material", -level.Num("buildMaterial"));
        brotherhood.Inc("timeSand", -level.Num("buildTime"));
        brotherhood.Inc("barrackLv", 1);
        brotherhood.Inc("barrack.currentLv", 1);
        updateBroCurrentPopulation();
        brotherhood.At("barrack").SetField("maxPopulation", level.Num("maxPopulation"));
        string unitType = unlockBroUnit(brotherhood.At("Units").At(level.Text("unlockUnit")));
        r.brotherhoodBarrackUpgrade(broBarrackUpgradeData(level, unitType));
        syncLocalDB();
    }

    public void brotherhoodBarrackUpgradeCallback(BSONObject reply)
    {
        if (reply.TextOr("request") == "success")
            u.toastSuccess("BroBarrackUpgraded");
        // The wait ends for a failed reply too; only the toast depends on success.
        u.waiting = false;
        nonBlockingFinished = true;
    }

    List<string> unmetBroBarrackConditions()
    {
        // Returns early because at the top level there is no next record to read the figures below
        // from.
        if (u.isBroBarrackMaxLv())
            return ["isMax"];
        xDebug.LogError(
            $"broMaterialNeeded {getBroBarrackUpgradeMaterial()} broMaterial {getBrotherhoodMaterial()}"
                + $" broTimeSandNeeded {getBroBarrackUpgradeTimeSand()} broTimeSand {getBrotherhoodTimeSand()}"
        );
        (string Name, bool Holds)[] conditions =
        [
            ("broLv", u.getBroBarrackUpgradeBrotherhoodLvCheck()),
            ("broMaterial", u.getBroBarrackUpgradeMaterialCheck()),
            ("broTimeSand", u.getBroBarrackUpgradeTimeSandCheck()),
            ("isPresident", isPresident()),
        ];
        return [.. conditions.Where(condition => !condition.Holds).Select(condition => condition.Name)];
    }

    /// <returns>The unit's type.</returns>
    string unlockBroUnit(XSONObject unit)
    {
        // "Units" holds what a level unlocks and "units" the army's own records; only the capital
        // tells them apart. The phase is replaced, while atk and health are added to: 10 atk and
        // an unlock worth 5 make 15.
        var record = d.brotherhood.At("units").At(unit.Text("unitType"));
        record.SetField("unitPhase", unit.Num("unitPhase"));
        record.Inc("atk", unit.Num("atk"));
        record.Inc("health", unit.Num("health"));
        updateUnitPrice(d.brotherhood);
        updateUnitTrainTime(d.brotherhood);
        return unit.Text("unitType");
    }

    /// <summary>
    /// Has to run after the changes, as it reads them back: newLv is the level already raised.
    /// </summary>
    BSONObject broBarrackUpgradeData(XSONObject level, string unitType)
    {
        var upgradeData = new BSONObject
        {
            { "material", level.Num("buildMaterial") },
            { "timeSand", level.Num("buildTime") },
            { "newLv", getBroBarrackLv() },
            { "maxPopulation", getBroMaxPopulation() },
            { "currentPopulation", getBroCurrentPopulation() },
            { "unitType", unitType },
        };
        foreach (string field in (string[])["unitPhase", "atk", "health", "price", "trainTime"])
            upgradeData.SetField(field, d.brotherhood.Num($"units.{unitType}.{field}"));
        return upgradeData;
    }
}
