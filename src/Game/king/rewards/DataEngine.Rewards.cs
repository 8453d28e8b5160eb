/*
 * Turns reward records into changes of the player's data, and builds such records. A claim goes
 * from `claimRewardInXSONArray` through `claimRewardInXSON` to `applyReward`, which picks a credit
 * method by the record's "type"; a notice, if wanted, is worded by `describeReward` afterwards.
 * Crediting king items, rare items and sceptres also raises the daily counters that shrink later
 * king loot. The public arrays hold what the reward screen lists, so a rule must set its array
 * before it opens the screen.
 */
using static Halvereth.Game.LngManager;

namespace Halvereth.Game;

// Reward records: applying them, and making those of resources, gems, scrolls and items.
public sealed partial class DataEngine
{
    const int RewardsPerSet = 10;
    /// <summary>
    /// Whole-number division: a worth of 95 gives 9.
    /// </summary>
    const int GoldPerCivRes = 10;
    const float GoldPerTimeSand = 3.3f;

    // The last array of each source, which the reward screen lists.
    public XSONObject? chestRewards;
    public XSONObject? specialChestRewards;
    /// <summary>
    /// Set by `occupiedCityLoot` before it shows the rewards of "WorldWar", the name by which the
    /// screen finds this array.
    /// </summary>
    public XSONObject? wwRewards;
    public XSONObject? reviewRewards;
    public XSONObject? arenaRewards;
    public XSONObject? honorRewards;
    public XSONObject? pvpRewards;
    public XSONObject? boxRewards;
    public XSONObject? dailyRewards;
    public XSONObject? expeditionRewards;

    /// <summary>
    /// Records are applied in their order, and with `showNotice` each raises a notice of its own.
    /// </summary>
    public void claimRewardInXSONArray(XSONObject rewardsArray, bool showNotice)
    {
        foreach (XSONObject reward in rewardsArray.Items)
            claimRewardInXSON(reward, showNotice);
    }

    /// <summary>Credits one record and marks what it changed for the heartbeat. Saving is the caller's business.</summary>
    // The marks are made here, since most callers' rules mark nothing, and the scrolls, items and king stacks that
    // they grant would never reach the server, to be lost at the next login elsewhere.
    public void claimRewardInXSON(XSONObject reward, bool showNotice)
    {
        // The credit comes first and does not depend on the notice, so a silent claim changes the
        // same data.
        applyReward(reward);
        if (!showNotice)
            return;
        string notice = getText("RewardClaimMsg", " " + u.getLightGreenText(describeReward(reward)));
        u.toastMsgFast.initVars();
        u.toastMsgFast.toast(notice);
        u.fastToastUI.Show();
    }

    /// <summary>
    /// The ten draws are separate, and nothing here removes a scroll or item that comes up twice.
    /// </summary>
    public XSONObject getScrollItems() =>
        XSONObject.ArrayOf(Enumerable.Range(0, RewardsPerSet).Select(_ => getRewardItem()));

    /// <summary>A scroll or, by an even chance once there is a barrack, an item.</summary>
    public XSONObject getRewardItem()
    {
        bool wantsItem = random.NextSingle() >= 0.5f && d.buildings.Num("barrackLv") > 0;
        // When no item can be drawn, the reward falls back to a scroll, so the caller gets a
        // record either way.
        if (wantsItem && getItem("", 1) is { Count: > 0 } items)
            return inventoryReward("item", items);
        return inventoryReward("scroll", getScroll("", 1));

        // Only the first drawn id is used. Applying a scroll or item reads "index" and credits one
        // piece, whatever "amount" says.
        static XSONObject inventoryReward(string type, XSONObject drawn) =>
            new()
            {
                { "type", type },
                { "amount", 1 },
                { "index", drawn.At(0).str },
            };
    }

    /// <param name="amount">The reward's worth in gold.</param>
    public XSONObject getRewardResource(int amount)
    {
        float draw = random.NextSingle();
        int worth = bm.getCasinoResourceFinal(amount);
        // Four equal chances. A final worth of 1000 becomes 1000 money or material, 100
        // civilization resources or 303 time sand, fractions being cut off.
        return draw switch
        {
            < 0.25f => amountReward("money", worth),
            < 0.5f => amountReward("material", worth),
            < 0.75f => amountReward("civilizationRes", worth / GoldPerCivRes),
            _ => amountReward("timeSand", (long)(worth / GoldPerTimeSand)),
        };
    }

    /// <param name="amount">The reward's worth in gold.</param>
    public XSONObject getRewardGem(int amount)
    {
        // The bound is exclusive, and at least 2 so that one gem can be drawn. An amount of 10000
        // gives about 18.9, rounded to 19, hence 1 to 18 gems; 100 gives less than 1 and is lifted
        // to 2, hence 1 gem.
        int bound = Math.Max(2, nearest(MathF.Pow(amount, 0.7f) * 0.03f));
        return amountReward("gem", random.Next(1, bound));
    }

    /// <summary>A record of a resource, of gems or of arena coins.</summary>
    public static XSONObject amountReward(string type, long amount) => new() { { "type", type }, { "amount", amount } };

    /// <summary>The loot with its first entries replaced.</summary>
    static XSONObject leadRewards(XSONObject loot, params XSONObject[] first) =>
        XSONObject.ArrayOf(first.Concat(loot.Items.Skip(first.Length)));

    /// <summary>A record of king items, sceptres, pearls or obsidian.</summary>
    public static XSONObject stackReward(string type, string slotID, string slotQuality, int slotCount) =>
        new()
        {
            { "slotQuality", slotQuality },
            { "slotCount", slotCount },
            { "slotID", slotID },
            { "type", type },
        };

