using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;
using static Halvereth.Generators.ScrollCatalogue;

namespace Halvereth.Generators;

/// <summary>The tables <c>Scrolls</c> and <c>CompoundScrolls</c>, the new player's empty inventory, and their texts.</summary>
public sealed class ScrollTables : IGenerator
{
    const int Levels = 5;

    /// <summary>What one activation of the first quality adds, as a share of the unit's own attack or health.</summary>
    const double MainStatShare = .015;

    /// <summary>Below this a whole point would be far too much, so the lesson gives more of its finer statistic.</summary>
    const int LeastRaisedStat = 25;

    const double CompoundCostFactor = 1.5;

    /// <summary>Of the first quality. Scrolls are what money is for, since a won battle more than pays for its losses.</summary>
    const double ActivationsInFullTreasuries = 40;

    static readonly string[] Stats =
        "health atk atkSpeed atkAccuracy atkSplash atkCriticalOdd atkCriticalTimes miss armor morale rage united".Split();

    public string Name => "tables/scrolls";

    public void Generate(ContentFolder content)
    {
        content.WriteLines(
            "tables/Scrolls.json",
            Magic.Select((magic, n) => ($"scroll{n + 1}", MagicRow(magic))).Concat(Scrolls.Select(s => (s.Id, Row(s))))
        );
        content.WriteLines("tables/CompoundScrolls.json", Compounds.Select(compound => (compound.Id, Row(compound))));
        content.WriteJson("tables/player/inventory.json", EmptyInventory());
        content.WriteLines("texts/catalogue.json", Texts(content.ReadSource("tables/scrolls/texts.tsv")));
    }

    static JsonNode MagicRow((string Name, string Description) magic) =>
        new JsonObject
        {
            ["scrollName"] = magic.Name,
            ["scrollDes"] = magic.Description,
            ["unlockUnit"] = "null",
        };

    static JsonNode Row(Scroll scroll) => Row(scroll.Sprite, scroll.Part1, scroll.Part2, 1, scroll);

    static JsonNode Row(Compound compound)
    {
        var (first, second) = (compound.First, compound.Second);
        var part2 = second.Part2 == first.Part1 ? second.Part1 : second.Part2;
        var row = Row(compound.Sprite, first.Part1, part2, CompoundCostFactor, first, second);
        row["com1"] = first.Sprite;
        row["com2"] = second.Sprite;
        return row;
    }

    /// <summary>The fifth quality costs 25 times as much, which must fit the stores. Time sand is also the wait in seconds.</summary>
    static JsonObject Row(string name, Part part1, Part part2, double costFactor, params Scroll[] teachers)
    {
        var unit = UnitTables.Roster.Single(unit => unit.Name == teachers[0].Unit);
        var row = new JsonObject
        {
            ["scrollName"] = name,
            ["scrollDes"] = "",
            ["unlockUnit"] = unit.Name,
            ["part1"] = part1.Sprite(),
            ["part2"] = part2.Sprite(),
            ["money"] = Nice(TreasuriesFor(unit) / ActivationsInFullTreasuries * costFactor),
            ["timeSand"] = Nice(Grow(10, 1.25, unit.BarrackLevel) * costFactor),
        };
        foreach (var stat in Stats)
            row[stat] = teachers.Sum(scroll => Gain(scroll.Lesson, stat, unit));
        return row;
    }

    static long TreasuriesFor(UnitTables.Unit unit) =>
        Stores[PalaceFor(unit.BarrackLevel, UnitTables.Roster.Length)]
        * Capacity(Math.Max(1, unit.BarrackLevel * BuildingLevels / UnitTables.Roster.Length));

    static long Gain(Lesson lesson, string stat, UnitTables.Unit unit)
    {
        var own = lesson.MainStat == "atk" ? unit.TotalAttack : unit.TotalHealth;
        var mainPoints = own < LeastRaisedStat ? 0 : Math.Max(1, (long)Math.Round(own * MainStatShare));
        if (stat == lesson.FineStat)
            return mainPoints == 0 ? 2 : 1;
        return stat == lesson.MainStat ? mainPoints : 0;
    }

    static JsonObject EmptyInventory()
    {
        var scrolls = new JsonObject
        {
            ["upgrading"] = false,
            ["harvestTime"] = 0,
            ["harvestScrollType"] = "",
            ["harvestScrollID"] = "",
            ["harvestScrollLv"] = 0,
            ["fallbackScrollLv"] = 0,
        };
        for (var number = 1; number < FirstRegularNumber + Scrolls.Length; number++)
            scrolls[$"scroll{number}"] = EmptyRecord();
        var compounds = new JsonObject();
        foreach (var compound in Compounds)
            compounds[compound.Id] = EmptyRecord();
        var items = new JsonObject();
        foreach (var part in Enum.GetValues<Part>())
        {
            items[part.Id()] = new JsonObject
            {
                ["itemName"] = part.Sprite(),
                ["count"] = 0,
                ["getCount"] = 0,
            };
        }
        return new()
        {
            ["scrolls"] = scrolls,
            ["compoundScrolls"] = compounds,
            ["items"] = items,
        };
    }

    static JsonObject EmptyRecord()
    {
        var record = new JsonObject
        {
            ["scrollStatus"] = 0,
            ["power"] = 0,
            // Without this the migration would take the record for an old one and overwrite its power.
            ["scrollUpgraded"] = true,
            ["activating"] = false,
            ["activatingUntil"] = 0,
        };
        for (var level = 1; level <= Levels; level++)
        {
            record[$"lv{level}Count"] = 0;
            record[$"lv{level}Used"] = 0;
        }
        return record;
    }

    /// <summary>The source has a line for each name and lesson; the game looks texts up by identifier.</summary>
    static IEnumerable<(string, JsonNode)> Texts(string[] source)
    {
        var rows = source.Select(line => line.Split('\t')).ToList();
        JsonNode Text(string key) =>
            new JsonObject(
                rows[0]
                    .Zip(rows.Single(row => row[0] == key))
                    .Skip(1)
                    .Select(cell => KeyValuePair.Create(cell.First, (JsonNode?)cell.Second))
            );

        foreach (var scroll in Scrolls)
        {
            yield return (scroll.Id + "Name", Text(scroll.Sprite));
            yield return (scroll.Id + "Desc", Text("lesson" + scroll.Lesson.Name));
        }
        foreach (var compound in Compounds)
        {
            yield return (compound.Id + "Name", Text(compound.Sprite));
            yield return (compound.Id + "Desc", Text("lessonCompound"));
        }
        foreach (var part in Enum.GetValues<Part>())
            yield return (part.Id() + "Name", Text(part.Sprite()));
    }
}
