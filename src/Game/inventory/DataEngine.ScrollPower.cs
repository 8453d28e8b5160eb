using System.Globalization;

namespace Halvereth.Game;

// A scroll's power, from 0 to 100, and the quality, star and activation cost that follow from it.
public sealed partial class DataEngine
{
    public const int MaxScrollPower = 100;

    const int LastScrollOfPowerSums = 100;
    const int BroComponentFactor = 5;

    /// <summary>For qualities 1 to 5: the power at which the band ends, and that one activation, or star, adds.</summary>
    static readonly (int End, int Step)[] powerBands = [(10, 2), (25, 3), (45, 4), (70, 5), (MaxScrollPower, 6)];

    static readonly int[] componentsByQuality = [1, 3, 10, 30, 100];

    /// <summary>The quality 1 to 5; 0 for a negative power.</summary>
    public static int scrollPowerToQuality(int power) =>
        power < 0 ? 0 : Math.Min(powerBands.Length, 1 + powerBands.Count(band => power > band.End));

    public static int scrollPowerToColor(int power) => scrollPowerToQuality(power);

    /// <summary>The star, 0 to 5, within the quality.</summary>
    public static int scrollPowerToStar(int power)
    {
        if (power < 0)
            return 0;
        int band = scrollPowerToQuality(power) - 1;
        int start = band == 0 ? 0 : powerBands[band - 1].End;
        return (power - start) / powerBands[band].Step;
    }

    /// <summary>What an activation adds at this power; 0 once it is full.</summary>
    public static int getScrollPowerInc(int power) => powerBands.FirstOrDefault(band => power < band.End).Step;

    /// <summary>The copies of each component that one activation consumes.</summary>
    public static int getScrollActivateComCount(int itemQuality)
    {
        if (itemQuality >= 1 && itemQuality <= componentsByQuality.Length)
            return componentsByQuality[itemQuality - 1];
        xDebug.LogError("itemQuality 超过限制 " + itemQuality);
        return componentsByQuality[^1];
    }

    public static int getBroScrollActivateComCount(int itemQuality) =>
        BroComponentFactor * getScrollActivateComCount(itemQuality);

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
        List<int> powers =
        [
            .. powersOf(ScrollKind.Scroll, ScrollKind.FirstRegularScroll),
            .. powersOf(ScrollKind.Compound, 1),
        ];
        return (powers.Sum(), powers.Count * MaxScrollPower);

        IEnumerable<int> powersOf(ScrollKind kind, int first) =>
            from id in kind.Ids(first, LastScrollOfPowerSums)
            where d.db.At(kind.Catalogue).Find(id)?.Text("unlockUnit") == unitName
            select holder.IntOr($"{kind.Section}.{id}.power");
    }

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
