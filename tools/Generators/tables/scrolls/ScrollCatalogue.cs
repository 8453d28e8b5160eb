namespace Halvereth.Generators;

/// <summary>
/// The scrolls of each unit and the parts that they consume. Loot is spread over the scrolls of all six current units,
/// so each further scroll slows every barrack level: a second star takes about five loot draws for each scroll in play.
/// </summary>
public static class ScrollCatalogue
{
    public const int FirstRegularNumber = 18;

    /// <summary>The materials, in the order of their item numbers. Units of one age share a few, so few are wasted.</summary>
    public enum Part
    {
        Timber = 1,
        Hide,
        Bronze,
        Rope,
        Iron,
        Feather,
        Linen,
        Gunpowder,
        Lead,
        Brass,
        Steel,
        Oil,
        Lens,
        Wire,
    }

    /// <summary>What a scroll teaches: a share of the unit's attack or health, and points of one finer statistic.</summary>
    public sealed record Lesson(string Name, string MainStat, string FineStat);

    public sealed record Scroll(string Key, string Unit, Lesson Lesson, Part Part1, Part Part2)
    {
        public string Id => $"scroll{FirstRegularNumber + Array.IndexOf(Scrolls, this)}";

        public string Sprite => "scroll" + Key;
    }

    /// <summary>Joins the two scrolls of a unit, and teaches both their lessons.</summary>
    public sealed record Compound(string Key, string Unit)
    {
        public string Id => $"compoundScroll{1 + Array.IndexOf(Compounds, this)}";

        public string Sprite => "codex" + Key;

        public Scroll First => Scrolls.First(scroll => scroll.Unit == Unit);

        public Scroll Second => Scrolls.Last(scroll => scroll.Unit == Unit);
    }

    static readonly Lesson Edge = new("Edge", "atk", "atkCriticalOdd");
    static readonly Lesson Aim = new("Aim", "atk", "atkAccuracy");
    static readonly Lesson Speed = new("Speed", "atk", "atkSpeed");
    static readonly Lesson Blast = new("Blast", "atk", "atkSplash");
    static readonly Lesson Fury = new("Fury", "atk", "rage");
    static readonly Lesson Guard = new("Guard", "health", "armor");
    static readonly Lesson Cover = new("Cover", "health", "miss");
    static readonly Lesson Spirit = new("Spirit", "health", "morale");
    static readonly Lesson Order = new("Order", "health", "united");

