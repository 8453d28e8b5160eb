namespace Halvereth.Common;

// A scroll's power, from 0 to 100, and the quality, star, activation cost and price that follow from it.
public static partial class Formulas
{
    public const int MaxScrollPower = 100;

    public const int ItemSellPrice = 5000;

    const int BroComponentFactor = 5;

    /// <summary>For qualities 1 to 5: the power at which the band ends, and that one activation, or star, adds.</summary>
    static readonly (int End, int Step)[] powerBands = [(10, 2), (25, 3), (45, 4), (70, 5), (MaxScrollPower, 6)];

    static readonly int[] componentsByQuality = [1, 3, 10, 30, 100];

    /// <summary>The share of its scrolls' full power at which a unit gains its second to fifth star.</summary>
    static readonly float[] unitStarThresholds = [0.1f, 0.3f, 0.5f, 0.8f];

    /// <summary>The quality 1 to 5; 0 for a negative power.</summary>
    public static int scrollPowerToQuality(int power) =>
        power < 0 ? 0 : Math.Min(powerBands.Length, 1 + powerBands.Count(band => power > band.End));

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

    public static int getUnitStarByPercent(float powerPercent) =>
        1 + unitStarThresholds.Count(threshold => powerPercent >= threshold);

    public static long scrollSellPrice(long money, int itemLv) => (long)(money * Math.Pow(2, itemLv - 1));

    /// <summary>Where the count of a stack lies, below the database's root or below the brotherhood.</summary>
    public static string stackPath(string itemType, string itemIndex, int itemLv) =>
        ScrollKind.Find(itemType) is { } kind
            ? $"{kind.Section}.{itemIndex}.lv{itemLv}Count"
            : $"items.{itemIndex}.count";
}
