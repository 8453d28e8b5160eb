namespace Halvereth.Game;

/// <summary>Can summon undead, in proportion to its level and its loot total.</summary>
public sealed class Cemetery : Building
{
    const float UndeadPerLevelAndLoot = 0.5f;

    protected override bool isUnique => true;

    public bool summon()
    {
        if (record.Flag("summoning") || record.Num("summonUntil") >= d.serverTime)
            return false;
        record.SetField("summoning", true);
        record.SetField("summonUntil", afterShortWait());
        record.SetField("harvestTime", afterShortWait());
        i.syncLocalDB();
        return true;
    }

    /// <summary>Ends a summoning that has fallen due, and adds its undead.</summary>
    public bool checkHarvest()
    {
        if (!hasCome(record.Num("harvestTime")))
            return false;
        var risen = (long)(level * UndeadPerLevelAndLoot * record.Num("totalLoot"));
        d.units.SetField("undead", d.units.NumOr("undead") + risen);
        // The harvest ends the summoning, which would otherwise pay again every second.
        record.SetField("summoning", false);
        record.SetField("harvestTime", 0);
        i.syncLocalDB();
        return true;
    }

    public override void timerUpdate()
    {
        if (!elapses(ref timer, 1))
            return;
        checkUpgrade();
        checkHarvest();
    }

    protected override XSONObject secondExtras() =>
        new()
        {
            { "summoning", false },
            { "harvestTime", 0 },
            { "summonUntil", 0 },
            { "totalLoot", 0 },
        };
}
