/*
 * Answers what an advantage's main attribute is worth and what its next level costs, and starts or
 * prices that upgrade. The only stored state is mainLv; quality, effect, time and needs are looked
 * up in the side's level table, the needs in the row of the next level. Each cost is a StackCost,
 * built afresh for every question, so it follows the current level and stock. The check, the
 * payment and the gem price all use the same costs. startAttrUpgrade then sets the timer, and the
 * level rises on completion.
 */
namespace Halvereth.Game;

// An advantage's main attribute: a fixed buff that grows with its level. An upgrade costs what the next level asks.
public sealed partial class DataEngine
{
    /// <summary>
    /// Both the cap on the next level and the refusal in upgradeKingAdvantageMainAttrCheck rest on
    /// this.
    /// </summary>
    public const int TopMainAttrLv = 25;

    /// <summary>The `itemIndex` of each of an advantage's three materials.</summary>
    public static readonly IReadOnlyList<string> MainAttrMaterials = ["1", "2", "3"];

    /// <summary>The advantages of a side.</summary>
    public IEnumerable<string> getKingAdvantageIDs(string type) => advantageCatalogue(type).keys;

    public int getKingAdvantageMainAttrLv(string type, string id)
    {
        // An empty slot's id has no record. Without this return it would count as a lost one and
        // get a default record under an empty key.
        if (id == "")
            return 1;
        if (!sideRecord(type).HasField(id))
        {
            xDebug.LogError($" 出现了 无法言说的错误。 key 值丢失 {type} id {id} 重置数据");
            // This getter can write: a missing record is replaced by a default one, so that the
            // read below finds something.
            sideRecord(type).SetField(id, DefaultKingRecord.Advantage());
        }
        return sideRecord(type).At(id).Int("mainLv");
    }

    /// <summary>
    /// Level 24 gives 25, and 25 gives 25 again, so at the top the next-level getters return the
    /// current level's values.
    /// </summary>
    public int getKingAdvantageMainAttrNextLv(string type, string id) =>
        Math.Min(getKingAdvantageMainAttrLv(type, id) + 1, TopMainAttrLv);

    public string kingAdvantageMainAttrLvToQuality(string type, int lv) => mainAttrLevel(type, lv).Text("quality");

    public string getKingAdvantageMainAttrQuality(string type, string id) =>
        kingAdvantageMainAttrLvToQuality(type, getKingAdvantageMainAttrLv(type, id));

    public string getKingAdvantageMainAttrNextQuality(string type, string id) =>
        nextMainAttrLevel(type, id).Text("quality");

    /// <summary>In seconds.</summary>
    public int getKingAdvantageMainAttrUpgradeTime(string type, string id) => nextMainAttrLevel(type, id).Int("time");

    public int getKingAdvantageMainAttrUpgradePalace(string type, string id) =>
        nextMainAttrLevel(type, id).Int("unlockPalace");

    public int getKingAdvantageMainAttrNeedSceptreNumber(string type, string id) =>
        nextMainAttrLevel(type, id).Int("needSceptreNumber");

    /// <summary>
    /// Gives the item without its quality; materialCost appends the next level's quality to get the
    /// stack key.
    /// </summary>
    public string getKingAdvantageMainAttrNeedItemID(string type, string id, string itemIndex) =>
        advantageCatalogue(type).At(id).Text("itemType" + itemIndex);

    /// <summary>The same for all three materials.</summary>
    public int getKingAdvantageMainAttrNeedItemNumber(string type, string id, string itemIndex) =>
        nextMainAttrLevel(type, id).Int("needItemNumber");

    public bool checkKingAdvantageMainAttrPalace(string type, string id) =>
        d.buildings.Num("palaceLv") >= getKingAdvantageMainAttrUpgradePalace(type, id);

    public bool checkKingAdvantageMainAttrSceptre(string type, string id) => sceptreCost(type, id).Missing <= 0;

    public bool checkKingAdvantageMainAttrItem(string type, string id, string itemIndex) =>
        materialCost(type, id, itemIndex).Missing <= 0;

    public string getKingAdvantageMainBuffTypeByID(string type, string id) =>
        id == "" ? "" : advantageCatalogue(type).At(id).Text("fixedBuff");

    /// <summary>In percent.</summary>
    public int getKingAdvantageMainBuffNumberByLv(string type, int lv) => mainAttrLevel(type, lv).Int("effect");

    /// <summary>
    /// The empty id needs its own 0, since its level reads as 1 and would otherwise earn level 1's
    /// effect.
    /// </summary>
    public int getKingAdvantageMainBuffNumberByID(string type, string id) =>
        id == "" ? 0 : getKingAdvantageMainBuffNumberByLv(type, getKingAdvantageMainAttrLv(type, id));

    public bool upgradeKingAdvantageMainAttrCheck(string type, string id)
    {
        if (id == "")
            return false;
        if (getKingAdvantageMainAttrLv(type, id) >= TopMainAttrLv)
        {
            xDebug.LogError("已经到达最高级别，无法升级 " + id);
            return false;
        }
        // An array rather than a chain of && evaluates every condition, so the log shows all six
        // results and not just those up to the first failure.
        bool[] met =
        [
            checkKingAdvantageMainAttrPalace(type, id),
            checkKingAdvantageMainAttrSceptre(type, id),
            .. MainAttrMaterials.Select(itemIndex => checkKingAdvantageMainAttrItem(type, id, itemIndex)),
            isKingAdvantageAllowUpgrade(type),
        ];
        xDebug.Log($"{id} palace, sceptres, materials, side free: {string.Join(' ', met)}");
        return !met.Contains(false);
    }

