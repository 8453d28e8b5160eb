/*
 * Makes the city and army of a computer-run side from one number, its strength. The strength picks
 * a barrack level, that level the palace it needs, and the palace bounds buildings, stocks,
 * prestige and strategies. An army comes from replaying the barrack's upgrades on a new unit
 * section, then sharing the strength out among the unlocked types at their prices. Build fills a
 * whole record, while ComputerArmy gives the units alone. The worth of full camps is priced once
 * per Tables object and cached, so later changes within that object go unnoticed.
 */
using System.Runtime.CompilerServices;

namespace Halvereth.Server;

/// <summary>Fills a new player's record with the city and the army that the tables give a player of some strength.</summary>
public static class ComputerCity
{
    /// <summary>What the scrolls behind each star after the first are taken to add to attack and health.</summary>
    const double GainPerStar = 0.12;

    const int StrategyStrengthPerPalace = 10;
    const int FirstStrategyPalace = 3;

    /// <summary>The strength of full camps at each barrack level, from 1.</summary>
    static readonly ConditionalWeakTable<Tables, long[]> FullArmies = [];

    /// <summary>The section <c>units</c> of an army of about this strength, for a side that is no player.</summary>
    public static BSONObject ComputerArmy(this World world, long strength) =>
        Army(world, BarrackFor(world.Tables, strength), strength);

    /// <summary>
    /// Meant for a fresh record: Stock adds to the limits already there, so a second call would add
    /// the capacity twice.
    /// </summary>
    internal static void Build(World world, BSONObject record, long strength)
    {
        var (tables, info) = (world.Tables, record.At("playerInfo"));
        // For a strength of 1000 the barrack is sized to a figure drawn from 1000 to 1400, so that
        // equal armies live in different cities. The army is still made for 1000.
        var barrack = BarrackFor(tables, (long)(strength * Between(world, 1, 1.4)));
        var palace = PalaceFor(tables, barrack);
        var units = Army(world, barrack, strength);

        record.SetField("units", units);
        record.At("buildings").SetField("barrackLv", barrack);
        record.At("buildings").SetField("palaceLv", palace);
        record.At("battles").SetField("gloryMedals", DrawHonour(world, barrack));
        info.SetField("palaceLv", palace);
        info.SetField("prestige", (long)(Prestige(tables, palace) * Between(world, 0.6, 1)));
        info.SetField("militaryPower", strength);
        info.SetField(
            "currentPopulation",
            UnitTypes.All.Sum(type => units.At(type).Num("own") * Room(tables, units, type))
        );
        // Full camps are valued at an average price per room, so an army leaning towards types
        // that are cheap for their room can outgrow them. The limit then rises to the population.
        info.SetField(
            "maxPopulation",
            Math.Max(info.Num("currentPopulation"), Capacity(tables, "Camp", "maxPopulation", palace))
        );

        Stock("money", "Treasury", "maxMoney");
        Stock("material", "Warehouse", "maxMaterial");
        Stock("civilizationRes", "EvolutionLab", "maxCivRes");

        var mostSteps = palace < FirstStrategyPalace ? 0 : palace;
        foreach (var strategy in record.At("strategies").Items)
        {
            // Next leaves out its bound, hence the added one: palace 5 draws 0 to 50 in tens,
            // palace 2 only 0.
            strategy.SetField("raw", world.Random.Next(mostSteps + 1) * StrategyStrengthPerPalace);
            strategy.SetField("strength", strategy.Num("raw"));
        }

        void Stock(string resource, string building, string figure)
        {
            var stock = info.At(resource);
            stock.Inc("maxPoints", Capacity(tables, building, figure, palace));
            stock.SetField("curPoints", (long)(stock.Num("maxPoints") * Between(world, 0.3, 0.9)));
        }
    }

    /// <summary>
    /// With ceilings of 100 at level 0 and 600 at the barrack's level, this draws from 150 to just
    /// under 475.
    /// </summary>
    internal static long DrawHonour(World world, int barrack)
    {
        var ceiling = (int level) => world.Tables.Settings.Num($"pvpControl.maxHonor{level}");
        return (long)((ceiling(barrack) - ceiling(0)) * Between(world, 0.3, 0.95));
    }

    /// <summary>
    /// Goes by the highest barrack level that the palace allows, or level 1 if there is none. A
    /// palace of int.MaxValue thus means the last level.
    /// </summary>
    internal static long FullStrength(Tables tables, int palace) =>
        FullArmy(tables, BarrackLevels(tables).LastOrDefault(level => PalaceFor(tables, level) <= palace, 1));

    /// <summary>
    /// Both callers choose the barrack with BarrackFor, so strength exceeds full camps only at the
    /// last level. Twice the worth of full camps then doubles each unlocked type's attack and
    /// health.
    /// </summary>
    static BSONObject Army(World world, int barrack, long strength)
    {
        var tables = world.Tables;
        var units = UnlockedUnits(tables, barrack);

        // Beyond what the camps hold, strength comes from better units.
        Improve(units, Math.Max(1, (double)strength / FullArmy(tables, barrack)));
        var shares = UnlockedTypes(units)
            .Select(type => (Unit: units.At(type), Weight: Between(world, 0.4, 1.6)))
            .ToList();
        var (left, weightLeft) = ((double)strength, shares.Sum(share => share.Weight));

        // The dearest first, so that the cheapest make up for the rounding.
        foreach (var (unit, weight) in shares.OrderByDescending(share => share.Unit.Num("price")))
        {
            // Each type takes its weight's share of what is left, so the last takes all the rest.
            // With 1000, equal weights and prices of 300 and 70, the first gets 500 / 300, rounded
            // to 2, and the second 400 / 70, rounded to 6. Rounding up can overspend, and the
            // floor of zero keeps later counts from going negative.
            var count = (long)Math.Round(Math.Max(0, left) * weight / weightLeft / unit.Num("price"));
            unit.SetField("own", count);
            (left, weightLeft) = (left - count * unit.Num("price"), weightLeft - weight);
        }
        return units;
    }