    /// <summary>
    /// An unknown type is logged and credits nothing. A new type needs a branch here, in
    /// `describeReward` and in `CtlRewardUIItem.showReward`.
    /// </summary>
    void applyReward(XSONObject reward)
    {
        // The switch only chooses the credit; nothing changes until it is called below.
        Action<XSONObject> apply = reward.Text("type") switch
        {
            "policyItem" => stack => creditKingItems(KingSide.Policy, stack),
            "equipmentItem" => stack => creditKingItems(KingSide.Equipment, stack),
            "pearl" => stack => creditRareItems(KingSide.Policy, stack),
            "obsidian" => stack => creditRareItems(KingSide.Equipment, stack),
            Sceptre => creditSceptres,
            "money" => byAmount(incMoney),
            "material" => byAmount(incMaterial),
            "civilizationRes" => byAmount(incCivilizationRes),
            "timeSand" => byAmount(incTimeSand),
            "gem" => byAmount(creditRewardGems),
            "arenaCoin" => byAmount(creditRewardArenaCoins),
            "scroll" => record => creditRewardScroll(record.Text("index")),
            "item" => record => creditRewardItem(record.Text("index")),
            _ => record => xDebug.LogError($"Unknown reward {record}"),
        };
        apply(reward);

        // Adapts a method that takes a number to one that takes a record, reading "amount" when it
        // runs.
        static Action<XSONObject> byAmount(Action<long> credit) => record => credit(record.Num("amount"));
    }

    void creditKingItems(KingSide side, XSONObject stack)
    {
        string quality = stack.Text("slotQuality");
        long count = stack.Int("slotCount");
        // Three pieces of a quality worth 4 count as 12. `count` is a long, so the product is one
        // too.
        long worth = count * Qualities.Worth(qualityStrToInt(quality));
        if (allowDebug)
            xDebug.Log($"{side.Name} loot worth {worth}");
        // Item and quality joined make the stack's key, such as "woodBlue", which
        // `KingStack.extractKeys` splits again.
        getKingStacks(side.Name).Inc(stack.Text("slotID") + quality, count);
        // Counted in worth and not in pieces, the unit of the value that
        // `getKingAdvantageReduceRatio` scales.
        sideRecord(side.Name).Inc("dailyLoot", worth);
        sync.setKingData();
    }

    /// <summary>
    /// The key is the side's own rare item, without a quality, and the record's "slotID" is not
    /// read. The daily counter counts pieces here, not worth.
    /// </summary>
    void creditRareItems(KingSide side, XSONObject stack)
    {
        getKingStacks(side.Name).Inc(side.RareItem, stack.Int("slotCount"));
        sideRecord(side.Name).Inc($"daily{side.RareWord}Loot", stack.Int("slotCount"));
        sync.setKingData();
    }

    /// <summary>
    /// Blue sceptres raise three numbers alike: the stack held, "dailySceptreBlueLoot" for the
    /// daily dwindling and "totalSceptreBlueLoot" for the lifetime maximum. Leaving one out would
    /// let that limit be passed.
    /// </summary>
    void creditSceptres(XSONObject stack)
    {
        string quality = stack.Text("slotQuality");
        string[] counters =
        [
            stack.Text("slotID") + quality,
            $"dailySceptre{quality}Loot",
            $"totalSceptre{quality}Loot",
        ];
        foreach (string counter in counters)
            kingRecord.Inc(counter, stack.Int("slotCount"));
        sync.setKingData();
    }

    /// <summary>
    /// Goes round `incGem` so that gems from rewards are also reported for analysis with their
    /// amount.
    /// </summary>
    void creditRewardGems(long amount)
    {
        incGem(amount);
        analysisEvent("GemFromClaimRewardInXSON", "", "", amount);
    }

    void creditRewardArenaCoins(long amount)
    {
        d.playerInfo.Inc("arena.arenaCoin", amount);
        sync.setArenaData();
    }

    /// <summary>
    /// The status is set on every grant, also for a scroll that is already held, and one level 1
    /// copy is added. `index` must name an entry of the scrolls.
    /// </summary>
    internal void creditRewardScroll(string index)
    {
        XSONObject scroll = d.scrolls.At(index);
        scroll.SetField("scrollStatus", 1);
        scroll.Inc("lv1Count", 1);
        sync.setScroll(index);
    }

    /// <summary>
    /// Raises both counters of the item by one and marks only this item for sending.
    /// </summary>
    internal void creditRewardItem(string index)
    {
        XSONObject item = d.items.At(index);
        item.Inc("count", 1);
        item.Inc("getCount", 1);
        sync.setItem(index);
    }

    /// <summary>
    /// Words the notice by type: king items name their quality first, rare items have none, and
    /// scrolls and items read "+1" because a claim credits just one. A type without a branch gives
    /// an empty text.
    /// </summary>
    string describeReward(XSONObject reward)
    {
        string type = reward.Text("type");
        return type switch
        {
            "policyItem" or "equipmentItem" or Sceptre =>
                $"{getText("Quality" + reward.Text("slotQuality"))} - {nameOf("slotID")} +{reward.Int("slotCount")}",
            "pearl" or "obsidian" => $"{nameOf("slotID")} +{reward.Int("slotCount")}",
            "money" or "material" or "civilizationRes" or "timeSand" or "gem" =>
                $"{u.getResourceShowName(type)} +{reward.Num("amount")}",
            "scroll" => nameOf("index") + "Lv.1 +1",
            "item" => nameOf("index") + " +1",
            _ => "",
        };

        // Names are filed under the id followed by "Name", as in `KingStack.name`.
        string nameOf(string field) => getText(reward.Text(field) + "Name");
    }
}
