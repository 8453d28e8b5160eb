using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The level tables <c>Buildings</c> and the new player's empty city.</summary>
public sealed class BuildingTables : IGenerator
{
    const int Builders = 3;
    const int SpyPalaceLevel = 3;

    /// <summary>From here on a barrack level asks its unit's second star. A third would take over a hundred wins a level.</summary>
    const int FirstStarLevel = 3;

    /// <summary>
    /// The share of all that could be built by then that the next palace level asks for. A newcomer who has not yet
    /// learnt to build every kind twice still finds the early levels open, and the arena and the expedition with them.
    /// People who read the guide and look around reach the second player level at about minute 17, the third at about
    /// 25 and the fifth at about 30, and are most of the way to the sixth at 37: so the palace levels that open the
    /// arena, the expedition and the world war ask for the second, the third and the sixth, the arena and the expedition
    /// come within the first half hour, and the world war within the first hour.
    /// </summary>
    static double PalaceDemand(int palace) =>
        palace switch
        {
            BattleTables.ArenaPalace => .2,
            BattleTables.ExpeditionPalace => .12,
            BattleTables.WorldWarPalace => .14,
            _ => Math.Clamp(.2 * palace - .2, .1, .9),
        };

    /// <summary>
    /// A newcomer buys whatever they can afford, and raises the palace only once it is the cheapest thing left. So the
    /// levels that open the arena, the expedition and the world war climb evenly from the second, at two, three and
    /// four times its price, and come among the upgrades that the level before allows instead of after all of them.
    /// Each fits the starting stores and the one warehouse that the guide builds: a newcomer does not know that a price
    /// above the stores asks for a bigger warehouse. The curve would ask thirty times the fourth level's price for the
    /// world war's.
    /// </summary>
    static double PalaceMaterial(int palace, double price)
    {
        var second = BuildMaterial(Palace.Rank(2)) * Palace.Weight;
        return palace switch
        {
            BattleTables.ArenaPalace or BattleTables.ExpeditionPalace or BattleTables.WorldWarPalace => Math.Min(
                price,
                (palace - 1) * second
            ),
            _ => price,
        };
    }

    /// <summary>The client's player level is the root of the experience divided by this.</summary>
    const int ExperiencePerLevelSquared = 200;

    /// <param name="Weight">Its cost, time and experience against those of a bank.</param>
    /// <param name="Allowed">How many a palace level allows, for a kind that may stand more than once.</param>
    sealed record Kind(
        string Name,
        int Levels,
        double Weight,
        Func<int, JsonObject> Figures,
        int FirstPalace = 1,
        int[]? Allowed = null
    )
    {
        public int PalaceLevel(int level) => Math.Max(FirstPalace, PalaceFor(level, Levels));

        public int Count(int palace) => palace < FirstPalace ? 0 : Allowed?[palace] ?? 1;

        /// <summary>The place of a level on the common curves. A kind that comes late starts further up them.</summary>
        public double Rank(int level)
        {
            if (FirstPalace <= 1)
                return double.Lerp(1, BuildingLevels, (level - 1.0) / (Levels - 1));

            // The levels that its first palace allows share the two places of that palace.
            var place = (double)level * BuildingLevels / Levels;
            var top = TopBuildingLevel(FirstPalace);
            return Math.Max(place, double.Lerp(top - 2, top, place / top));
        }

        public long Gain(int level) => Nice(Experience(Rank(level)) * Weight);
    }

    static readonly Kind Palace = new("Palace", PalaceLevels, 1.5, PalaceFigures, FirstPalace: 0);

    static readonly Kind[] Kinds =
    [
        new("Bank", BuildingLevels, 1, BankFigures, Allowed: Producers),
        new("Barrack", UnitTables.Roster.Length, 1.4, BarrackFigures),
        new("BlackSuite", PalaceLevels, 1, SpyFigures, SpyPalaceLevel),
        new("Camp", BuildingLevels, .9, lv => new() { ["maxPopulation"] = CampPopulation(lv) }, Allowed: Producers),
        new("Cemetery", BuildingLevels, .6, _ => [], FirstPalace: 4),
        new("EvolutionLab", BuildingLevels, 1.2, LabFigures),
        new("Factory", BuildingLevels, 1, lv => new() { ["auto"] = YieldPerMinute(lv) }, Allowed: Producers),
        new("ForeignMinistry", BuildingLevels, .7, _ => [], FirstPalace: 2),
        new("Intelligence", PalaceLevels, .6, _ => [], SpyPalaceLevel),
        Palace,
        new("Treasury", BuildingLevels, .8, lv => new() { ["maxMoney"] = Capacity(lv) }, Allowed: Stores),
        new("Warehouse", BuildingLevels, .8, lv => new() { ["maxMaterial"] = Capacity(lv) }, Allowed: Stores),
    ];

