/*
 * Answers what inventory screens ask about a brotherhood scroll: which components and parts it
 * needs, what it costs and whether the stock suffices. The requirements come in layers: one method
 * gives the number or ID, a Check compares it with the stock, and a CheckSign passes the result to
 * requirementSign. Costs come from BroActivationCost, which the data engine's activation uses too,
 * so a change there moves both the display and the demand. Nothing here changes the record.
 */
namespace Halvereth.Game;

// What an activation in the brotherhood's inventory needs, and what that inventory holds. An entry that the record
// lacks counts as none held.
public sealed partial class UIEngine
{
    /// <summary>
    /// Used by the per-level counters; the data engine's activation is bounded by MaxScrollPower,
    /// not by this.
    /// </summary>
    const int BroActivationsPerLevel = 30;

    /// <summary>0 when the brotherhood has no item of that name.</summary>
    public int getBroItemIDIntByName(string itemName) =>
        Enumerable
            .Range(1, LastCatalogueNumber)
            .FirstOrDefault(number => broRecord.Find($"items.item{number}.itemName")?.str == itemName);

    /// <summary>Empty when the brotherhood has no item of that name.</summary>
    public string getBroItemIDByName(string itemName)
    {
        // Catalogue numbers start at 1, which leaves 0 free to mean not found; number 7 gives
        // item7.
        if (getBroItemIDIntByName(itemName) is > 0 and var number)
            return "item" + number;
        xDebug.Log("can't find item id for : " + itemName);
        return "";
    }

    public string getBroScrollIDByName(string scrollName) => getScrollIDByName(scrollName);

    public string? getBroScrollActivateCom1ID(string itemType, string itemID) =>
        getScrollActivateCom1ID(itemType, itemID);

    public string getBroScrollActivateCom2ID(string itemType, string itemID) =>
        getScrollActivateCom2ID(itemType, itemID);

    public int getBroScrollActivateComCount(int itemQuality) => DataEngine.getBroScrollActivateComCount(itemQuality);

    /// <summary>
    /// Components are counted at level 1 whatever the quality, since an activation takes them from
    /// lv1Count.
    /// </summary>
    public bool getBroScrollActivateComCheck(int itemQuality, string comID) =>
        getBroInventoryItemCountNr("scroll", comID, 1) >= getBroScrollActivateComCount(itemQuality);

    public string getBroScrollActivateComCheckSign(int itemQuality, string comID) =>
        requirementSign(getBroScrollActivateComCheck(itemQuality, comID));

    /// <summary>
    /// The catalogue names the part; the brotherhood's own item numbers then give the ID. itemLv
    /// plays no role here.
    /// </summary>
    public string getBroScrollActiveItem1ID(string itemType, string itemID, int itemLv) =>
        getBroItemIDByName(scrollEntry(itemType, itemID)?.Text("part1") ?? "");

    public string getBroScrollActiveItem2ID(string itemType, string itemID, int itemLv) =>
        getBroItemIDByName(scrollEntry(itemType, itemID)?.Text("part2") ?? "");

    /// <summary>
    /// itemLv is used as the scroll's quality, and the type and ID do not matter: the number of
    /// parts depends on quality alone.
    /// </summary>
    public int getBroScrollActiveItemCountNr(string itemType, string itemID, int itemLv) =>
        BroActivationCost.Parts(itemLv);

    public string getBroScrollActiveItemCount(string itemType, string itemID, int itemLv) =>
        $"{getBroScrollActiveItemCountNr(itemType, itemID, itemLv)}";

    public bool getBroScrollActiveItem1Check(string itemType, string itemID, int itemLv) =>
        broHoldsParts(getBroScrollActiveItem1ID(itemType, itemID, itemLv), itemLv);

