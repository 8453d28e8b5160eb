namespace Halvereth.Game;

// The bought packages that raise the attack or the health of one unit type, or of all, for a day or a week.
public sealed partial class DataEngine
{
    /// <summary>In percent.</summary>
    public int getUnitItemAtkBuff(string unitType) => unitItemPercent(unitType, "Atk");

    public int getUnitItemHealthBuff(string unitType) => unitItemPercent(unitType, "Health");

    /// <summary>The bonus of another player's record, as a fraction, by the own clock and settings.</summary>
    public float getUnitItemAtkBuff(XSONObject pointer, string unitType) =>
        pointer.Find("buff.allAtk1Day") == null ? 0 : unitItemPercent(pointer, unitType, "Atk") / Percent;

    public float getUnitItemHealthBuff(XSONObject pointer, string unitType) =>
        pointer.Find("buff.allHealth1Day") == null ? 0 : unitItemPercent(pointer, unitType, "Health") / Percent;

    public long getUnitItemAtkBuffCountdown(string unitType) => unitItemCountdown(unitType, "Atk");

    public long getUnitItemHealthBuffCountdown(string unitType) => unitItemCountdown(unitType, "Health");

    int unitItemPercent(string unitType, string stat) => unitItemPercent(d.db, unitType, stat);

    int unitItemPercent(XSONObject player, string unitType, string stat) =>
        runningUnitPackages(player, unitType, stat)
            .Sum(package => d.gameSettings.Int($"itemControl.{package}.buffEffect"));

    // A week's package is shown before a day's.
    long unitItemCountdown(string unitType, string stat) =>
        runningUnitPackages(d.db, unitType, stat)
            .OrderByDescending(package => package.EndsWith("7Day", StringComparison.Ordinal))
            .Select(package => d.buff.Num(package) - d.serverTime)
            .FirstOrDefault();

    IEnumerable<string> runningUnitPackages(XSONObject player, string unitType, string stat) =>
        BattleRules
            .unitItemPackages(unitType, stat)
            .Where(package => player.Find("buff." + package)?.n >= d.serverTime);
}
