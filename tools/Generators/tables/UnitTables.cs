using System.Text.Json.Nodes;

namespace Halvereth.Generators;

/// <summary>The table <c>Units</c> and the new player's six locked unit types.</summary>
public sealed class UnitTables : IGenerator
{
    /// <summary>The client prices a unit at its attack plus its health divided by this.</summary>
    const double HealthPerCoin = 2.76;

    /// <summary>A unit type: the room that one unit takes, and how much of its worth lies in attack.</summary>
    public sealed record Arm(string Key, int Population, double AttackShare);

    public sealed record Unit(string Name, Arm Arm)
    {
        public int BarrackLevel => Array.IndexOf(Roster, this) + 1;

        public int Phase => Roster.Take(BarrackLevel).Count(unit => unit.Arm == Arm);

        double Worth => Pace.Grow(26, 1.155, BarrackLevel) * Arm.Population;

        public long TotalAttack => (long)Math.Round(Worth * Arm.AttackShare);

        public long TotalHealth => (long)Math.Round(Worth * (1 - Arm.AttackShare) * HealthPerCoin);
    }

    static readonly Arm Light = new("lightInfantry", 1, .55);
    static readonly Arm Heavy = new("heavyInfantry", 1, .35);
    static readonly Arm Cavalry = new("cavalry", 2, .45);
    static readonly Arm LongRange = new("longRange", 3, .65);
    static readonly Arm Air = new("airForce", 5, .6);
    static readonly Arm Navy = new("navy", 4, .45);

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
            units[arm.Key] = Locked();
        units["broArmy"] = new JsonObject();
        content.WriteJson("tables/player/units.json", new JsonObject { ["units"] = units });
    }

    /// <summary>Attack and health are what the unit adds to the phase before it.</summary>
    static JsonNode Row(Unit unit)
    {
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

    static JsonObject Locked() =>
        new()
        {
            ["unitPhase"] = 0,
            ["own"] = 0,
            ["price"] = 0,
            ["trainTime"] = 0,
            ["atk"] = 0,
            ["health"] = 0,
            ["atkSpeed"] = 100,
            ["atkAccuracy"] = 90,
            ["atkSplash"] = 0,
            ["atkCriticalOdd"] = 5,
            ["atkCriticalTimes"] = 2,
            ["miss"] = 0,
            ["armor"] = 0,
            ["morale"] = 0,
            ["rage"] = 0,
            ["united"] = 0,
            ["star"] = 1,
            ["power"] = 0,
            ["currentPower"] = 0,
            ["currentPowerMax"] = 0,
            ["currentPowerPercent"] = 0,
        };
}
