namespace Halvereth.Game;

// The battles section of an answer, and the attacks on the player that it reports.
public sealed partial class Sync
{
    /// <summary>
    /// The members of the battles section that the client owns: those that its heartbeat carries, and its reports.
    /// The rest are the server's. An answer that lacks one gets it at its end, in this order.
    /// </summary>
    static readonly string[] LocalBattleKeys =
    [
        "matchBattling",
        "matchBattlingTime",
        "matchBattlingUntil",
        "attackReports",
        "defenseReports",
        "aiNextAvaiable",
        "aiBattleCount",
        "battleCount",
    ];

    static readonly (string loot, string resource)[] LootedResources =
    [
        ("oppLootMoney", "money"),
        ("oppLootMaterial", "material"),
        ("oppLootCivRes", "civilizationRes"),
    ];

    void mergeBattles(XSONObject battles)
    {
        foreach (var key in LocalBattleKeys)
        {
            if (d.battles.GetField(key) is { } kept)
                battles.SetField(key, kept);
        }
        d.replaceSection("battles", battles);
        xDebug.Log("sync battles " + d.battles);
    }

    void takeDefenseReport(XSONObject report)
    {
        var urid = report.Text("urid");
        var reports = d.battles.At("defenseReports");
        // A report sent again because its delivery was not seen is applied once, since twice would take the
        // loot twice; so no stored copy is ever left to replace when the report is appended below.
        if (report.Flag("handled") || wasDelivered(urid) || reports.Items.Any(stored => stored.Text("urid") == urid))
        {
            xDebug.Log("收到重复defenseReport 数据 " + report);
            return;
        }

        i.u.ctlNoticeSystem.newDefenseReport = true;
        var mode = report.Text("mode");
        if (mode is "normal" or "target")
        {
            loseResources(report);
            if (report.GetField("defenderUnitsLost") is { } losses)
            {
                xDebug.Log(" 防御兵种损失情况 " + losses);
                loseUnits(losses, countsHeavyInfantry: true);
                i.loseBorrowedUnits(report.GetField("defenderBroUnitsLost"));
                setUnits();
            }
        }
        else if (mode == "broWar")
        {
            foreach (var (loot, _) in LootedResources)
                report.SetField(loot, 0);
            if (report.GetField("defenderUnitsLost") is { } losses)
            {
                loseUnits(losses, countsHeavyInfantry: false);
                setUnits();
            }
        }
        report.SetField("handled", true);
        reports.Add(report);
        xDebug.Log(report.ToString());
        rememberDelivery(urid);
    }

    /// <summary>The attacker cannot take more than is there now, and the report shows what was really lost.</summary>
    void loseResources(XSONObject report)
    {
        // The amounts are compared in single precision, as the rest of the game's arithmetic is.
        var losses = LootedResources
            .Select(entry =>
                (entry.loot, entry.resource, amount: Math.Min((int)report.Num(entry.loot), heldAsInt(entry.resource)))
            )
            .ToList();
        foreach (var (loot, resource, amount) in losses)
            d.playerInfo.At(resource).Inc("curPoints", -amount);
        foreach (var (loot, _, amount) in losses)
            report.SetField(loot, amount);
    }

    int heldAsInt(string resource)
    {
        float held = d.playerInfo.At(resource).Num("curPoints");
        return held >= int.MaxValue ? int.MaxValue : (int)held;
    }

    /// <summary>
    /// Takes each type's losses from what is owned; a loss above the owned count leaves none, and the increment says so.
    /// Only a raid's report counts the heavy infantry before and after.
    /// </summary>
    void loseUnits(XSONObject losses, bool countsHeavyInfantry)
    {
        foreach (var type in UnitTypes.All)
        {
            var units = d.units.At(type);
            var counted = countsHeavyInfantry && type == "heavyInfantry";
            if (counted)
                xDebug.Log(" 扣除之前 heavyInfantry " + units.Num("own"));
            if (losses.GetField(type) is { } lost)
                units.Inc("own", -lost.GetNumber());
            if (units.Num("own") <= 0)
                units.SetField("own", 0);
            if (counted)
                xDebug.Log(" 扣除之后 heavyInfantry " + units.Num("own"));
        }
        i.updateCurrentPopulation();
    }
}
