using System.Text.Json.Nodes;
using static Halvereth.Generators.Pace;

namespace Halvereth.Generators;

/// <summary>The table <c>Tasks</c> with its texts, the daily tasks' settings, and the new player's records of both.</summary>
public sealed class QuestTables : IGenerator
{
    const string TextFile = "texts/questCatalogue.json";

    /// <summary>An ordinary quest pays this many seconds of the palace's time sand.</summary>
    const int SecondsOfTimeSand = 40;

    /// <summary>From task1 on. A task whose counter is set and not counted has the target 1.</summary>
    static readonly (int Target, string Unlock, int? Vip)[] DailyTasks =
    [
        (50, "any", null), // train units
        (2, "any", null), // activate scrolls
        (3, "any", null), // attack rivals
        (2, "any", null), // campaign battles
        (3, "arenaUnlockPalaceLv", null),
        (1, "wwUnlockPalaceLv", null),
        (1, "expeditionUnlockPalaceLv", null), // set out on an expedition: the one run a day that its wait allows
        (1, "any", null), // be in a brotherhood
        (5, "inbro", null), // earn brotherhood coins
        (1, "inbro", null), // borrow units
        (1, "inbro", null), // brotherhood chat
        (1, "any", null), // world chat
        (1, "any", null), // pay respect
        (3, "arenaUnlockPalaceLv", null), // train spies, whose guild comes with the arena
        (1, "any", 2), // buy a shield
        (1, "casinoUnlockPalaceLv", null), // bet gold
        (1, "casinoUnlockPalaceLv", 3), // bet gems
        (1, "any", null), // alchemy
        (1, "any", null), // take revenge
    ];

    // It sorts after the tables whose names it quotes.
    public string Name => "tables/tasks";

    public void Generate(ContentFolder content)
    {
        var quests = QuestCatalogue.All.Select((quest, index) => (Key: $"task{index + 1}", Quest: quest)).ToList();
        content.WriteLines("tables/Tasks.json", quests.Select(each => (each.Key, Definition(each.Quest))));
        content.WriteJson("tables/settings/dailyTasks.json", new JsonObject { ["dailyTask"] = DailySettings() });
        content.WriteJson("tables/player/quests.json", NewPlayer(quests.Select(each => each.Key)));

        var phrases = new Phrasebook(content);
        var texts = new List<(string, JsonNode)>();
        foreach (var (key, quest) in quests)
        {
            if (quest.Texts is var (name, description))
                texts.AddRange([(key + "Name", phrases.Say(name)), (key + "Desc", phrases.Say(description))]);
        }
        content.WriteLines(TextFile, texts);
    }

    static JsonNode Definition(Quest quest) =>
        new JsonObject
        {
            ["category"] = quest.Category,
            ["unlockObj"] = quest.Unlock.Obj,
            ["unlockLv"] = quest.Unlock.Lv,
            ["targetObj"] = quest.Target.Obj,
            ["targetLv"] = quest.Target.Lv,
            ["expGained"] = Nice(Experience(TopBuildingLevel(quest.Stage)) * quest.Weight / 4),
            ["gem"] = Nice((2 + quest.Stage) * quest.Weight),
            ["timeSand"] = Nice(TimeSandPerSecond(quest.Stage) * SecondsOfTimeSand * quest.Weight),
        };

    static JsonObject DailySettings()
    {
        var settings = new JsonObject();
        foreach (var (index, (target, unlock, vip)) in DailyTasks.Index())
        {
            var task = settings[$"task{index + 1}"] = new JsonObject { ["target"] = target, ["unlock"] = unlock };
            if (vip != null)
                task["unlockVIP"] = vip;
        }
        return settings;
    }

    static JsonObject NewPlayer(IEnumerable<string> keys)
    {
        var tasks = new JsonObject();
        foreach (var key in keys)
            tasks[key] = new JsonObject
            {
                ["assigned"] = 0,
                ["done"] = 0,
                ["rewarded"] = 0,
            };
        var (scrolls, items) = FirstActivation();
        return new()
        {
            ["playerInfo"] = new JsonObject
            {
                ["tutorialFinished"] = false,
                ["dailyNoticeUntil"] = 0,
                ["notice"] = new JsonObject(),
            },
            ["tasks"] = tasks,
            ["scrolls"] = scrolls,
            ["items"] = items,
        };
    }

    /// <summary>One of the first unit's scrolls and the parts for any of them, so that the guide can show an activation.</summary>
    static (JsonObject Scrolls, JsonObject Items) FirstActivation()
    {
        var scrolls = ScrollCatalogue.Scrolls.Where(scroll => scroll.Unit == UnitTables.Roster[0].Name).ToList();
        var items = new JsonObject();
        foreach (var part in scrolls.SelectMany(scroll => new[] { scroll.Part1, scroll.Part2 }))
            items[part.Id()] = new JsonObject { ["count"] = 1 };
        return (new() { [scrolls[^1].Id] = new JsonObject { ["lv1Count"] = 1 } }, items);
    }

    /// <summary>The templates of quest texts, and all the game's texts that they may quote.</summary>
    sealed class Phrasebook
    {
        readonly Dictionary<string, JsonObject> texts = [];

        public Phrasebook(ContentFolder content)
        {
            var files = Directory.GetFiles(content.PathOf("texts"), "*.json").Select(File.ReadAllText);
            foreach (var source in files.Append(string.Concat(content.ReadSource("tables/quests/templates.json"))))
            {
                foreach (var (key, text) in JsonNode.Parse(source)?.AsObject() ?? [])
                    texts[key] = text?.AsObject() ?? [];
            }
        }

        public JsonNode Say(Phrase phrase)
        {
            var said = new JsonObject();
            foreach (var (language, template) in texts[phrase.Key])
            {
                object?[] parts = [.. phrase.Parts.Select(part => part is string key ? texts[key][language] : part)];
                said[language] = string.Format($"{template}", parts);
            }
            return said;
        }
    }
}
