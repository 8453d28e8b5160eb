/*
 * Rolls one list of king loot. `getKingAdvantageItem` settles a star level, fills five stacks for
 * each side through `getAdvantageItemByType`, then may overwrite one record with a rare item and
 * after that one with sceptres. Amounts come from the level's settings and are scaled by ratios
 * that fall as the daily counters on the king and side records rise. Rolling resets those counters
 * when their day is over but does not raise them: that happens when the records are applied, so a
 * list that is not claimed uses up no limit.
 */
namespace Halvereth.Game;

// King loot: ten records of materials, rare items and sceptres, which dwindle once a day's limit has been passed.
public sealed partial class DataEngine
{
    const int StacksPerSide = 5;
    /// <summary>
    /// These draws settle only the proportions between the qualities; the amount comes from the
    /// side's value.
    /// </summary>
    const int QualityDraws = 51;
    /// <summary>
    /// Being above zero, this also makes white the first held stack, on which `splitLootIntoStacks`
    /// relies.
    /// </summary>
    const int LeastWhiteItems = 5;
    /// <summary>
    /// A floor: however much was looted today, materials keep a tenth of their value.
    /// </summary>
    const float LeastValueRatio = 0.1f;
    /// <summary>
    /// A cut-off, not a floor: a ratio below it becomes 0.
    /// </summary>
    const float LeastRareItemRatio = 0.05f;
    const float LeastSceptreRatio = 0.1f;

    /// <summary>A new list of exactly ten reward records, not yet applied.</summary>
    /// <param name="cityLv">"star1" to "star5". A treasure box draws its own level instead.</param>
    public XSONObject getKingAdvantageItem(string? cityLv, bool isTreasureBox, bool isVIPTreasureBox)
    {
        string level = chooseLootLevel(cityLv, isTreasureBox, isVIPTreasureBox);
        // Spread into an array at once, so that `replaceOne` alters fixed records and the draws
        // are not run again.
        XSONObject[] loot = [.. KingSide.Both.SelectMany(side => drawMaterials(side, level))];

        KingSide rare = random.NextDouble() <= 0.5 ? KingSide.Equipment : KingSide.Policy;
        float rareRatio = getKingAdvantageAttachItemReduceRatio(rare.Name);
        replaceOne(rare.RareItem, "", rareRatio * getKingAdvantageRandomAttachItem(rare.Name, level));

        // The quality is drawn before the ratio is asked for, since sceptre limits are kept for
        // each quality.
        string quality = getKingAdvantageRandomSceptreQuality(level);
        int sceptres = getKingAdvantageRandomSceptreCount(level);
        // Being second, this may land on the rare item's record and overwrite it.
        replaceOne(Sceptre, quality, sceptres * getKingAdvantageSceptreReduceRatio(quality));
        return XSONObject.ArrayOf(loot);

        void replaceOne(string id, string slotQuality, float share)
        {
            // A share that rounds to less than 1 leaves the materials as they are. Replacing in
            // place keeps the list at ten.
            if (nearest(share) is >= 1 and var count)
                loot[random.Next(loot.Length)] = stackReward(id, id, slotQuality, count);
        }
    }

    /// <summary>One side's stacks, as the parallel arrays `slotQuality`, `slotCount` and `slotID`.</summary>
    public XSONObject getAdvantageItemByType(string type, string cityLv, int slotNumber)
    {
        // A ratio of 0.5 and a draw of 300 leave 150 white items' worth to spread.
        int value = nearest(getKingAdvantageReduceRatio(type) * getKingAdvantageRandomValue(type, cityLv));
        int[] counts = spreadLootValue(value, drawQualities(lootConfig(cityLv)));
        xDebug.LogError($"{type} loot by quality: {string.Join(' ', counts)}");
        // The three arrays below follow this one order, since a record is later read from them by
        // a common index.
        var stacks = splitLootIntoStacks(counts, slotNumber);
        XSONObject itemIDs = sideConfig(type).At("itemArray");
        var loot = new XSONObject
        {
            { "slotQuality", XSONObject.ArrayOf(stacks.Select(stack => stack.Quality)) },
            { "slotCount", XSONObject.ArrayOf(stacks.Select(stack => (long)stack.Count)) },
            { "slotID", XSONObject.ArrayOf(stacks.Select(_ => drawText(itemIDs))) },
        };
        if (allowLog && allowDebug)
            xDebug.Log(loot.ToString());
        return loot;
    }

