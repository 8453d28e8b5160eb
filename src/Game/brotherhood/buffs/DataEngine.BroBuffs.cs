/*
 * Answers what a member buff costs and whether it can be raised, and carries out the raise. Prices
 * follow from a buff's curLv, the resource from its resType, and the checks compare both with the
 * brotherhood's stock. broUpgradeBuff goes through canUpgradeBroBuff, changes the local data at
 * once and then sends what was paid.
 */
namespace Halvereth.Game;

// The thirteen member buffs, by their index as text, and the president's upgrade of one.
public sealed partial class DataEngine
{
    /// <summary>
    /// Takes nothing but the level, so two buffs at the same level cost the same amounts, though
    /// perhaps in different resources.
    /// </summary>
    public static (long Resource, long TimeSand) broBuffPrice(long curLv) => Formulas.broBuffPrice(curLv);

    public XSONObject getAllBroMemberBuffs() => d.brotherhood.At("memberBuff");

    public XSONObject getBroBuff(string index) => getAllBroMemberBuffs().At(index);

    public bool isBroBuffMaxLv(string index) => getBroBuff(index).Num("curLv") == getBroBuff(index).Num("maxLv");

    /// <summary>"money" or "material".</summary>
    public string getBroBuffResource(string index) => getBroBuff(index).Num("resType") == 0 ? "money" : "material";

    public long getBroBuffUpgradeResNr(string index) => broBuffPrice(getBroBuff(index).Num("curLv")).Resource;

    /// <summary>
    /// Compares with the stock of the buff's own resource, so the same price may be met for a money
    /// buff and not for a material one.
    /// </summary>
    public bool getBroBuffUpgradeResCheck(string index) =>
        d.brotherhood.NumOr(getBroBuffResource(index)) >= getBroBuffUpgradeResNr(index);

    public long getBroBuffUpgradeTimeSandNr(string index) => broBuffPrice(getBroBuff(index).Num("curLv")).TimeSand;

    public bool getBroBuffUpgradeTimeSandCheck(string index) =>
        getBrotherhoodTimeSand() >= getBroBuffUpgradeTimeSandNr(index);

    public int getBroBuffUpgradeBroLv(string index) => getBroBuff(index).Int("unlockLv");

    public bool getBroBuffUpgradeBroLvCheck(string index) => getBrotherhoodLv() >= getBroBuffUpgradeBroLv(index);

    /// <summary>
    /// The top level needs its own test, because the price is worked out from curLv without regard
    /// to maxLv.
    /// </summary>
    public bool canUpgradeBroBuff(string index) =>
        getBroBuffUpgradeResCheck(index)
        && getBroBuffUpgradeTimeSandCheck(index)
        && getBroBuffUpgradeBroLvCheck(index)
        && !isBroBuffMaxLv(index)
        && isPresident();

    public void broUpgradeBuff(string index)
    {
        if (!canUpgradeBroBuff(index))
            return;
        string resource = getBroBuffResource(index);
        // Read before curLv rises, as the price depends on it: a raise from level 4 costs
        // broBuffPrice(4), and after the raise the same calls would give broBuffPrice(5).
        var (cost, timeSand) = (getBroBuffUpgradeResNr(index), getBroBuffUpgradeTimeSandNr(index));
        d.brotherhood.Inc(resource, -cost);
        d.brotherhood.Inc("timeSand", -timeSand);
        getBroBuff(index).Inc("curLv", 1);
        r.brotherhoodUpgradeBuff(
            new BSONObject
            {
                { "resType", resource },
                { "resNeeded", cost },
                { "timeSandNeeded", timeSand },
                { "buffIndex", index },
            }
        );
    }

    /// <summary>
    /// Ends the wait whatever the reply says, and leaves the local data as broUpgradeBuff set it.
    /// </summary>
    public void brotherhoodUpgradeBuffCallback(BSONObject reply) => nonBlockingFinished = true;
}