    /// <summary>Replays the barrack's upgrades. A type has the stars that the barrack asked of it to go on.</summary>
    static BSONObject UnlockedUnits(Tables tables, int barrack)
    {
        var units = tables.NewSection("units");
        for (var level = 1; level <= barrack; level++)
        {
            var step = Level(tables, "Barrack", level);
            var row = tables["Units"].At(step.Text("unlockUnit"));
            var unit = units.At(row.Text("unitType"));
            // When a later level unlocks another phase of the same type, phase and star are
            // replaced but attack and health add up over the phases.
            unit.SetField("unitPhase", row.Num("unitPhase"));
            unit.SetField("star", level < barrack ? step.Num("starNeed") : 1);
            unit.Inc("atk", row.Num("atk"));
            unit.Inc("health", row.Num("health"));
        }
        // Waits for the loop, since only then is each star final. Three stars give 1 + 0.12 * 2 =
        // 1.24 times the summed stats.
        Improve(units, unit => 1 + GainPerStar * (unit.Num("star") - 1));
        return units;
    }

    static void Improve(BSONObject units, double factor) => Improve(units, _ => factor);

    static void Improve(BSONObject units, Func<BSONObject, double> factor)
    {
        foreach (var unit in UnlockedTypes(units).Select(units.At))
        {
            unit.SetField("atk", unit.Num("atk") * factor(unit));
            unit.SetField("health", unit.Num("health") * factor(unit));
            unit.SetField("price", Formulas.calculatePrice(unit.Int("atk"), unit.Int("health")));
            unit.SetField("trainTime", Formulas.calcTrainTime(unit.Int("price")));
        }
    }

    /// <summary>
    /// If full camps are worth 1000, 4000 and 9000 at three levels, 2500 gives level 2 and 20000
    /// the last, level 3.
    /// </summary>
    static int BarrackFor(Tables tables, long strength) =>
        BarrackLevels(tables)
            .FirstOrDefault(level => FullArmy(tables, level) >= strength, BarrackLevels(tables).Last());

    /// <summary>
    /// The first call prices every level. PriceFullArmy builds on UnlockedUnits and not on Army,
    /// which would ask for this very figure.
    /// </summary>
    static long FullArmy(Tables tables, int barrack) =>
        FullArmies.GetValue(tables, _ => [.. BarrackLevels(tables).Select(level => PriceFullArmy(tables, level))])[
            barrack - 1
        ];

    static long PriceFullArmy(Tables tables, int barrack)
    {
        var units = UnlockedUnits(tables, barrack);
        // Types count equally. Prices of 100 for 1 room and 600 for 4 give 100 and 150 per room,
        // so 200 rooms are worth 125 * 200 = 25000.
        var pricePerRoom = UnlockedTypes(units)
            .Average(type => units.At(type).Num("price") / (double)Room(tables, units, type));
        return (long)(pricePerRoom * Capacity(tables, "Camp", "maxPopulation", PalaceFor(tables, barrack)));
    }

    static IEnumerable<string> UnlockedTypes(BSONObject units) =>
        UnitTypes.All.Where(type => units.At(type).Num("unitPhase") > 0);

    static long Room(Tables tables, BSONObject units, string type) =>
        UnitTypes.NameOf(type, units.At(type).Int("unitPhase")) is { } name
            ? tables["Units"].At(name).Num("population")
            : 0;

    /// <summary>
    /// Counts the rows, so the table must hold lv1 upwards without gaps.
    /// </summary>
    static IEnumerable<int> BarrackLevels(Tables tables) =>
        Enumerable.Range(1, tables["Buildings"].At("Barrack").Count);

    static int PalaceFor(Tables tables, int barrack) => Level(tables, "Barrack", barrack).Int("unlockPalaceLv");

    /// <summary>A figure summed over as many buildings of a kind, as high, as the palace allows.</summary>
    static long Capacity(Tables tables, string building, string figure, int palace) =>
        Level(tables, "Palace", palace).Num("max" + building)
        * (LevelsWithin(tables, building, palace).LastOrDefault()?.Num(figure) ?? 0);

    /// <summary>
    /// Sums every level reached, not just the highest: four buildings with levels worth 10, 20 and
    /// 30 give 240.
    /// </summary>
    static long Prestige(Tables tables, int palace) =>
        tables["Buildings"]
            .keys.Where(building => building != "Palace")
            .Sum(building =>
                Level(tables, "Palace", palace).Num("max" + building)
                * LevelsWithin(tables, building, palace).Sum(level => level.Num("expGained"))
            );

    /// <summary>
    /// Keeps the table's order, in which Capacity takes the last level as the highest.
    /// </summary>
    static IEnumerable<BSONObject> LevelsWithin(Tables tables, string building, int palace) =>
        tables["Buildings"].At(building).Items.Where(level => level.NumOr("unlockPalaceLv") <= palace);

    static BSONObject Level(Tables tables, string building, int level) =>
        tables["Buildings"].At(building).At($"lv{level}");

    static double Between(World world, double low, double high) => low + (high - low) * world.Random.NextDouble();
}
