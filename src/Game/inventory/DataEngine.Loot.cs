using System.Collections.Concurrent;

namespace Halvereth.Game;

// Which scrolls and items a victory can pay, drawing them, and crediting them.
public sealed partial class DataEngine
{
    const string CurrentCandidates = "allCurrentCandidates";
    const string PastCandidates = "allPastCandidates";
    const string AllCandidates = "allCandidates";

    const int LastLootedScroll = 100;
    const int BonusLootDraws = 3;
    const float TwoStarSingleDrawChance = 0.33f;
    const int AnyItemBarrackLevel = 22;

    // A rebuild replaces each list whole, so a draw on any thread sees the old one or the new one.
    public readonly ConcurrentDictionary<string, IReadOnlyList<string>> scrollLootCache = new();
    public readonly ConcurrentDictionary<string, IReadOnlyList<string>> itemLootCache = new();
    public volatile bool itemCacheBuilt;

    /// <summary>A scroll or compound scroll that serves a unit.</summary>
    /// <param name="PhasesPast">0 for the player's current unit of the type, below 0 for one still locked.</param>
    sealed record LootSource(ScrollKind Kind, string Id, XSONObject Entry, XSONObject Record, int PhasesPast)
    {
        /// <summary>The list besides "all" that it feeds, if it can still be activated.</summary>
        public string? PreferredList =>
            Record.Int("power") >= MaxScrollPower || PhasesPast < 0 ? null
            : PhasesPast == 0 ? CurrentCandidates
            : PastCandidates;
    }

    public void buildScrollItemCache() => Gear.Start(buildScrollItemCacheThread);

    public void buildScrollItemCacheThread()
    {
        buildScrollCache();
        buildItemCache();
        itemCacheBuilt = true;
    }

    /// <summary>Also marks as known the scrolls whose unit has been reached. A compound scroll drops as its components.</summary>
    public void buildScrollCache()
    {
        var lists = emptyCandidateLists();
        foreach (LootSource source in lootSources(firstNumber: 0))
        {
            if (source.PhasesPast >= 0 && source.Record.Num("scrollStatus") == 0)
            {
                source.Record.SetField("scrollStatus", 1);
                // The heartbeat copies an entry when it is marked, so a change that is not marked does not travel.
                if (source.Kind == ScrollKind.Scroll)
                    sync.setScroll(source.Id);
                else
                    sync.setCompoundScroll(source.Id);
            }
            string[] ids = scrollComponents(source.Kind, source.Id);
            if (source.PreferredList is { } key)
                lists[key].AddRange([.. ids.Except(lists[key])]);
            lists[AllCandidates].AddRange(ids);
        }
        publishCandidates(lists, scrollLootCache);
    }

    /// <summary>An item is listed once for each known scroll that needs it.</summary>
    public void buildItemCache()
    {
        var lists = emptyCandidateLists();
        foreach (LootSource source in lootSources(firstNumber: 1).Where(each => each.Record.Num("scrollStatus") == 1))
        {
            string[] ids =
            [
                u.getItemIDByName(source.Entry.Text("part1")),
                u.getItemIDByName(source.Entry.Text("part2")),
            ];
            if (source.PreferredList is { } key)
                lists[key].AddRange(ids);
            lists[AllCandidates].AddRange(ids);
        }
        publishCandidates(lists, itemLootCache);
    }

    /// <summary>The identifiers of the scrolls that a battle won with so many stars pays.</summary>
    public XSONObject getScroll(string mode, int star)
    {
        var loot = XSONObject.arr;
        for (int round = 1, count = lootDrawCount(mode, star); round <= count; round++)
        {
            var (key, candidates) = bestCandidates(scrollLootCache);
            if (candidates.Count == 0)
                break;
            string id = candidates[random.Next(candidates.Count)];
            loot.Add(id);
            string list = key switch
            {
                CurrentCandidates => "currentCandidates",
                PastCandidates => "pastCandidates",
                _ => AllCandidates,
            };
            xDebug.LogError($"{round} 选中 {list} 卷轴 {id}");
            xDebug.LogError(d.Scrolls.TextOr(id + ".unlockUnit"));
        }
        return loot;
    }

