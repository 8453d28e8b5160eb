using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The table <c>Civilizations</c>, a tree of four lanes and ten tiers, and the new player's records.</summary>
public sealed class CivilizationTables : IGenerator
{
    /// <summary>A lane of the tree, left to right, named for the building whose levels it opens.</summary>
    enum Lane
    {
        Bank,
        Factory,
        Barrack,
        BlackSuite,
    }

    /// <param name="Opens">The level of its lane's building that needs it, or 0.</param>
    /// <param name="After">The ids of its predecessors, all of the tier before.</param>
    sealed record Advance(int Id, string Name, Lane Lane, int Opens, params int[] After)
    {
        public int Tier => After.Length == 0 ? 0 : After.Max(id => Tree[id - 1].Tier) + 1;

        public int LabLevel => Math.Max(1, 2 * Tier);

        /// <summary>The first cost a minute of the lab's yield, the late ones most of what it can hold.</summary>
        public long Price => Nice(CivResCapacity(LabLevel) * Math.Min(.8, .05 + .2 * Tier) * (.7 + .1 * (int)Lane));
    }

    // The ids are fixed: the client gives its army bonuses to 2, 6, 9, 12, 13, 31, 36 and 37.
    static readonly Advance[] Tree =
    [
        new(1, "Agriculture", Lane.Bank, 3),
        new(2, "BronzeWorking", Lane.Barrack, 3),
        new(3, "Pottery", Lane.Factory, 3),
        new(4, "Writing", Lane.BlackSuite, 2),
        new(5, "Trade", Lane.Bank, 5, 1),
        new(6, "IronWorking", Lane.Barrack, 5, 2, 3),
        new(7, "Masonry", Lane.Factory, 5, 3),
        new(8, "Astronomy", Lane.BlackSuite, 3, 4),
        new(9, "EpicPoetry", Lane.BlackSuite, 4, 8),
        new(10, "Coinage", Lane.Bank, 7, 5),
        new(11, "Mills", Lane.Factory, 7, 7),
        new(12, "Armour", Lane.Barrack, 7, 6),
        new(13, "Law", Lane.BlackSuite, 5, 9),
        new(14, "Navigation", Lane.Bank, 9, 10),
        new(15, "Guilds", Lane.Factory, 9, 10, 11),
        new(16, "Chivalry", Lane.Barrack, 9, 9, 12),
        new(17, "Ciphers", Lane.BlackSuite, 6, 13),
        new(18, "Banking", Lane.Bank, 11, 14, 15),
        new(19, "Clockwork", Lane.Factory, 11, 15),
        new(20, "Gunpowder", Lane.Barrack, 11, 15, 16),
        new(21, "Printing", Lane.BlackSuite, 7, 17),
        new(22, "StockExchange", Lane.Bank, 13, 18),
        new(23, "BlastFurnace", Lane.Factory, 13, 19),
        new(24, "Ballistics", Lane.Barrack, 13, 19, 20),
        new(25, "Optics", Lane.BlackSuite, 8, 21),
        new(26, "PaperMoney", Lane.Bank, 15, 22),
        new(27, "SteamPower", Lane.Factory, 15, 23),
        new(28, "Rifling", Lane.Barrack, 16, 23, 24),
        new(29, "Radio", Lane.BlackSuite, 9, 25),
        new(30, "Railways", Lane.Bank, 17, 26, 27),
        new(31, "Explosives", Lane.Barrack, 17, 28),
        new(32, "Electricity", Lane.Factory, 17, 27),
        new(33, "Computing", Lane.BlackSuite, 10, 29),
        new(34, "Automation", Lane.Factory, 19, 30, 32),
        new(35, "Flight", Lane.Barrack, 19, 31, 32),
        new(36, "Stealth", Lane.BlackSuite, 0, 33, 35),
        new(37, "Rocketry", Lane.Barrack, 22, 34, 35),
    ];

    public static IEnumerable<(int Id, int LabLevel)> LabLevels => Tree.Select(civ => (civ.Id, civ.LabLevel));

    public string Name => "tables/civilizations";

    /// <summary>The id of the civilization that a building level needs, or 0.</summary>
    public static int NeededFor(string building, int level) =>
        Tree.FirstOrDefault(advance => $"{advance.Lane}" == building && advance.Opens == level)?.Id ?? 0;

    public void Generate(ContentFolder content)
    {
        content.WriteLines("tables/Civilizations.json", Tree.Select(advance => (Key(advance), Row(advance))));

        var states = new JsonObject();
        foreach (var advance in Tree)
            states[Key(advance)] = NotEvolved(unlocked: advance.After.Length == 0);
        content.WriteJson("tables/player/civilizations.json", new JsonObject { ["civilizations"] = states });
    }

    static string Key(Advance advance) => $"civilization{advance.Id}";

    static JsonNode Row(Advance advance) =>
        new JsonObject
        {
            ["civName"] = "civ" + advance.Name,
            ["civilizationRes"] = advance.Price,
            ["time"] = Nice(BuildSeconds(advance.LabLevel + 2) * 1.5),
            ["evolutionLabLv"] = advance.LabLevel,
            ["preID"] = string.Join('$', advance.After),
            ["expGained"] = Nice(Experience(advance.LabLevel) * 1.5),
            ["tier"] = advance.Tier,
            ["lane"] = (int)advance.Lane,
        };

    static JsonObject NotEvolved(bool unlocked) =>
        new()
        {
            ["unlocked"] = unlocked ? 1 : 0,
            ["curStat"] = 0,
            ["upgrading"] = false,
            ["upgradeUntil"] = 0,
        };
}