    public string getBroScrollActiveItem1CheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getBroScrollActiveItem1Check(itemType, itemID, itemLv));

    public bool getBroScrollActiveItem2Check(string itemType, string itemID, int itemLv) =>
        broHoldsParts(getBroScrollActiveItem2ID(itemType, itemID, itemLv), itemLv);

    public string getBroScrollActiveItem2CheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getBroScrollActiveItem2Check(itemType, itemID, itemLv));

    public long getBroScrollActiveResCountNr(string itemType, string itemID, int itemLv) =>
        broActivationPrice(itemType, itemID, "money", itemLv);

    public string getBroScrollActiveResCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getBroScrollActiveResCountNr(itemType, itemID, itemLv));

    /// <summary>
    /// Compares with the price already multiplied by the quality's factor, and an exact match
    /// passes.
    /// </summary>
    public bool getBroScrollActiveResCheck(string itemType, string itemID, int itemLv) =>
        i.getBrotherhoodMoney() >= getBroScrollActiveResCountNr(itemType, itemID, itemLv);

    public string getBroScrollActiveResCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getBroScrollActiveResCheck(itemType, itemID, itemLv));

    public long getBroScrollActiveTimeSandCountNr(string itemType, string itemID, int itemLv) =>
        broActivationPrice(itemType, itemID, "timeSand", itemLv);

    public string getBroScrollActiveTimeSandCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getBroScrollActiveTimeSandCountNr(itemType, itemID, itemLv));

    public bool getBroScrollActiveTimeSandCheck(string itemType, string itemID, int itemLv) =>
        i.getBrotherhoodTimeSand() >= getBroScrollActiveTimeSandCountNr(itemType, itemID, itemLv);

    public string getBroScrollActiveTimeSandCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getBroScrollActiveTimeSandCheck(itemType, itemID, itemLv));

    /// <summary>
    /// Items give an empty text before any lookup, as does an ID for which the catalogue has no
    /// entry.
    /// </summary>
    public string getBroScrollAttrBonus(string itemType, string itemID, int itemLv, string attrName) =>
        itemType != "item"
        && catalogueEntry(
            itemType,
            itemID,
            itemType == "scroll" ? $"getBroScroll xxx Bonus {itemID} {attrName} {itemLv}" : "getBroScroll xxx Bonus"
        )
            is { } entry
            ? attrBonusText(entry, itemLv, attrName)
            : "";

    /// <summary>
    /// Items and scroll kinds are read from their stack path; another type counts as 0 without a
    /// lookup.
    /// </summary>
    public long getBroInventoryItemCountNr(string itemType, string itemID, int itemLv) =>
        itemType == "item" || ScrollKind.Find(itemType) != null
            ? broRecord.NumOr(DataEngine.stackPath(itemType, itemID, itemLv))
            : 0;

    public string getBroInventoryItemCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getBroInventoryItemCountNr(itemType, itemID, itemLv));

    // The counters of older versions, which allowed so many activations at each level.

    public bool getBroScrollActiveTimesCheck(string itemType, string scrollIndex, int scrollLv) =>
        broActivationsUsed(itemType, scrollIndex, scrollLv) < BroActivationsPerLevel;

    /// <summary>
    /// The count alone would accept plain items in stock, so the type must also be a scroll kind.
    /// </summary>
    public bool getBroScrollActiveStorageCheck(string itemType, string scrollIndex, int scrollLv) =>
        ScrollKind.Find(itemType) != null && getBroInventoryItemCountNr(itemType, scrollIndex, scrollLv) > 0;

    public string getBroScrollActiveMaxTimes(int itemLv) =>
        LngManager.getText("ActivateMaxHint", DataEngine.TopScrollLevel, BroActivationsPerLevel);

    public int getBroScrollActiveMaxTimes2(int itemLv) => BroActivationsPerLevel;

    /// <summary>
    /// A scroll used 4 times at this level gives 4/30; a type that is no scroll kind, or an ID
    /// without an entry, gives 0/0.
    /// </summary>
    public string getBroScrollActiveTimes(string itemType, string itemID, int itemLv) =>
        ScrollKind.Find(itemType) == null || catalogueEntry(itemType, itemID, "getBroScrollActiveTimes ") == null
            ? "0/0"
            : $"{broActivationsUsed(itemType, itemID, itemLv)}/{getBroScrollActiveMaxTimes2(itemLv)}";

    /// <summary>
    /// The counter is kept per level, under names such as lv2Used. A type that is no scroll kind
    /// has used none.
    /// </summary>
    long broActivationsUsed(string itemType, string itemID, int level) =>
        ScrollKind.Find(itemType) is { } kind ? broRecord.NumOr($"{kind.Section}.{itemID}.lv{level}Used") : 0;

    /// <summary>
    /// The level passed is 1 whatever the quality, which decides just how many parts are needed.
    /// </summary>
    bool broHoldsParts(string item, int quality) =>
        getBroInventoryItemCountNr("item", item, 1) >= BroActivationCost.Parts(quality);

    /// <summary>
    /// An ID without an entry is priced at 0. Otherwise a base of 200 at factor 3 gives 600, the
    /// same product as the plan's Cost.
    /// </summary>
    long broActivationPrice(string itemType, string itemID, string resource, int quality) =>
        (scrollEntry(itemType, itemID)?.Num(resource) ?? 0) * BroActivationCost.Factor(quality);
}
