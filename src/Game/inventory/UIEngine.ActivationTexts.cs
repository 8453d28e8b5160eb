/*
 * Works out what activating a scroll costs and whether the player can pay, for display. Amounts
 * come from the scroll's catalogue entry and from ActivationCost for its quality; the checks
 * compare them with the stock, and requirementSign turns each result into a sprite. DataEngine
 * prices missing material with these same amounts, but its requestActivation computes and tests
 * the costs itself, so a changed cost rule must be kept equal in both places. The last methods
 * deal with activation counters kept per scroll level.
 */
namespace Halvereth.Game;

// What an activation needs: each requirement as a number, a text, a test and a sign. Here `itemLv` is the scroll's quality.
public sealed partial class UIEngine
{
    /// <summary>
    /// Allowance for each level below the top one; the top level has its own, smaller number.
    /// </summary>
    const int ActivationsPerLevel = 5;
    const int ActivationsAtTopLevel = 2;

    /// <summary>
    /// A plain scroll consumes copies of itself, a compound scroll copies of its components. Null
    /// marks an unknown type.
    /// </summary>
    public string? getScrollActivateCom1ID(string itemType, string itemID) =>
        itemType switch
        {
            "scroll" => itemID,
            "compoundScroll" => getScrollCraftCom1ID(itemID),
            _ => null,
        };

    /// <summary>Only compound scrolls have a second component.</summary>
    public string getScrollActivateCom2ID(string itemType, string itemID) => getScrollCraftCom2ID(itemID);

    public int getScrollActivateComCount(int itemQuality) => DataEngine.getScrollActivateComCount(itemQuality);

    /// <summary>
    /// Quality sets how many copies are needed, not their level: the copies counted here are of
    /// level 1.
    /// </summary>
    public bool getScrollActivateComCheck(int itemQuality, string comID) =>
        i.d.scrolls.At(comID).Num("lv1Count") >= getScrollActivateComCount(itemQuality);

    public string getScrollActivateComCheckSign(int itemQuality, string comID) =>
        requirementSign(getScrollActivateComCheck(itemQuality, comID));

    /// <summary>
    /// The catalogue names the part, while the stock is keyed by id, hence the translation. An
    /// unknown scroll type passes an empty name on.
    /// </summary>
    public string getScrollActiveItem1ID(string itemType, string itemID) =>
        getItemIDByName(scrollEntry(itemType, itemID)?.Text("part1") ?? "");

    public string getScrollActiveItem2ID(string itemType, string itemID) =>
        getItemIDByName(scrollEntry(itemType, itemID)?.Text("part2") ?? "");

    /// <summary>
    /// The count depends on the quality alone and holds for each of the two parts; the type and id
    /// have no influence.
    /// </summary>
    public int getScrollActiveItemCountNr(string itemType, string itemID, int itemLv) => ActivationCost.Parts(itemLv);

    public string getScrollActiveItemCount(string itemType, string itemID, int itemLv) =>
        $"{getScrollActiveItemCountNr(itemType, itemID, itemLv)}";

    /// <summary>
    /// Must use the same ActivationCost.Parts as the displayed count, or the sign would contradict
    /// the number beside it.
    /// </summary>
    public bool getScrollActiveItem1Check(string itemType, string itemID, int itemLv) =>
        i.d.items.At(getScrollActiveItem1ID(itemType, itemID)).Num("count") >= ActivationCost.Parts(itemLv);

