/*
 * Makes scrolls in two ways: a timed upgrade that may fail, and an immediate craft of compound
 * scrolls. scrollUpgrade takes the payment and writes the pending job into d.scrolls;
 * checkScrollUpgrade later reads those fields, draws the outcome and frees the slot. Plain and
 * compound scrolls share this one set of fields, so a job of either kind blocks the other. Both
 * scrollUpgrade and scrollCraft finish their checks before the first change to a stock.
 */
namespace Halvereth.Game;

// Merging three scrolls into one of the next level, and crafting compound scrolls.
public sealed partial class DataEngine
{
    /// <summary>
    /// Used for the price in copies and for the refund after a failure, so the two stay equal.
    /// </summary>
    public const int ScrollsPerUpgrade = 3;

    /// <summary>The chance that an upgrade succeeds, for the levels 1 to 4 that it can consume.</summary>
    public static readonly IReadOnlyList<float> ScrollUpgradeChances = [1f, 0.8f, 0.6f, 0.5f];

    /// <summary>Starts the one upgrade that can run at a time; false, and no change, when it is refused.</summary>
    public bool scrollUpgrade(string itemType, string itemID, int itemLv)
    {
        // A second start would overwrite the pending job's fields. The top level is refused
        // because it has no next level to produce.
        if (
            d.scrolls.Flag("upgrading")
            || itemLv is < 1 or >= TopScrollLevel
            || ScrollKind.Find(itemType) is not { } kind
        )
            return false;
        if (d.db.At(kind.Catalogue).Find(itemID) is not { } entry)
        {
            xDebug.LogError("unknown itemID scrollUpgrade in DataEngine");
            return false;
        }
        long cost = entry.Num("money") * ActivationCost.Factor(itemLv);
        // For an upgrade, the catalogue's timeSand is a waiting time in seconds and is not
        // charged: 600 at a factor of 2 means 1200 seconds.
        long seconds = entry.Num("timeSand") * ActivationCost.Factor(itemLv);
        XSONObject record = scrollRecord(kind, itemID);
        if (d.playerInfo.Num("money.curPoints") < cost || record.Num($"lv{itemLv}Count") < ScrollsPerUpgrade)
            return false;

        d.playerInfo.Inc("money.curPoints", -cost);
        record.Inc($"lv{itemLv}Count", -ScrollsPerUpgrade);
        d.scrolls.SetField("upgrading", true);
        // Stored as an absolute server time in milliseconds, so the wait needs no running timer,
        // and checkScrollUpgrade just compares it with the clock.
        d.scrolls.SetField("harvestTime", d.serverTime + seconds * SecondMs);
        d.scrolls.SetField("harvestScrollType", itemType);
        d.scrolls.SetField("harvestScrollID", itemID);
        xDebug.LogError($"{(kind == ScrollKind.Scroll ? "升级卷轴的信息" : "升级合成卷轴的信息")} {itemID} {itemType}");
        // Both outcomes are fixed now: upgrading level 2 stores 3 for success and 2 for failure.
        // The fallback level also selects the chance when the job is settled.
        d.scrolls.SetField("harvestScrollLv", itemLv + 1);
        d.scrolls.SetField("fallbackScrollLv", itemLv);
        syncLocalDB();
        markScroll(kind, itemID);

        analysisEvent("UpgradeScroll" + itemID, "Upgrade", "money", cost);
        analysisEvent("UpgradeScroll" + itemID, "Upgrade", "harvestScrollLv", itemLv + 1);
        analysisEvent("UpgradeScroll" + itemID, "Upgrade", "time", seconds);
        return true;
    }

