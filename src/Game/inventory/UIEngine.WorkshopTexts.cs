/*
 * Works out what an upgrade or a craft needs and whether the player's own stock covers it. Amounts
 * come from the catalogue tables and holdings from i.d; nothing is kept between calls, so an
 * answer follows the data of the moment. A sign method wraps its check, and a price's text and
 * check start from the same number method, so the three agree. Upgrade requirements depend on
 * type, identifier and level, craft requirements on an identifier alone.
 */
namespace Halvereth.Game;

// What an upgrade or a craft needs: each requirement as a number, a text, a test and a sign.
public sealed partial class UIEngine
{
    /// <summary>Those needed over those held, as "3/7".</summary>
    public string getScrollUpgradeCount(string itemType, string itemID, int itemLv) =>
        $"{DataEngine.ScrollsPerUpgrade}/{scrollsHeld(itemType, itemID, itemLv, nameof(getScrollUpgradeCount))}";

    public bool getScrollUpgradeCheck(string itemType, string itemID, int itemLv) =>
        scrollsHeld(itemType, itemID, itemLv, nameof(getScrollUpgradeCheck)) >= DataEngine.ScrollsPerUpgrade;

    public string getScrollUpgradeCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollUpgradeCheck(itemType, itemID, itemLv));

    // 64 bits: in 32 a large table value would wrap into a negative price, which every check passes and whose
    // payment adds to the stock.
    public long getScrollUpgradeResCountNr(string itemType, string itemID, int itemLv) =>
        ScrollKind.Find(itemType) != null
        && catalogueEntry(itemType, itemID, nameof(getScrollUpgradeResCountNr)) is { } entry
            ? entry.Num("money") * ActivationCost.Factor(itemLv)
            : 0;

    public string getScrollUpgradeResCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getScrollUpgradeResCountNr(itemType, itemID, itemLv));

    public bool getScrollUpgradeResCheck(string itemType, string itemID, int itemLv) =>
        holdsResource("money", getScrollUpgradeResCountNr(itemType, itemID, itemLv));

    public string getScrollUpgradeResCheckSign(string itemType, string itemID, int itemLv) =>
        requirementSign(getScrollUpgradeResCheck(itemType, itemID, itemLv));

    /// <summary>
    /// Level 1 reads entry 0 of the chances. A level outside the list yields 0 and so an empty
    /// text, as a chance of 0 does; a chance of 0.25 shows as "25%".
    /// </summary>
    public string getScrollUpgradeSuccessRate(string itemType, string itemID, int itemLv) =>
        DataEngine.ScrollUpgradeChances.ElementAtOrDefault(itemLv - 1) is > 0 and var chance
            ? $"{chance * 100:0}%"
            : "";

    /// <summary>
    /// The level alone decides, whatever the type and identifier; reaching TopScrollLevel already
    /// counts as the maximum.
    /// </summary>
    public bool isScrollMaximum(string itemType, string itemID, int itemLv) => itemLv >= DataEngine.TopScrollLevel;

    /// <summary>
    /// harvestTime is read only while the upgrading flag is set, otherwise 0 is formatted. It is
    /// compared with the server's time: 1000 against 940 leaves 60.
    /// </summary>
    public string getScrollUpgradeCountdown() =>
        getCountdownText(i.d.scrolls.Flag("upgrading") ? i.d.scrolls.Num("harvestTime") - i.d.serverTime : 0);

    /// <summary>
    /// The table refers to a component by its scrollName, while stock and texts go by identifier,
    /// hence the search; it gives "" when no scroll bears the name.
    /// </summary>
    public string getScrollCraftCom1ID(string itemID) => getScrollIDByName(i.d.CompoundScrolls.At(itemID).Text("com1"));

    public string getScrollCraftCom2ID(string itemID) => getScrollIDByName(i.d.CompoundScrolls.At(itemID).Text("com2"));

    /// <summary>
    /// Takes the identifier of a component, not of the compound scroll as the methods around it do.
    /// </summary>
    public string getScrollCraftItemCount(string comID) => $"1/{getInventoryItemCountNr("scroll", comID, 1)}";

    /// <summary>
    /// Looks at the stack of level 1 only, where a single copy is enough, in line with the "1/" of
    /// the count's text.
    /// </summary>
    public bool getScrollCraftCom1Check(string itemID) =>
        i.d.scrolls.NumOr(getScrollCraftCom1ID(itemID) + ".lv1Count") > 0;

    public string getScrollCraftCom1CheckSign(string itemID) => requirementSign(getScrollCraftCom1Check(itemID));

    public bool getScrollCraftCom2Check(string itemID) =>
        i.d.scrolls.NumOr(getScrollCraftCom2ID(itemID) + ".lv1Count") > 0;

    public string getScrollCraftCom2CheckSign(string itemID) => requirementSign(getScrollCraftCom2Check(itemID));

    // Read in 64 bits like the other prices, which keeps a large table value whole.
    public long getScrollCraftResCountNr(string itemID) => i.d.CompoundScrolls.At(itemID).Num("money");

    public string getScrollCraftResCount(string itemID) => getNumberText(getScrollCraftResCountNr(itemID));

    public bool getScrollCraftResCheck(string itemID) => holdsResource("money", getScrollCraftResCountNr(itemID));

    public string getScrollCraftResCheckSign(string itemID) => requirementSign(getScrollCraftResCheck(itemID));

    public long getScrollCraftTimeSandCountNr(string itemID) => i.d.CompoundScrolls.At(itemID).Num("timeSand");

    public string getScrollCraftTimeSandCount(string itemID) => getNumberText(getScrollCraftTimeSandCountNr(itemID));

    public bool getScrollCraftTimeSandCheck(string itemID) =>
        holdsResource("timeSand", getScrollCraftTimeSandCountNr(itemID));

    public string getScrollCraftTimeSandCheckSign(string itemID) =>
        requirementSign(getScrollCraftTimeSandCheck(itemID));

    /// <summary>
    /// The copies held at one level; the caller's name serves only the error message.
    /// </summary>
    int scrollsHeld(string itemType, string itemID, int level, string caller)
    {
        if (ScrollKind.Find(itemType) is not { } kind)
            return 0;
        // Tests the stock section, not the catalogue: a scroll without an entry in the stock is
        // logged and counts as 0.
        if (i.d.db.At(kind.Section).HasField(itemID))
            return getInventoryItemCountNr(itemType, itemID, level);
        xDebug.LogError("unknown itemID " + caller);
        return 0;
    }
}
