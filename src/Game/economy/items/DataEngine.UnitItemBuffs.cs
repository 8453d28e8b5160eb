namespace Halvereth.Game;

// The bought packages that raise the attack or the health of one unit type, or of all, for a day or a week.
public sealed partial class DataEngine
{
    /// <summary>In percent.</summary>
    public int getUnitItemAtkBuff(string unitType) => unitItemPercent(unitType, "Atk");

    public int getUnitItemHealthBuff(string unitType) => unitItemPercent(unitType, "Health");

    public long getUnitItemAtkBuffCountdown(string unitType) => unitItemCountdown(unitType, "Atk");

    public long getUnitItemHealthBuffCountdown(string unitType) => unitItemCountdown(unitType, "Health");

    int unitItemPercent(string unitType, string stat) =>
        runningUnitPackages(unitType, stat).Sum(package => d.gameSettings.Int($"itemControl.{package}.buffEffect"));

    // A week's package is shown before a day's.
    long unitItemCountdown(string unitType, string stat) =>
        runningUnitPackages(unitType, stat)
            .OrderByDescending(package => package.EndsWith("7Day", StringComparison.Ordinal))
            .Select(package => d.buff.Num(package) - d.serverTime)
            .FirstOrDefault();

    IEnumerable<string> runningUnitPackages(string unitType, string stat) =>
        BattleRules.unitItemPackages(unitType, stat).Where(package => d.buff.Find(package)?.n >= d.serverTime);
}