    /// <summary>Settles a due upgrade. A failure gives the three scrolls back, but not the money.</summary>
    public void checkScrollUpgrade()
    {
        // Does nothing until a job is due, and nothing again once it is settled, so it can be
        // called repeatedly.
        XSONObject state = d.scrolls;
        if (!state.Flag("upgrading") || state.Num("harvestTime") == 0 || d.serverTime < state.Num("harvestTime"))
            return;
        // The level consumed sets the chance, not the level produced: going from 2 to 3 uses 0.8.
        // NextDouble stays below 1, so the chance of 1 for level 1 cannot fail.
        bool succeeded = (float)random.NextDouble() <= scrollUpgradeChance(state.Int("fallbackScrollLv"));
        if (ScrollKind.Find(state.Text("harvestScrollType")) is { } kind)
            creditScrollUpgrade(kind, state.Text("harvestScrollID"), succeeded);
        // Cleared after the credit, and also when the kind is unknown, so that the slot opens for
        // the next upgrade in either case.
        state.SetField("upgrading", false);
        state.SetField("harvestTime", 0);
        tk.needUpdate = true;
    }

    /// <summary>Makes compound scrolls at once, each from one copy of each component; false when it is refused.</summary>
    public bool scrollCraft(string craftID, int craftNumber)
    {
        if (d.CompoundScrolls.Find(craftID) is not { } recipe)
        {
            xDebug.LogError("unknown craftID scrollCraft");
            return false;
        }
        string[] components = scrollComponents(ScrollKind.Compound, craftID);
        long money = recipe.Num("money") * craftNumber;
        long timeSand = recipe.Num("timeSand") * craftNumber;
        if (
            d.playerInfo.Num("money.curPoints") < money
            || d.playerInfo.Num("timeSand.curPoints") < timeSand
            || components.Any(id => d.scrolls.At(id).Num("lv1Count") < craftNumber)
        )
            return false;

        d.playerInfo.Inc("money.curPoints", -money);
        d.playerInfo.Inc("timeSand.curPoints", -timeSand);
        // Crafting takes level 1 copies and yields level 1 copies: craftNumber 3 removes three of
        // each component and adds three compounds.
        foreach (string id in components)
        {
            d.scrolls.At(id).Inc("lv1Count", -craftNumber);
            sync.setScroll(id);
        }
        XSONObject record = d.compoundScrolls.At(craftID);
        record.Inc("lv1Count", craftNumber);
        record.SetField("scrollStatus", 1);
        sync.setCompoundScroll(craftID);
        analysisEvent("CraftScroll" + craftID, "Craft", "money", money);
        analysisEvent("CraftScroll" + craftID, "Craft", "timeSand", timeSand);
        return true;
    }

    /// <summary>
    /// Draws evenly among the unlocked types, with a fixed type as the answer when none is
    /// unlocked.
    /// </summary>
    public string getRandomUnlockedUnitType()
    {
        List<string> unlocked = [.. UnitTypes.All.Where(isUnitTypeUnlocked)];
        if (unlocked.Count == 0)
            return "heavyInfantry";
        float drawn = unlocked.Count * (float)random.NextDouble();
        // With 4 types, a draw of 0.3 gives 1.2, rounded up to 2, hence index 1. Max covers a draw
        // of exactly 0, which would otherwise give index -1.
        return unlocked[Math.Max(0, (int)MathF.Ceiling(drawn) - 1)];
    }

    /// <summary>
    /// Level 1 is at index 0. A level outside the table is logged and gets the last chance, 0.5.
    /// </summary>
    static float scrollUpgradeChance(int level)
    {
        if (level >= 1 && level <= ScrollUpgradeChances.Count)
            return ScrollUpgradeChances[level - 1];
        xDebug.LogError(" unknown case");
        return ScrollUpgradeChances[^1];
    }

    /// <summary>
    /// Takes the level from the job's fields in d.scrolls, so it must run before another upgrade
    /// replaces them. If the scroll has no record, it logs and credits nothing.
    /// </summary>
    void creditScrollUpgrade(ScrollKind kind, string id, bool succeeded)
    {
        if (d.db.At(kind.Section).Find(id) is not { } record)
        {
            xDebug.LogError($"卷轴升级 严重错误 {id} id不存在");
            return;
        }
        if (succeeded)
        {
            record.Inc($"lv{d.scrolls.Int("harvestScrollLv")}Count", 1);
            u.toastSuccess("ScrollUpgradeSuccess");
        }
        else
        {
            record.Inc($"lv{d.scrolls.Int("fallbackScrollLv")}Count", ScrollsPerUpgrade);
            u.toastFailure("ScrollUpgradeFailed");
        }
        markScroll(kind, id);
    }
}
