namespace Halvereth.Game;

// The battles section of an answer, and the attacks on the player that it reports.
public sealed partial class Sync
{
    /// <summary>The members of the battles section that the client owns; the rest are the server's.</summary>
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
                loseUnits(losses);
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
                loseUnits(losses);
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

    void loseUnits(XSONObject losses)
    {
        foreach (var type in UnitTypes.All)
        {
            var units = d.units.At(type);
            if (type == "heavyInfantry")
                xDebug.Log(" 扣除之前 heavyInfantry " + units.Num("own"));
            units.SetField("own", Math.Max(0, units.Num("own") - losses.NumOr(type)));
            if (type == "heavyInfantry")
                xDebug.Log(" 扣除之后 heavyInfantry " + units.Num("own"));
        }
        i.updateCurrentPopulation();
    }
}
