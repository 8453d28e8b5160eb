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
    }

    void takeDefenseReport(XSONObject report)
    {
        var urid = report.Text("urid");
        var reports = d.battles.At("defenseReports");
        if (report.Flag("handled") || wasDelivered(urid) || reports.Items.Any(stored => stored.Text("urid") == urid))
        {
            xDebug.Log("收到重复defenseReport 数据 " + urid);
            return;
        }

        var mode = report.Text("mode");
        if (mode is "normal" or "target")
        {
            loseResources(report);
            loseUnits(report, withBorrowed: true);
        }
        else if (mode == "broWar")
        {
            foreach (var (loot, _) in LootedResources)
                report.SetField(loot, 0);
            loseUnits(report, withBorrowed: false);
        }
        report.SetField("handled", true);
        reports.Add(report);
        i.trimDefenseReports();
        rememberDelivery(urid);
        i.u.ctlNoticeSystem.newDefenseReport = true;
    }

    /// <summary>The attacker cannot take more than is there now, and the report shows what was really lost.</summary>
    void loseResources(XSONObject report)
    {
        var claims = LootedResources
            .Select(entry => (entry.loot, entry.resource, amount: report.Num(entry.loot)))
            .ToList();
        foreach (var (loot, resource, amount) in claims)
        {
            var store = d.playerInfo.At(resource);
            var loss = Math.Min(amount, store.Num("curPoints"));
            store.Inc("curPoints", -loss);
            report.SetField(loot, loss);
        }
    }

    void loseUnits(XSONObject report, bool withBorrowed)
    {
        if (report.GetField("defenderUnitsLost") is not { } losses)
            return;
        foreach (var type in UnitTypes.All)
        {
            var units = d.units.At(type);
            units.SetField("own", Math.Max(0, units.Num("own") - losses.NumOr(type)));
        }
        i.updateCurrentPopulation();
        if (withBorrowed)
            i.loseBorrowedUnits(report.GetField("defenderBroUnitsLost"));
        setUnits();
    }
}