    public string getScrollActiveItem1CheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollActiveItem1Check(itemType, itemID, itemLv));

    public bool getScrollActiveItem2Check(string itemType, string itemID, int itemLv) =>
        i.d.items.At(getScrollActiveItem2ID(itemType, itemID)).Num("count") >= ActivationCost.Parts(itemLv);

    public string getScrollActiveItem2CheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollActiveItem2Check(itemType, itemID, itemLv));

    // 64 bits: in 32 a large table value would wrap into a negative price, which every check passes and whose
    // payment adds to the stock.
    public long getScrollActiveResCountNr(string itemType, string itemID, int itemLv) =>
        (scrollEntry(itemType, itemID)?.Num("money") ?? 0) * ActivationCost.Factor(itemLv);

    public string getScrollActiveResCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getScrollActiveResCountNr(itemType, itemID, itemLv));

    /// <summary>
    /// Having exactly the required amount is enough.
    /// </summary>
    public bool getScrollActiveResCheck(string itemType, string itemID, int itemLv) =>
        holdsResource("money", getScrollActiveResCountNr(itemType, itemID, itemLv));

    public string getScrollActiveResCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollActiveResCheck(itemType, itemID, itemLv));

    /// <summary>
    /// Kept in 64 bits for the same reason as the money. A base of 50 at a factor of 3 needs 150,
    /// and an unknown type needs 0.
    /// </summary>
    public long getScrollActiveTimeSandCountNr(string itemType, string itemID, int itemLv) =>
        (scrollEntry(itemType, itemID)?.Num("timeSand") ?? 0) * ActivationCost.Factor(itemLv);

    public string getScrollActiveTimeSandCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getScrollActiveTimeSandCountNr(itemType, itemID, itemLv));

    public bool getScrollActiveTimeSandCheck(string itemType, string itemID, int itemLv) =>
        holdsResource("timeSand", getScrollActiveTimeSandCountNr(itemType, itemID, itemLv));

    public string getScrollActiveTimeSandCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollActiveTimeSandCheck(itemType, itemID, itemLv));

    // The counters of older versions, which allowed so many activations at each level.

    public int getScrollActiveMaxTimes2(int itemLv) =>
        itemLv switch
        {
            DataEngine.TopScrollLevel => ActivationsAtTopLevel,
            >= 1 and < DataEngine.TopScrollLevel => ActivationsPerLevel,
            _ => 0,
        };

    /// <summary>
    /// The hint receives the level first and the allowance second, the order its translated text
    /// has to follow.
    /// </summary>
    public string getScrollActiveMaxTimes(int itemLv) =>
        LngManager.getText("ActivateMaxHint", itemLv, getScrollActiveMaxTimes2(itemLv));

    /// <summary>The activations spent at a level over those allowed; the record is found by the table that holds the id.</summary>
    public string getScrollActiveTimes(string itemType, string itemID, int itemLv)
    {
        // The itemType argument plays no part here; if both catalogues held the id, the first kind
        // in ScrollKind.Both would win.
        var kind = ScrollKind.Both.FirstOrDefault(each => i.d.db.At(each.Catalogue).HasField(itemID));
        if (kind == null)
        {
            xDebug.LogError("unknown itemID getScrollActiveTimes ");
            return getRedText("0/0");
        }
        var (used, allowed) = (activationsUsed(kind.Name, itemID, itemLv), getScrollActiveMaxTimes2(itemLv));
        // Green means that at least one activation is left: at the top level 1/2 is green and 2/2
        // is red. A level without an allowance shows red, since 0 is not below 0.
        return used < allowed ? getGreenText($"{used}/{allowed}") : getRedText($"{used}/{allowed}");
    }

    /// <summary>
    /// The type is tested first, so an unknown one answers false before activationsUsed looks for
    /// its section.
    /// </summary>
    public bool getScrollActiveTimesCheck(string itemType, string scrollIndex, int scrollLv) =>
        ScrollKind.Find(itemType) != null
        && activationsUsed(itemType, scrollIndex, scrollLv)
            < (scrollLv >= DataEngine.TopScrollLevel ? ActivationsAtTopLevel : ActivationsPerLevel);

    /// <summary>
    /// Asks for a copy at exactly this level, whereas getScrollActivateComCheck counts level 1
    /// copies.
    /// </summary>
    public bool getScrollActiveStorageCheck(string itemType, string scrollIndex, int scrollLv) =>
        ScrollKind.Find(itemType) != null && getInventoryItemCountNr(itemType, scrollIndex, scrollLv) > 0;

    /// <summary>
    /// Each level has its own counter in the scroll's record, so level 3 reads "lv3Used". The
    /// record lies in the kind's Section, not in its Catalogue.
    /// </summary>
    int activationsUsed(string itemType, string itemID, int level) =>
        i.d.db.At(ScrollKind.Of(itemType).Section).At(itemID).Int($"lv{level}Used");

    /// <summary>
    /// Gives null for an unknown type, which the callers turn into a cost of 0 or an empty part
    /// name.
    /// </summary>
    XSONObject? scrollEntry(string itemType, string itemID) =>
        ScrollKind.Find(itemType) is { } kind ? i.d.db.At(kind.Catalogue).At(itemID) : null;

    /// <summary>
    /// Compares in 64 bits, so a large cost arrives here uncut.
    /// </summary>
    bool holdsResource(string resource, long amount) => i.d.playerInfo.At(resource).Num("curPoints") >= amount;

    string requirementSign(bool met) => getSprite(met ? "button-ok" : "button-no");
}