    /// <summary>The items of each quality that share a value in proportion to the worth of what was drawn.</summary>
    public static int[] spreadLootValue(int value, int[] drawn)
    {
        int[] worth = [.. drawn.Select((_, index) => Qualities.Worth(index + 1))];
        // With two qualities worth 1 and 4, draws of 6 and 1 and a value of 100, the worth drawn
        // is 10 and the share 10, which gives 60 and 10 pieces. `drawn` must hold at least one
        // draw, or the divisor is zero.
        float share = (float)value / drawn.Zip(worth, (count, each) => count * each).Sum();
        int[] counts = [.. drawn.Zip(worth, (count, each) => nearest(nearest(count * each * share) / (float)each))];
        // The minimum is added without taking from the others, so a small value can be exceeded.
        counts[0] = Math.Max(LeastWhiteItems, counts[0]);
        return counts;
    }

    /// <summary>One stack for each better quality, and the white items shared among the slots that are left.</summary>
    public static List<(string Quality, int Count)> splitLootIntoStacks(int[] counts, int slotNumber)
    {
        List<(string Quality, int Count)> held = [.. Qualities.All.Zip(counts).Where(stack => stack.Second > 0)];
        // With too few slots the end of the ladder goes first, and white is the first to be left
        // out.
        if (slotNumber < held.Count)
            return [.. Enumerable.Reverse(held).Take(slotNumber)];
        // White's own place counts too: 5 slots and 3 held qualities give 3 white stacks.
        int whiteStacks = slotNumber - held.Count + 1;
        // 20 white items in 3 stacks become 7 each, so rounding may shift the total a little.
        var white = held[0] with { Count = Math.Max(1, nearest((float)held[0].Count / whiteStacks)) };
        return [.. Enumerable.Repeat(white, whiteStacks), .. held.Skip(1)];
    }

    /// <summary>A side's worth in white items, before the daily limit. Both sides have the same range.</summary>
    public int getKingAdvantageRandomValue(string type, string cityLv) => drawLootAmount(cityLv, "Value");

    public int getKingAdvantageRandomAttachItem(string type, string cityLv) =>
        drawLootAmount(cityLv, KingSide.Of(type).RareWord);

    public int getKingAdvantageRandomSceptreCount(string cityLv) => drawLootAmount(cityLv, "Sceptre");

    public string getKingAdvantageRandomSceptreQuality(string cityLv) =>
        drawText(lootConfig(cityLv).At("sceptreQuality"));

    /// <summary>
    /// Asking for the ratio may also start a new day. With a limit of 1000, 1500 looted gives 0.5,
    /// while 1950 gives 0.05, which is lifted to 0.1.
    /// </summary>
    public float getKingAdvantageReduceRatio(string type)
    {
        XSONObject side = sideRecord(type);
        resetDailyLoot(side, "nextLootReset", "dailyLoot");
        int limit = sideConfig(type).Int($"dailyLootControl.th{kingPalaceLv}");
        float ratio = Math.Max(LeastValueRatio, dwindle(side.Num("dailyLoot"), limit));
        xDebug.LogError($"{type} loot ratio {ratio}");
        return ratio;
    }

    public float getKingAdvantageAttachItemReduceRatio(string type)
    {
        string kind = KingSide.Of(type).RareWord;
        XSONObject side = sideRecord(type);
        resetDailyLoot(side, $"next{kind}LootReset", $"daily{kind}Loot");
        int limit = palaceAndVIPGrant(sideConfig(type).At($"{kind}DailyLootControl"));
        return dwindleToNothing(side.Num($"daily{kind}Loot"), limit, LeastRareItemRatio);
    }