    static IEnumerable<Kind> UnderPalace => Kinds.Where(kind => kind != Palace);

    public string Name => "tables/buildings";

    public void Generate(ContentFolder content)
    {
        var tables = new JsonObject();
        foreach (var kind in Kinds)
        {
            var rows = new JsonObject();
            for (var level = kind == Palace ? 0 : 1; level <= kind.Levels; level++)
                rows[$"lv{level}"] = level == 0 ? PalaceFigures(0) : Row(kind, level);
            tables[kind.Name] = rows;
        }
        content.WriteJson("tables/Buildings.json", tables);
        content.WriteJson("tables/player/buildings.json", new JsonObject { ["buildings"] = EmptyCity() });
    }

    static JsonObject Row(Kind kind, int level)
    {
        var row = kind.Figures(level);
        var price = BuildMaterial(kind.Rank(level)) * kind.Weight;
        row["buildMaterial"] = Nice(kind == Palace ? PalaceMaterial(level, price) : price);
        row["buildTime"] = Nice(BuildSeconds(kind.Rank(level)) * kind.Weight);
        row["expGained"] = kind.Gain(level);
        row["unlockPalaceLv"] = kind == Palace ? 0 : kind.PalaceLevel(level);
        row["unlockPres"] = kind == Palace ? PlayerLevelForPalace(level) : 0;
        row["unlockCiv"] = CivilizationTables.NeededFor(kind.Name, level);
        return row;
    }

    static int PlayerLevelForPalace(int palace)
    {
        var withinReach = UnderPalace.Sum(kind =>
            kind.Count(palace - 1)
            * Enumerable.Range(1, kind.Levels).Where(level => kind.PalaceLevel(level) < palace).Sum(kind.Gain)
        );
        return (int)Math.Sqrt(withinReach * PalaceDemand(palace) / ExperiencePerLevelSquared);
    }

    static JsonObject PalaceFigures(int level)
    {
        var row = new JsonObject
        {
            ["auto"] = level == 0 ? 0 : TimeSandPerSecond(level),
            ["maxTimeSand"] = TimeSandStorage(Math.Max(1, level)),
            ["maxAtkTimes"] = 10 + level,
            ["maxPalace"] = 1,
        };
        foreach (var kind in UnderPalace)
            row[$"max{kind.Name}"] = kind.Count(level);
        return row;
    }

    /// <summary>Alchemy takes four hours and yields what the bank mints in two, or what a treasury holds.</summary>
    static JsonObject BankFigures(int level) =>
        new()
        {
            ["auto"] = YieldPerMinute(level),
            ["print"] = Nice(Math.Min(YieldPerMinute(level) * 120, Capacity(level))),
        };

    static JsonObject BarrackFigures(int level) =>
        new()
        {
            ["unlockUnit"] = UnitTables.Roster[level - 1].Name,
            ["starNeed"] = level < FirstStarLevel ? 1 : 2,
            ["maxUnitQuene"] = 20 * level,
        };

    static JsonObject SpyFigures(int level) =>
        new()
        {
            ["name"] = $"spySkill{level}",
            ["maxSpies"] = 5 * level,
            ["trainMaterial"] = Nice(Grow(120, 1.5, level)),
            ["trainTime"] = Nice(Grow(60, 1.4, level)),
        };

    static JsonObject LabFigures(int level) =>
        new() { ["auto"] = CivResPerMinute(level), ["maxCivRes"] = CivResCapacity(level) };

    static JsonObject EmptyCity()
    {
        var city = new JsonObject { ["buildingCount"] = 0, ["maxUpgrade"] = Builders };
        foreach (var stem in Kinds.Select(kind => char.ToLowerInvariant(kind.Name[0]) + kind.Name[1..]))
        {
            city[$"{stem}Nr"] = 0;
            city[$"{stem}Lv"] = 0;
        }
        return city;
    }
}
