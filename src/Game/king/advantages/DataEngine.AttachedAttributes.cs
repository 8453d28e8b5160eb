/*
 * Reads, rolls and raises the attached attribute of an advantage. Its state is two fields in the
 * advantage's record within the side record, attachBuffType and attachLv, while prices, times and
 * effects come from the side's config. A roll writes the type at once; an upgrade is paid for at
 * the start and raises the level only when completeAttrUpgrade finds its time run out. Both need
 * the main attribute to have reached the side's minimum level.
 */
namespace Halvereth.Game;

// An advantage's attached attribute: a second buff, of a type rolled for gems, at a percentage of the main effect.
public sealed partial class DataEngine
{
    public const int TopAttachAttrLv = 5;

    public int getKingAdvantageAttachAttrRandomPrice(string type) => sideConfig(type).Int("randomBuffPrice");

    /// <summary>The main level from which the attached attribute can be rolled and raised.</summary>
    public int getKingAdvantageRandomBuffMinLv(string type) => sideConfig(type).Int("attachBuffMinLv");

    /// <summary>
    /// The minimum itself is enough: with a minimum of 10, level 10 passes and level 9 does not.
    /// </summary>
    public bool checkKingAdvantageRandomBuffMinLv(string type, string advantageID) =>
        getKingAdvantageMainAttrLv(type, advantageID) >= getKingAdvantageRandomBuffMinLv(type);

    /// <summary>Rolls the buff type and keeps the level. The gem payment that calls it takes the price afterwards.</summary>
    public void randomKingAdvantageAttachAttr(string type, string advantageID)
    {
        // The draw comes before the checks, so a refused call also draws, but it stores nothing.
        string drawn = drawText(sideConfig(type).At("buffTypes"));
        bool affordable = d.playerInfo.Num("gem") >= getKingAdvantageAttachAttrRandomPrice(type);
        if (!checkKingAdvantageRandomBuffMinLv(type, advantageID) || !affordable)
            return;
        // Stored before the screens refresh, so that they read the new type.
        sideRecord(type).At(advantageID).SetField("attachBuffType", drawn);
        refreshKingScreens();
        bm.updateKingBuff();
        saveKingData();
    }

    /// <summary>Empty until the first roll.</summary>
    public string getKingAdvantageAttachAttrType(string type, string advantageID) =>
        sideRecord(type).At(advantageID).Text("attachBuffType");

    /// <summary>
    /// No separate flag exists: a stored buff type is what marks the attribute as unlocked.
    /// </summary>
    public bool isKingAdvantageAttachAttrInited(string type, string advantageID) =>
        getKingAdvantageAttachAttrType(type, advantageID) != "";

    /// <summary>Also takes the empty id of an empty slot.</summary>
    public string getKingAdvantageAttachAttrTypeByID(string type, string advantageID) =>
        advantageID == "" ? "" : getKingAdvantageAttachAttrType(type, advantageID);

    public bool isKingAdvantageAttachAttrValid(string type, string advantageID) =>
        getKingAdvantageAttachAttrTypeByID(type, advantageID) != "";

    public int getKingAdvantageAttachAttrLv(string type, string advantageID) =>
        sideRecord(type).At(advantageID).Int("attachLv");

    /// <summary>
    /// Capped, so level 4 gives 5 and level 5 gives 5 again; lookups for the next level therefore
    /// stay within the table.
    /// </summary>
    public int getKingAdvantageAttachAttrNextLv(string type, string advantageID) =>
        Math.Min(getKingAdvantageAttachAttrLv(type, advantageID) + 1, TopAttachAttrLv);

    /// <summary>
    /// This id is used as the stack key unchanged, whereas materialCost appends a quality to its
    /// item id.
    /// </summary>
    public string getKingAdvantageAttachAttrUpgradeItemID(string type, string advantageID) =>
        nextAttachAttrLevel(type, advantageID).Text("itemType");

    public int getKingAdvantageAttachAttrUpgradeItemNumber(string type, string advantageID) =>
        nextAttachAttrLevel(type, advantageID).Int("needNumber");

    /// <summary>In seconds.</summary>
    public int getKingAdvantageAttachAttrUpgradeTime(string type, string advantageID) =>
        nextAttachAttrLevel(type, advantageID).Int("time");

    public bool checkKingAdvantageAttachAttrUpgradeItem(string type, string advantageID) =>
        attachAttrCost(type, advantageID).Missing <= 0;

    public void upgradeKingAdvantageAttachAttr(string type, string advantageID)
    {
        // The level test cannot be left to the others: at level 5 the capped next level would
        // offer level 5's cost and time again.
        bool allowed =
            getKingAdvantageAttachAttrLv(type, advantageID) < TopAttachAttrLv
            && checkKingAdvantageRandomBuffMinLv(type, advantageID)
            && checkKingAdvantageAttachAttrUpgradeItem(type, advantageID)
            && isKingAdvantageAllowUpgrade(type);
        if (!allowed)
            return;
        // The cost is taken now, not on completion. It depends on attachLv, which stays as it is
        // until the upgrade completes.
        attachAttrCost(type, advantageID).Pay();
        startAttrUpgrade(AttachAttr, type, advantageID, getKingAdvantageAttachAttrUpgradeTime(type, advantageID));
    }

    public int getKingAdvantageAttachAttrPercentByLv(string type, int lv) => attachAttrLevel(type, lv).Int("effect");

    public int getKingAdvantageAttachAttrPercentByID(string type, string advantageID) =>
        getKingAdvantageAttachAttrPercentByLv(type, getKingAdvantageAttachAttrLv(type, advantageID));

    /// <summary>In percent, and at least 1.</summary>
    public int getKingAdvantageAttachAttrEffectByID(string type, string advantageID)
    {
        // The share applies to the main effect: a main effect of 20 at 30 percent gives 6. A main
        // effect of 2 at 20 percent gives 0.4, which the minimum lifts to 1. That minimum would
        // also give 1 for a main effect of 0, so getKingAdvantageFullBuff asks only when a buff
        // type is stored.
        float share = getKingAdvantageAttachAttrPercentByID(type, advantageID) / 100f;
        return Math.Max(1, nearest(getKingAdvantageMainBuffNumberByID(type, advantageID) * share));
    }

    XSONObject attachAttrLevel(string type, int lv) => sideConfig(type).At($"secondAttrLv.lv{lv}");

    XSONObject nextAttachAttrLevel(string type, string advantageID) =>
        attachAttrLevel(type, getKingAdvantageAttachAttrNextLv(type, advantageID));

    /// <summary>
    /// Draws on the side's own stacks, the same ones that materialCost uses.
    /// </summary>
    StackCost attachAttrCost(string type, string advantageID) =>
        new(
            getKingStacks(type),
            getKingAdvantageAttachAttrUpgradeItemID(type, advantageID),
            getKingAdvantageAttachAttrUpgradeItemNumber(type, advantageID)
        );
}