    /// <summary>The same for items. It is empty while no scroll needs a part, until the barrack has its last level.</summary>
    public XSONObject getItem(string mode, int star)
    {
        var loot = XSONObject.arr;
        for (int round = 1, count = lootDrawCount(mode, star); round <= count; round++)
        {
            var (key, candidates) = bestCandidates(itemLootCache);
            if (key == AllCandidates && (candidates.Count == 0 || d.buildings.Num("barrackLv") < AnyItemBarrackLevel))
            {
                xDebug.LogError("候选数量不足 allCandidates.Count " + candidates.Count);
                continue;
            }
            int index = random.Next(candidates.Count);
            if (candidates[index] != "")
                loot.Add(candidates[index]);
            string list = key switch
            {
                CurrentCandidates => "当前兵种物品",
                PastCandidates => "非当前兵种物品",
                _ => "全随机兵种物品",
            };
            xDebug.LogError($"{round} 选中 {list} {index} {candidates[index]}");
        }
        return loot;
    }

    /// <summary>Credits one copy of level 1 for each identifier. One that names no scroll is passed over.</summary>
    public void addScroll(XSONObject scrolls)
    {
        foreach (var (id, record) in recordsNamed(scrolls, d.scrolls))
        {
            record.SetField("scrollStatus", 1);
            record.Inc("lv1Count", 1);
            sync.setScroll(id);
            announceLoot(nameof(addScroll), "AddScroll", id);
        }
    }

    public void addItem(XSONObject items)
    {
        foreach (var (id, record) in recordsNamed(items, d.items))
        {
            record.Inc("count", 1);
            record.Inc("getCount", 1);
            sync.setItem(id);
            announceLoot(nameof(addItem), "AddItem", id);
        }
    }

    static IEnumerable<(string, XSONObject)> recordsNamed(XSONObject ids, XSONObject section) =>
        from id in ids.Items
        where section.HasField(id.str)
        select (id.str, section.At(id.str));

    void announceLoot(string operation, string category, string id)
    {
        if (allowDebug)
            xDebug.Log($"@@@@@ {operation} {id} +1");
        analysisEvent(category + id, "Add", "", 1);
        u.ctlNoticeSystem.newInventoryAdded = true;
    }

    IEnumerable<LootSource> lootSources(int firstNumber)
    {
        foreach (ScrollKind kind in ScrollKind.Both)
        foreach (string id in kind.Ids(firstNumber, LastLootedScroll))
        {
            if (d.db.At(kind.Catalogue).Find(id) is not { } entry || entry.Text("unlockUnit") == "null")
                continue;
            XSONObject unit = d.Units.At(entry.Text("unlockUnit"));
            int past = d.units.At(unit.Text("unitType")).Int("unitPhase") - unit.Int("unitPhase");
            yield return new LootSource(kind, id, entry, d.db.At(kind.Section).At(id), past);
        }
    }

    static Dictionary<string, List<string>> emptyCandidateLists() =>
        new()
        {
            [CurrentCandidates] = [],
            [PastCandidates] = [],
            [AllCandidates] = [],
        };

    static void publishCandidates(
        Dictionary<string, List<string>> lists,
        ConcurrentDictionary<string, IReadOnlyList<string>> cache
    )
    {
        foreach (var (key, list) in lists)
            cache[key] = list;
    }

    (string Key, IReadOnlyList<string> Ids) bestCandidates(ConcurrentDictionary<string, IReadOnlyList<string>> cache)
    {
        // Battles wait for the first rebuild, but a chest or a quest can pay before it.
        if (!itemCacheBuilt)
            buildScrollItemCacheThread();
        foreach (string key in (string[])[CurrentCandidates, PastCandidates])
        {
            if (cache[key] is { Count: > 0 } ids)
                return (key, ids);
        }
        return (AllCandidates, cache[AllCandidates]);
    }

    int lootDrawCount(string mode, int star)
    {
        bool doubled = mode == "campaign" || (mode is "normal" or "target" && isPackageRunning("DoubleLoot"));
        int bonus = doubled ? BonusLootDraws : 0;
        float roll = (float)random.NextDouble();
        return star switch
        {
            1 or 3 => bonus + star,
            2 => bonus + (roll < TwoStarSingleDrawChance ? 1 : 2),
            _ => 0,
        };
    }
}