    /// <summary>Numbered from <see cref="FirstRegularNumber"/> in this order, which stored players rely on: add at the end.</summary>
    public static readonly Scroll[] Scrolls =
    [
        new("ShieldWall", "Swordsman", Guard, Part.Timber, Part.Hide),
        new("SwordDrill", "Swordsman", Edge, Part.Bronze, Part.Hide),
        new("HuntersEye", "Archer", Aim, Part.Timber, Part.Rope),
        new("LightStep", "Archer", Cover, Part.Bronze, Part.Rope),
        new("ScythedWheels", "Chariot", Fury, Part.Timber, Part.Bronze),
        new("BurningPitch", "Catapult", Blast, Part.Rope, Part.Hide),
        new("RowingBeat", "Galley", Order, Part.Timber, Part.Rope),
        new("IronSpearheads", "Spearman", Edge, Part.Iron, Part.Timber),
        new("Phalanx", "Spearman", Order, Part.Bronze, Part.Hide),
        new("Windlass", "Crossbowman", Speed, Part.Iron, Part.Rope),
        new("Pavise", "Crossbowman", Guard, Part.Timber, Part.Hide),
        new("LanceCharge", "Horseman", Fury, Part.Iron, Part.Linen),
        new("Farriery", "Horseman", Cover, Part.Hide, Part.Iron),
        new("PikeSquare", "Pikeman", Edge, Part.Timber, Part.Iron),
        new("PlateArmour", "Pikeman", Guard, Part.Iron, Part.Linen),
        new("ArrowStorm", "Longbowman", Blast, Part.Feather, Part.Timber),
        new("YeomansOath", "Longbowman", Spirit, Part.Linen, Part.Feather),
        new("SlowMatch", "Arquebusier", Speed, Part.Gunpowder, Part.Rope),
        new("SmokeScreen", "Arquebusier", Cover, Part.Gunpowder, Part.Linen),
        new("Broadside", "Warship", Blast, Part.Gunpowder, Part.Iron),
        new("OakenHull", "Warship", Guard, Part.Timber, Part.Linen),
        new("ShortFuse", "Grenadier", Blast, Part.Gunpowder, Part.Lead),
        new("RegimentalColours", "Grenadier", Spirit, Part.Linen, Part.Brass),
        new("VolleyFire", "Musketman", Aim, Part.Lead, Part.Gunpowder),
        new("BugleCall", "Musketman", Order, Part.Brass, Part.Linen),
        new("Ballistics", "Artillery", Aim, Part.Gunpowder, Part.Brass),
        new("Earthworks", "Artillery", Guard, Part.Iron, Part.Lead),
        new("RifledBarrel", "Rifleman", Edge, Part.Steel, Part.Lead),
        new("FieldMedicine", "Rifleman", Spirit, Part.Linen, Part.Brass),
        new("BeltFeed", "MachineGunner", Speed, Part.Brass, Part.Oil),
        new("SteelHelmets", "MachineGunner", Guard, Part.Steel, Part.Wire),
        new("PiercingShells", "Tank", Edge, Part.Steel, Part.Gunpowder),
        new("WideTracks", "Tank", Guard, Part.Steel, Part.Oil),
        new("DiveBombing", "AirForce", Blast, Part.Oil, Part.Lens),
        new("WingFormation", "AirForce", Cover, Part.Wire, Part.Steel),
        new("NightSights", "ModernLight", Aim, Part.Lens, Part.Wire),
        new("Camouflage", "ModernLight", Cover, Part.Linen, Part.Oil),
        new("GuidedRockets", "ModernHeavy", Fury, Part.Lens, Part.Oil),
        new("FieldRadio", "ModernHeavy", Order, Part.Wire, Part.Steel),
        new("RadarGunnery", "Battleship", Aim, Part.Lens, Part.Wire),
        new("Bulkheads", "Battleship", Guard, Part.Steel, Part.Oil),
    ];

    /// <summary>A compound makes a unit's stars dearer by half, so the units that need a third star have none.</summary>
    public static readonly Compound[] Compounds =
    [
        new("Swordmaster", "Swordsman"),
        new("Ranger", "Archer"),
        new("Chivalry", "Horseman"),
        new("IronHedge", "Pikeman"),
        new("Greenwood", "Longbowman"),
        new("BlackPowder", "Arquebusier"),
        new("Admiral", "Warship"),
        new("Vanguard", "Grenadier"),
        new("Line", "Musketman"),
        new("Siege", "Artillery"),
        new("Ocean", "Battleship"),
    ];

    /// <summary>Scrolls 1 to 17. The game shows both texts as they stand, and the name is also the picture's.</summary>
    public static readonly (string Name, string Description)[] Magic =
    [
        ("Dark Power", "Doubles time sand production for 4 hours. Works only at night."),
        ("Power of Apollo", "Doubles time sand production for 4 hours. Works only by day."),
        ("Golden Era", "Your citizens honor the throne for 4 hours. A glory only: it gives no bonus."),
        ("Earth Shake", "30% more splash attack for 4 hours."),
        ("Intrepid Assault", "30% more critical strike for 4 hours."),
        ("Agile Rage", "30% more attack speed for 4 hours."),
        ("Battle Trance", "30% more accuracy for 4 hours."),
        ("War Of God", "30% more attack for 4 hours."),
        ("Fanatics' Armor", "30% more armor for 4 hours."),
        ("Winter's Coming", "Enemies lose 30% attack speed for 4 hours."),
        ("Fog of War", "Enemies lose 30% accuracy for 4 hours."),
        ("Primal Roar", "Enemies lose 30% attack for 4 hours."),
        ("Shadow of Fear", "Enemies lose 30% armor for 4 hours."),
        ("Luna's Blessing", "30% more attack on enemies in the dark, for 4 hours."),
        ("Son of Sun", "30% more attack on enemies in daylight, for 4 hours."),
        ("Vengeful Spirit", "30% chance to reflect damage, for 4 hours."),
        ("Requiem of Souls", "The fallen have a 30% chance to strike back hard, for 4 hours."),
    ];

    public static string Id(this Part part) => $"item{(int)part}";

    public static string Sprite(this Part part) => $"part{part}";
}
