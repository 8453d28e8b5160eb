namespace Halvereth.Generators;

/// <summary>
/// The curves that set the game's pace. Every table prices its goods against these, so that one change here moves the
/// whole economy. Waits are seconds in the first quarter of an hour, minutes around palace 5 and hours from palace 8;
/// at three visits a day the last palace takes under three weeks. After a change, run <c>./dev progress</c>.
/// </summary>
public static class Pace
{
    public const int PalaceLevels = 10;
    public const int BuildingLevels = 20;

    /// <summary>What the player can store of money and of material before any treasury or warehouse.</summary>
    public const int StartingStorage = 5000;

    /// <summary>Banks, factories and camps allowed at each palace level, from 0.</summary>
    public static readonly int[] Producers = [0, 1, 2, 2, 3, 3, 3, 4, 4, 4, 4];

    /// <summary>Treasuries and warehouses allowed at each palace level, from 0.</summary>
    public static readonly int[] Stores = [0, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3];

    // One building at one of its twenty levels.

    /// <summary>
    /// Minutes of income while the player sits at the game, and hours of it once a visit starts only a few upgrades.
    /// Hence the steep middle: on an even curve the stores are always full from the second day on, and loot is worthless.
    /// </summary>
    public static double BuildMaterial(double level) =>
        Through(level, (1, 150), (2, 250), (6, 3600), (8, 16_000), (12, 400_000), (14, 1_300_000), (20, 5_500_000));

    /// <summary>The longest still fit between two visits of a day.</summary>
    public static double BuildSeconds(double level) => Through(level, (1, 5), (16, 6900), (20, 18_000));

    public static double Experience(double level) => 40 * Math.Pow(level, 1.5);

    /// <summary>A multiple of 20, since a minute's yield is paid in twenty whole parts.</summary>
    public static long YieldPerMinute(int level) => (long)Math.Round(Grow(200, 1.15, level) / 20) * 20;

    /// <summary>The stores together hold about three upgrades of their level, and late in the game a night's income.</summary>
    public static long Capacity(double level) =>
        Nice(Through(level, (1, 4000), (2, 5800), (6, 28_000), (10, 330_000), (14, 1_600_000), (20, 6_500_000)));

    public static long CampPopulation(int level) => Nice(Grow(60, 1.2, level));

    public static long CivResPerMinute(int level) => Nice(Grow(10, 1.15, level));

    public static long CivResCapacity(int level) => Nice(Grow(300, 1.45, level));

    // A city that has built all that its palace allows.

    public static int TopBuildingLevel(int palace) => palace * BuildingLevels / PalaceLevels;

    /// <summary>Money, and likewise material.</summary>
    public static long IncomePerHour(int palace) => Producers[palace] * YieldPerMinute(TopBuildingLevel(palace)) * 60;

    /// <summary>Money, and likewise material.</summary>
    public static long Storage(int palace) => StartingStorage + Stores[palace] * Capacity(TopBuildingLevel(palace));

    public static long Population(int palace) => Producers[palace] * CampPopulation(TopBuildingLevel(palace));

    /// <summary>Steeper at first than later: from the arena on, the army that wins material is trained with it.</summary>
    public static long TimeSandPerSecond(int palace) => Nice(Through(palace, (1, 5), (5, 25), (10, 75)));

    public static long TimeSandStorage(int palace) => Nice(Grow(4000, 1.85, palace));

    /// <summary>The palace level that a building of <paramref name="levels"/> levels needs for one of them.</summary>
    public static int PalaceFor(int level, int levels) => (level * PalaceLevels + levels - 1) / levels;

    public static double Grow(double first, double factor, double level) => first * Math.Pow(factor, level - 1);

    /// <summary>Grows by an even factor from each point to the next.</summary>
    static double Through(double level, params (int Level, double Value)[] points)
    {
        var next = Math.Clamp(points.Count(point => point.Level < level), 1, points.Length - 1);
        var (from, to) = (points[next - 1], points[next]);
        return from.Value * Math.Pow(to.Value / from.Value, (level - from.Level) / (to.Level - from.Level));
    }

    /// <summary>Rounds to two significant digits, as a price that a player can remember.</summary>
    public static long Nice(double value)
    {
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(1, value))) - 1));
        return (long)(Math.Round(value / unit) * unit);
    }
}
