namespace Halvereth.Game;

// Older versions kept scrolls in five levels. These rules turn such a record into one power value.
public sealed partial class DataEngine
{
    public const int TopScrollLevel = 5;
    const int ActivationsPerScrollLevel = 5;
    const int LastLevelledScroll = 100;

    /// <summary>The scrolls whose held copies are not activated by the conversion.</summary>
    static readonly string[] scrollsKeptUnactivated =
    [
        "scroll39",
        "scroll40",
        "scroll41",
        "compoundScroll12",
        "compoundScroll13",
    ];

    /// <summary>Converts each of the player's records that has not been converted yet.</summary>
    public void inventoryUpgrade()
    {
        convertLevelledScrolls(ScrollKind.Scroll, ScrollKind.FirstRegularScroll, sync.setScroll);
        convertLevelledScrolls(ScrollKind.Compound, 0, sync.setCompoundScroll);
        sync.setUnits();
    }

    /// <summary>Activates every held copy of levels 2 to 5. Level 1 stays: it is the stock that activations consume.</summary>
    public void scrollAutoActivate(string scrollType, string scrollIndex)
    {
        XSONObject record = d.db.At(ScrollKind.Of(scrollType).Section).At(scrollIndex);
        // All levels are read first, so that a damaged record fails before any statistic is added.
        int[] levels = [.. Enumerable.Range(2, TopScrollLevel - 1)];
        var used = levels.ToDictionary(lv => lv, lv => 0);
        foreach (int lv in levels.Reverse())
            used[lv] = record.Int($"lv{lv}Used");
        var held = levels.ToDictionary(lv => lv, lv => 0);
        foreach (int lv in levels.Reverse())
            held[lv] = record.Int($"lv{lv}Count");

        foreach (int lv in levels)
        {
            for (int copy = 0; copy < held[lv]; copy++)
                scrollAutoActivateByLv(scrollType, scrollIndex, lv);
        }
        foreach (int lv in levels.Reverse())
            record.SetField($"lv{lv}Used", Math.Min(used[lv] + held[lv], ActivationsPerScrollLevel));
        foreach (int lv in levels.Reverse())
            record.SetField($"lv{lv}Count", 0);
        xDebug.LogError($"卷轴 {scrollType} index {scrollIndex} 数据转换完毕");
    }

    /// <summary>Adds one copy's statistics, times its level, to the unit type that the scroll serves.</summary>
    public void scrollAutoActivateByLv(string scrollType, string scrollIndex, int scrollLv)
    {
        XSONObject scroll = d.db.At(ScrollKind.Of(scrollType).Catalogue).At(scrollIndex);
        XSONObject unit = typeRecordOfUnit(scroll.Text("unlockUnit"));
        int multiplier = scrollLv is >= 1 and <= TopScrollLevel ? scrollLv : 1;
        foreach (string stat in UnitTypes.Stats)
            unit.Inc(stat, scroll.Num(stat) * multiplier);
    }

    void convertLevelledScrolls(ScrollKind kind, int first, Action<string> mark)
    {
        foreach (string id in kind.Ids(first, LastLevelledScroll))
        {
            if (d.db.At(kind.Section).Find(id) is not { } record || record.HasField("scrollUpgraded"))
                continue;
            if (!scrollsKeptUnactivated.Contains(id))
                scrollAutoActivate(kind.Name, id);
            int power = Enumerable.Range(1, TopScrollLevel).Sum(lv => (lv + 1) * record.Int($"lv{lv}Used"));
            record.SetField("scrollUpgraded", true);
            record.SetField("power", power);
            record.SetField("activating", false);
            record.SetField("activatingUntil", 0);

            XSONObject unit = typeRecordOfUnit(d.db.At(kind.Catalogue).At(id).Text("unlockUnit"));
            unit.AddField("power", 0);
            unit.Inc("power", power);
            mark(id);
        }
    }
}