    public float getKingAdvantageSceptreReduceRatio(string targetQuality)
    {
        // A new day zeroes all five counters, not only this quality's, since they share one reset time.
        resetDailyLoot(kingRecord, "nextSceptreReset", Qualities.All.Select(quality => $"dailySceptre{quality}Loot"));
        int limit = palaceAndVIPGrant(d.gameSettings.At("sceptreDailyControl"), "." + targetQuality);
        // The lifetime total has no reset here, so once it reaches its maximum this quality stays
        // at 0 on later days too.
        if (
            kingRecord.Num($"totalSceptre{targetQuality}Loot") >= d.gameSettings.Num($"sceptreTotalMax.{targetQuality}")
        )
            return 0;
        return dwindleToNothing(kingRecord.Num($"dailySceptre{targetQuality}Loot"), limit, LeastSceptreRatio);
    }

    string chooseLootLevel(string? level, bool isTreasureBox, bool isVIPTreasureBox)
    {
        // The upper bound of `Next` is exclusive: star1 to star4 here, star3 to star5 for the VIP
        // box, which wins when both flags are set.
        if (isTreasureBox)
            level = "star" + random.Next(1, 5);
        if (isVIPTreasureBox)
            level = "star" + random.Next(3, 6);
        if (!string.IsNullOrEmpty(level))
            return level;
        xDebug.LogError("!!!!!!!!!!! 出错啦， 这个地方不应该是空值。");
        return "star1";
    }

    IEnumerable<XSONObject> drawMaterials(KingSide side, string level)
    {
        XSONObject stacks = getAdvantageItemByType(side.Name, level, StacksPerSide);
        // The stacks were drawn once above; this query only reads them by position.
        return from n in Enumerable.Range(0, StacksPerSide)
            select stackReward(
                side.ItemType,
                stacks.Text($"slotID.{n}"),
                stacks.Text($"slotQuality.{n}"),
                stacks.Int($"slotCount.{n}")
            );
    }

    /// <summary>How often each quality comes up in the draws, by the level's weights.</summary>
    int[] drawQualities(XSONObject weights)
    {
        // Weights of 3 and 1 make the pool 0, 0, 0, 1. They must not all be zero, since `GetItems`
        // throws on an empty pool.
        int[] pool = [.. Qualities.All.SelectMany((quality, index) => Enumerable.Repeat(index, weights.Int(quality)))];
        int[] drawn = new int[Qualities.All.Count];
        foreach (int index in random.GetItems(pool, QualityDraws))
            drawn[index]++;
        return drawn;
    }

    XSONObject lootConfig(string level) => d.gameSettings.At("kingLootConfig").At(level);

    /// <summary>
    /// The maximum itself is not drawn: 10 and 20 give 10 to 19. Equal bounds give that number, and
    /// a minimum above the maximum throws.
    /// </summary>
    int drawLootAmount(string level, string what) =>
        random.Next(lootConfig(level).Int("min" + what), lootConfig(level).Int("max" + what));

    void resetDailyLoot(XSONObject record, string resetTime, params IEnumerable<string> counters)
    {
        if (d.serverTime < record.Num(resetTime))
            return;
        foreach (string counter in counters)
            record.SetField(counter, 0);
        // The next day is counted from this call, not from the reset time that has passed.
        record.SetField(resetTime, d.serverTime + DefaultRecords.LongDay);
    }

    /// <summary>1 up to the limit, then falling to 0 at twice the limit.</summary>
    static float dwindle(long looted, int limit) => looted <= limit ? 1 : 1 - (float)(looted - limit) / limit;

    /// <summary>
    /// The limit is tested first, because `dwindle` would give 1 for a limit of 0 with nothing
    /// looted. With a limit of 10 and a least of 0.05, 19 looted gives 0.1 and 20 gives 0.
    /// </summary>
    static float dwindleToNothing(long looted, int limit, float least) =>
        limit != 0 && dwindle(looted, limit) is var ratio && ratio >= least ? ratio : 0;
}
