namespace Halvereth.Game;

/// <summary>One side of a battle, as the keys under which a report holds it.</summary>
public sealed record ReportSide(string Name, string Units, string Losses, string BorrowedLosses, string Buffs)
{
    public static readonly ReportSide Attacker = new(
        "attackerName",
        "attackerUnits",
        "unitsLost",
        "broUnitsLost",
        "attackerBuffList"
    );

    public static readonly ReportSide Defender = new(
        "defenderName",
        "defenderUnits",
        "defenderUnitsLost",
        "defenderBroUnitsLost",
        "defenderBuffList"
    );
}

/// <summary>The honour won or lost in a battle; hidden for a battle that was not fought for honour.</summary>
public sealed class ReportHonor : Node
{
    readonly Label honorNr = Figure();

    public ReportHonor() => Add(Amount("Honor", honorNr));

    public void show(XSONObject? change)
    {
        Shown = change != null;
        long honor = change?.n ?? 0;
        (honorNr.Text, honorNr.Color) = honor < 0 ? ($"{honor}", Theme.Bad) : ($"+{honor}", Theme.Good);
    }
}

/// <summary>What changed hands in a battle.</summary>
public static class ReportLoot
{
    static readonly (string Resource, string Key)[] Keys =
    [
        ("money", "oppLootMoney"),
        ("material", "oppLootMaterial"),
        ("timeSand", "oppLootTimeSand"),
        ("civilizationRes", "oppLootCivRes"),
        ("gem", "oppLootGem"),
    ];

    static UIEngine u => UIEngine.current;

    public static ResourceAmounts amounts(Layout layout) => new(layout, Keys.Select(entry => entry.Resource));

    /// <param name="plus">What stands between the loot and its bonus, which money and material have.</param>
    public static void showWon(this ResourceAmounts amounts, XSONObject report, string plus)
    {
        foreach (var (resource, key) in Keys)
        {
            long loot = report.NumOr(key);
            long? withBonus = report.Find(key + "WithReward")?.n;
            string bonus = withBonus is { } total ? plus + u.getGreenNumberText(total - loot) : "";
            amounts.show(resource, (withBonus ?? loot) == 0 ? null : u.getNumberText(loot) + bonus);
        }
    }

    /// <summary>An attacker's time sand and gems are no loss of the defender's.</summary>
    public static void showLost(this ResourceAmounts amounts, XSONObject report)
    {
        foreach (var (resource, key) in Keys.Where(entry => entry.Resource is not ("timeSand" or "gem")))
            amounts.show(resource, report.NumOr(key) is not 0 and var loss ? "-" + u.getNumberText(loss) : null);
    }
}
