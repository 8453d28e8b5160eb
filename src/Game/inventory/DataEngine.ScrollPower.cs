/*
 * Reads the stored power of a scroll, in the player's data or the brotherhood's, and derives its
 * quality. The static conversions hand over to Formulas, so a change to a threshold or cost
 * belongs there. Both single-scroll lookups go through scrollPowerIn and differ just in the holder
 * they pass.
 */
using System.Globalization;

namespace Halvereth.Game;

// A scroll's power, from 0 to 100, and the quality, star and activation cost that follow from it.
public sealed partial class DataEngine
{
    public const int MaxScrollPower = Formulas.MaxScrollPower;

    /// <summary>
    /// Upper bound of the ids that enter a unit's sum and its maximum.
    /// </summary>
    const int LastScrollOfPowerSums = 100;

    public static int scrollPowerToQuality(int power) => Formulas.scrollPowerToQuality(power);

    /// <summary>
    /// The colour number is the quality itself, so moving a quality threshold moves the colours
    /// too.
    /// </summary>
    public static int scrollPowerToColor(int power) => scrollPowerToQuality(power);

    public static int scrollPowerToStar(int power) => Formulas.scrollPowerToStar(power);

    public static int getScrollPowerInc(int power) => Formulas.getScrollPowerInc(power);

    public static int getScrollActivateComCount(int itemQuality) => Formulas.getScrollActivateComCount(itemQuality);

    public static int getBroScrollActivateComCount(int itemQuality) =>
        Formulas.getBroScrollActivateComCount(itemQuality);

    /// <summary>The number of a scroll's, compound scroll's, recipe's or item's identifier.</summary>
    public static int getNumberFromString(string str) =>
        int.Parse(
            str.Replace("recipe", "").Replace("scroll", "").Replace("item", "").Replace("compoundScroll", ""),
            CultureInfo.InvariantCulture
        );

    public int getScrollPower(string scrollType, string scrollIndex) => scrollPowerIn(d.db, scrollType, scrollIndex);

    public int getBroScrollPower(string scrollType, string scrollIndex) =>
        scrollPowerIn(d.brotherhood, scrollType, scrollIndex);

    public int getScrollQuality(string scrollType, string scrollIndex) =>
        scrollPowerToQuality(getScrollPower(scrollType, scrollIndex));

    /// <summary>The power of the player's scrolls that serve one unit, and the most that they can reach.</summary>
    public (int Sum, int Max) getUnitScrollPower(string unitName) => unitScrollPowerIn(d.db, unitName);

    (int Sum, int Max) unitScrollPowerIn(XSONObject holder, string unitName)
    {
        // Regular scrolls start at FirstRegularScroll because useScroll treats lower numbers as
        // magic scrolls; compound scrolls count from 1.
        List<int> powers =
        [
            .. powersOf(ScrollKind.Scroll, ScrollKind.FirstRegularScroll),
            .. powersOf(ScrollKind.Compound, 1),
        ];
        // Powers of 40, 0 and 100 give (140, 300): an unused scroll still raises the maximum.
        return (powers.Sum(), powers.Count * MaxScrollPower);

        // The player's catalogue decides which scrolls serve the unit, whichever holder supplies
        // the powers.
        IEnumerable<int> powersOf(ScrollKind kind, int first) =>
            from id in kind.Ids(first, LastScrollOfPowerSums)
            where d.db.At(kind.Catalogue).Find(id)?.Text("unlockUnit") == unitName
            select holder.IntOr($"{kind.Section}.{id}.power");
    }

    /// <summary>
    /// Returns 0 both for an unknown type and for a missing power, but logs just the latter, so
    /// callers cannot tell either from a true 0.
    /// </summary>
    static int scrollPowerIn(XSONObject holder, string scrollType, string scrollIndex)
    {
        if (ScrollKind.Find(scrollType) is not { } kind)
            return 0;
        if (holder.Find(kind.Section)?.Find(scrollIndex)?.Find("power") is { } power)
            return (int)power.n;
        xDebug.LogError($"无法获得卷轴 power scrollType {scrollType} scrollIndex {scrollIndex}");
        return 0;
    }
}
