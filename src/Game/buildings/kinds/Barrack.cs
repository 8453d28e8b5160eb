namespace Halvereth.Game;

/// <summary>Each of its levels unlocks a unit, which becomes the next phase of its unit type.</summary>
public sealed class Barrack : Building
{
    /// <summary>Where the loot caches' timer is put, so that they soon take in the new unit's scrolls.</summary>
    const float LootCacheHeadStart = 100;

    public float tickTimer;

    protected override bool countsHighestLevel => true;

    // Units rise through the barrack's levels and the inventory's scrolls, so these two have no work of their own.
    public void upgradeUnit() { }

    public void checkUnitScroll() { }

    public override void timerUpdate()
    {
        if (elapses(ref tickTimer, 1))
            checkUpgrade();
    }

    protected override void register() => u.barrackObj = Node;

    protected override void markChanged()
    {
        base.markChanged();
        i.sync.setUnits();
    }

    protected override XSONObject firstExtras() =>
        new()
        {
            { "training", false },
            { "trainingType", "" },
            { "trainingAmount", 0 },
            { "harvestTime", 0 },
        };

    protected override XSONObject secondExtras() => new() { { "maxUnitQuene", 20 } };

    protected override bool mayReach(int nextLv) => hasStars() && base.mayReach(nextLv) && checkCivilization(nextLv);

    protected override void onLevelReached(XSONObject row) => record.SetField("maxUnitQuene", row.Num("maxUnitQuene"));

    // The new unit comes after the level's experience.
    protected override void applyLevel(XSONObject row)
    {
        base.applyLevel(row);
        unlock(d.Units.At(row.Text("unlockUnit")));
    }

    protected override void onCompleted() => i.itemCacheTimer = LootCacheHeadStart;

    /// <summary>The unit of the present level must have earned its stars before the barrack moves on.</summary>
    bool hasStars()
    {
        var row = levelRow(level);
        var unitType = d.units.At(d.Units.At(row.Text("unlockUnit")).Text("unitType"));
        return !unitType.HasField("star") || unitType.Num("star") >= row.Num("starNeed");
    }

    void unlock(XSONObject unit)
    {
        unit.SetField("unlock", true);
        XSONObject.setWritable(nameof(d.Units), true);

        var unitType = d.units.At(unit.Text("unitType"));
        unitType.SetField("unitPhase", unit.Num("unitPhase"));
        unitType.SetField("currentPower", 0);
        unitType.SetField("currentPowerPercent", 0);
        unitType.SetField("star", 1);
        DataEngine.addUnitPhase(unitType, unit, MathF.Round);
    }
}