    public void upgradeKingAdvantageMainAttr(string type, string id)
    {
        // Pay does not look at the stock, so this check must come before any payment.
        if (!upgradeKingAdvantageMainAttrCheck(type, id))
            return;
        sceptreCost(type, id).Pay();
        foreach (string itemIndex in MainAttrMaterials)
            materialCost(type, id, itemIndex).Pay();
        // The time is that of the level being bought. mainLv has not changed yet, so the lookup
        // still points to the same row as the costs just paid.
        startAttrUpgrade(MainAttr, type, id, getKingAdvantageMainAttrUpgradeTime(type, id));
    }

    /// <summary>The gem payment that buys the sceptres and materials which the next upgrade lacks.</summary>
    public XSONObject getKingAdvantageMainAttrUpgradeGemInfo(string type, string id)
    {
        // The next level's quality, not the current one's: it picks both the stacks and the gem
        // rates.
        string quality = getKingAdvantageMainAttrNextQuality(type, id);
        var purchase = new XSONObject
        {
            { "mode", "buyKingMainAttrItems" },
            { "promMsg", LngManager.getText("GemRequestBuyItem") },
            { "type", type },
            { "id", id },
            { "quality", quality },
        };
        // The local function buy adds to this, so the price field can be set only after all the
        // costs have been visited. It stays 0 when nothing is lacking.
        int price = 0;
        if (sceptreCost(type, id) is { Missing: > 0 } sceptres)
        {
            purchase.SetField(Sceptre, 1);
            buy(sceptres, Sceptre);
        }
        foreach (string itemIndex in MainAttrMaterials)
        {
            // A material held in sufficient number adds neither fields nor price.
            if (materialCost(type, id, itemIndex) is not { Missing: > 0 } material)
                continue;
            purchase.SetField($"item{itemIndex}ID", getKingAdvantageMainAttrNeedItemID(type, id, itemIndex));
            buy(material, "kingItem");
        }
        purchase.SetField("price", price);
        return purchase;

        void buy(StackCost cost, string goods)
        {
            float gemsPerHundred = d.gameSettings.Num($"shopControl.gemAddon.{goods}{quality}");
            // The stack key itself becomes a field name, with the number of missing pieces as its
            // value.
            purchase.SetField(cost.Key, cost.Missing);
            // At 30 gems per hundred, 20 missing pieces cost 0.3 * 20 = 6. One piece comes to 0.3
            // and is lifted to 1, so each lacking stack adds at least one gem.
            price += Math.Max(1, nearest(gemsPerHundred / 100 * cost.Missing));
        }
    }

    public void gemRequestKingAdvantageMainAttrBuy(string type, string id)
    {
        // Worked out anew on the click, so the request follows the stock of that moment and not
        // the price last drawn. The whole purchase goes along as the last argument.
        XSONObject purchase = getKingAdvantageMainAttrUpgradeGemInfo(type, id);
        requestGems(purchase.Text("mode"), purchase.Text("promMsg"), purchase.Num("price"), purchase);
    }

    XSONObject advantageCatalogue(string type) => sideConfig(type).At(KingSide.Of(type).Catalogue);

    XSONObject mainAttrLevel(string type, int lv) => sideConfig(type).At($"mainAttrLv.lv{lv}");

    XSONObject nextMainAttrLevel(string type, string id) =>
        mainAttrLevel(type, getKingAdvantageMainAttrNextLv(type, id));

    /// <summary>
    /// Sceptres have stacks of their own, chosen without regard to the side; only the quality and
    /// the number depend on it.
    /// </summary>
    StackCost sceptreCost(string type, string id) =>
        new(
            getKingStacks(Sceptre),
            Sceptre + getKingAdvantageMainAttrNextQuality(type, id),
            getKingAdvantageMainAttrNeedSceptreNumber(type, id)
        );

    StackCost materialCost(string type, string id, string itemIndex) =>
        new(
            getKingStacks(type),
            getKingAdvantageMainAttrNeedItemID(type, id, itemIndex) + getKingAdvantageMainAttrNextQuality(type, id),
            getKingAdvantageMainAttrNeedItemNumber(type, id, itemIndex)
        );

    /// <summary>So many pieces of one stack.</summary>
    readonly record struct StackCost(XSONObject Stacks, string Key, int Count)
    {
        /// <summary>
        /// Needing 10 and holding 4 gives 6; holding 12 gives -2. A surplus is negative, so callers
        /// compare with 0 and do not test for equality.
        /// </summary>
        public long Missing => Count - Stacks.Num(Key);

        /// <summary>
        /// Takes the full Count, not just what is in stock, so Missing must be 0 or less
        /// beforehand.
        /// </summary>
        public void Pay() => Stacks.Inc(Key, -Count);
    }
}
