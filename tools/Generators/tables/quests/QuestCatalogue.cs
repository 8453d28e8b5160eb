using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>A text: the key of a template, and the keys or numbers that fill its {0} and {1}.</summary>
public sealed record Phrase(string Key, params object[] Parts);

/// <param name="Stage">The palace level at which it is usually done, which sets its rewards.</param>
/// <param name="Weight">Its rewards against those of an ordinary quest of that stage.</param>
public sealed record Quest(
    string Category,
    (string Obj, int Lv) Unlock,
    (string Obj, int Lv) Target,
    int Stage,
    double Weight = 1
)
{
    /// <summary>Null for the quests whose texts are written by hand.</summary>
    public (Phrase Name, Phrase Description)? Texts { get; init; }
}

/// <summary>
/// Every quest, in the order of its number. The list shows the lowest numbers of each category. Quests that open at an
/// exact value wait on a building's level, which never moves past a value between two checks.
/// </summary>
public static class QuestCatalogue
{
    /// <summary>The first quality above that of a scroll never activated.</summary>
    const int FineQuality = 2;
    const int StrategyStrength = 10;

    static readonly string[] Economy = ["Factory", "Bank", "Warehouse", "Treasury", "Camp", "EvolutionLab"];
    static readonly int[] HonourSteps = [0, 100, 250, 500, 800, 1200, 1600, 2000, 2400, 2800, 3200];

    static readonly (string Counter, string NameKey, int FirstPalace, int Pace)[] BattleKinds =
    [
        ("matchBattleCount", "MatchBattle", 1, 3),
        ("campaignBattleCount", "Campaign", 1, 1),
        ("broBattleCount", "BroWar", 4, 1),
        ("wwBattleCount", "WorldWar", 5, 1),
    ];

    static IEnumerable<int> Palaces => Enumerable.Range(1, PalaceLevels);

    public static IEnumerable<Quest> All =>
        [
            .. Guide,
            new("daily", ("", 0), ("", 0), Stage: 2, Weight: 2),
            new("council", ("palaceLv", 3), ("", 0), Stage: 3),
            .. Interaction,
            .. Palaces.SelectMany(Buildings),
            .. Palaces.SelectMany(Battles),
            .. Honour,
            .. Civilizations,
            .. Strategies,
            .. Scrolls,
        ];

    // A target that is no statistic is met by pressing a button.
    static IEnumerable<Quest> Guide =>
        "campLv train battle claim chests bankLv treasuryLv factoryLv warehouseLv evolutionLabLv palaceLv daily"
            .Split(' ')
            .Select(target => new Quest("guide", ("", 0), (target, target == "palaceLv" ? 2 : 1), 1));

    static IEnumerable<Quest> Interaction =>
        [
            Build("ForeignMinistry", 1, palace: 2) with
            {
                Category = "interact",
            },
            new("interact", ("foreignMinistryLv", 1), ("ubid", 1), Stage: 3, Weight: 3)
            {
                Texts = (new("joinName"), new("join")),
            },
            .. new[] { 3, 5, 7, 9 }.Select(palace =>
                Upgrade("ForeignMinistry", TopBuildingLevel(palace), palace) with
                {
                    Category = "interact",
                }
            ),
        ];

    static IEnumerable<Quest> Honour =>
        Palaces.Select(stage => new Quest(
            "gloryMedals",
            ("gloryMedals", HonourSteps[stage - 1]),
            ("gloryMedals", HonourSteps[stage]),
            stage,
            2
        )
        {
            Texts = (new("amount", "Honor", HonourSteps[stage]), new("honour")),
        });

    static IEnumerable<Quest> Civilizations =>
        CivilizationTables.LabLevels.Select(civ => new Quest(
            "civilizations",
            ("", civ.Id),
            ($"{civ.Id}", 1),
            PalaceFor(civ.LabLevel, BuildingLevels)
        )
        {
            Texts = (new($"civilizationName{civ.Id}"), new("civilization")),
        });

    static IEnumerable<Quest> Strategies =>
        StrategyTables.Strategies.Select(each => new Quest(
            "strategy",
            ("intelligenceLv", each.IntelligenceLevel),
            (each.Key, StrategyStrength),
            Math.Max(3, each.IntelligenceLevel)
        )
        {
            Texts = (new(each.Key + "Name"), new("strategy", StrategyStrength)),
        });

    // The newest unit comes first: only one such quest is listed, and a replaced unit's scrolls are no longer looted.
    static IEnumerable<Quest> Scrolls =>
        Enumerable
            .Reverse(UnitTables.Roster)
            .SelectMany(unit =>
                ScrollCatalogue
                    .Scrolls.Where(scroll => scroll.Unit == unit.Name)
                    .Take(1)
                    .Select(scroll => Refine("scroll", scroll.Id, unit, 1))
                    .Concat(
                        ScrollCatalogue
                            .Compounds.Where(compound => compound.Unit == unit.Name)
                            .Select(compound => Refine("compoundScroll", compound.Id, unit, 3))
                    )
            );

    static IEnumerable<Quest> Buildings(int palace)
    {
        if (Producers[palace] > Producers[palace - 1] && palace > 1)
        {
            foreach (var type in new[] { "Factory", "Bank", "Camp" })
                yield return Build(type, Producers[palace], palace);
        }
        if (palace == 3)
            yield return Build("Intelligence", 1, palace);
        if (palace == 4)
            yield return Build("Cemetery", 1, palace);
        foreach (var type in Economy)
            yield return Upgrade(type, TopBuildingLevel(palace), palace);
        if (palace is > 1 and < PalaceLevels)
            yield return Upgrade("Palace", palace + 1, palace) with
            {
                Weight = 4,
            };
        yield return Upgrade("Barrack", palace * UnitTables.Roster.Length / PalaceLevels, palace) with
        {
            Weight = 2,
        };
    }

    static IEnumerable<Quest> Battles(int palace) =>
        from kind in BattleKinds
        where palace >= kind.FirstPalace
        let count = (int)Nice(kind.Pace * Math.Pow(palace - kind.FirstPalace + 1, 2))
        select new Quest("battles", ("palaceLv", palace), (kind.Counter, count), palace)
        {
            Texts = (new("times", kind.NameKey, count), new("battles")),
        };

    static Quest Build(string type, int count, int palace) =>
        new("buildings", ("palaceLv", palace), (Stem(type) + "Nr", count), palace)
        {
            Texts =
                count == 1 ? (new(type), new("found", type)) : (new("times", type, count), new("build", type, count)),
        };

    static Quest Upgrade(string type, int level, int palace) =>
        new("buildings", ("palaceLv", palace), (Stem(type) + "Lv", level), palace)
        {
            Texts = (new("level", type, level), new("upgrade", type, level)),
        };

    static Quest Refine(string kind, string id, UnitTables.Unit unit, double weight) =>
        new(
            kind + "s",
            (unit.Name, 0),
            (id[kind.Length..], FineQuality),
            PalaceFor(unit.BarrackLevel, UnitTables.Roster.Length),
            weight
        )
        {
            Texts = (new(id + "Name"), new("scroll", "QualityGreen")),
        };

    static string Stem(string type) => char.ToLowerInvariant(type[0]) + type[1..];
}
