/*
 * Derives each unit's attack and health from its place in Roster and its Arm, and writes them as
 * increments per phase. Roster's order is the main input: it sets the barrack level, which sets
 * the worth, which the arm splits into attack and health. Generate also writes the new player's
 * record, where each arm starts at phase 0 with its finer statistics already filled in.
 * WorldWarTables reads the finished table, and the quests use Roster directly.
 */
using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The table <c>Units</c> and the new player's six locked unit types.</summary>
public sealed class UnitTables : IGenerator
{
    /// <summary>The client prices a unit at its attack plus its health divided by this.</summary>
    const double HealthPerCoin = 2.76;

    /// <summary>A unit type: the room that one unit takes, and how much of its worth lies in attack.</summary>
    /// <remarks>No attribute is 0, since strategies and buffs multiply them. Each type has an edge of its own.</remarks>
    public sealed record Arm(string Key, int Population, double AttackShare)
    {
        public int Speed { get; init; } = 100;
        public int Accuracy { get; init; } = 90;
        public int Splash { get; init; } = 10;
        public int CriticalOdds { get; init; } = 5;
        public int Evasion { get; init; } = 4;
        public int Armor { get; init; } = 10;
    }

    public sealed record Unit(string Name, Arm Arm)
    {
        /// <summary>
        /// Counted from 1, so Swordsman is 1 and Spearman 6; a unit outside Roster gets 0. The
        /// search compares records by value, so two equal entries would both get the first one's
        /// level. Inserting a unit raises the level, and so the worth, of those after it.
        /// </summary>
        public int BarrackLevel => Array.IndexOf(Roster, this) + 1;

        /// <summary>
        /// Counts the units of the same arm up to and including this one: Spearman is the second
        /// Heavy unit, so its phase is 2.
        /// </summary>
        public int Phase => Roster.Take(BarrackLevel).Count(unit => unit.Arm == Arm);

        double Worth => Pace.Grow(26, 1.155, BarrackLevel) * Arm.Population;

        public long TotalAttack => (long)Math.Round(Worth * Arm.AttackShare);

        /// <summary>
        /// The factor cancels the client's division, so attack plus health / 2.76 comes back to
        /// Worth, apart from rounding. An arm's AttackShare therefore shifts its strength without
        /// changing its price.
        /// </summary>
        public long TotalHealth => (long)Math.Round(Worth * (1 - Arm.AttackShare) * HealthPerCoin);
    }

    /// <summary>
    /// The arms must stay above Arms and Roster: static initialisers run in textual order, and
    /// those arrays would otherwise capture nulls.
    /// </summary>
    static readonly Arm Light = new("lightInfantry", 1, .55) { Accuracy = 110 };
    static readonly Arm Heavy = new("heavyInfantry", 1, .35) { Armor = 30 };
    static readonly Arm Cavalry = new("cavalry", 2, .45) { Speed = 160, CriticalOdds = 10 };
    static readonly Arm LongRange = new("longRange", 3, .65) { Splash = 80 };
    static readonly Arm Air = new("airForce", 5, .6) { Speed = 130, Evasion = 15 };
    static readonly Arm Navy = new("navy", 4, .45) { Splash = 40, Armor = 20 };

    public static readonly Arm[] Arms = [Light, Heavy, Cavalry, LongRange, Air, Navy];

    /// <summary>In the order in which the barrack's levels unlock them.</summary>
    public static readonly Unit[] Roster =
    [
        new("Swordsman", Heavy),
        new("Archer", Light),
        new("Chariot", Cavalry),
        new("Catapult", LongRange),
        new("Galley", Navy),
        new("Spearman", Heavy),
        new("Crossbowman", Light),
        new("Horseman", Cavalry),
        new("Pikeman", Heavy),
        new("Longbowman", Light),
        new("Arquebusier", Light),
        new("Warship", Navy),
        new("Grenadier", Heavy),
        new("Musketman", Light),
        new("Artillery", LongRange),
        new("Rifleman", Light),
        new("MachineGunner", Heavy),
        new("Tank", Cavalry),
        new("AirForce", Air),
        new("ModernLight", Light),
        new("ModernHeavy", Heavy),
        new("Battleship", Navy),
    ];

    public string Name => "tables/units";

    public void Generate(ContentFolder content)
    {
        content.WriteLines("tables/Units.json", Roster.Select(unit => (unit.Name, Row(unit))));

        var units = new JsonObject();
        foreach (var arm in Arms)
            units[arm.Key] = Locked(arm);
        units["broArmy"] = new JsonObject();
        content.WriteJson("tables/player/units.json", new JsonObject { ["units"] = units });
    }

    /// <summary>Attack and health are what the unit adds to the phase before it.</summary>
    static JsonNode Row(Unit unit)
    {
        // The first phase of an arm finds no predecessor and keeps its full totals. The
        // subtraction uses totals that are already rounded, so the rows up to a phase add up
        // exactly to that phase's TotalAttack and TotalHealth.
        var before = Roster.FirstOrDefault(other => other.Arm == unit.Arm && other.Phase == unit.Phase - 1);
        return new JsonObject
        {
            ["unitType"] = unit.Arm.Key,
            ["unitPhase"] = unit.Phase,
            ["population"] = unit.Arm.Population,
            ["atk"] = unit.TotalAttack - (before?.TotalAttack ?? 0),
            ["health"] = unit.TotalHealth - (before?.TotalHealth ?? 0),
            ["unlock"] = false,
        };
    }

    /// <summary>
    /// The speed, accuracy, splash, critical odds, evasion and armor of an arm are written here and
    /// not in the rows of Units, so a change to them reaches only this record.
    /// </summary>
    static JsonObject Locked(Arm arm) =>
        new()
        {
            ["unitPhase"] = 0,
            ["own"] = 0,
            ["price"] = 0,
            ["trainTime"] = 0,
            ["atk"] = 0,
            ["health"] = 0,
            ["def"] = 0,
            ["atkSpeed"] = arm.Speed,
            ["atkAccuracy"] = arm.Accuracy,
            ["atkSplash"] = arm.Splash,
            ["atkCriticalOdd"] = arm.CriticalOdds,
            ["atkCriticalTimes"] = 50,
            ["miss"] = arm.Evasion,
            ["armor"] = arm.Armor,
            ["morale"] = 30,
            ["rage"] = 15,
            ["united"] = 30,
            ["star"] = 1,
            ["power"] = 0,
            ["currentPower"] = 0,
            ["currentPowerMax"] = 0,
            ["currentPowerPercent"] = 0,
        };
}
