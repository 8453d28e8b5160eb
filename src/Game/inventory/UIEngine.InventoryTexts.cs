namespace Halvereth.Game;

// Names, pictures, counts and prices of what the inventory holds. A "recipe" is a compound scroll offered for crafting.
public sealed partial class UIEngine
{
    public string getInventoryItemName(string itemType, string itemID) =>
        catalogueEntry(itemType, itemID, nameof(getInventoryItemName)) == null
            ? ""
            : $"{LngManager.getText(itemID + "Name")} ({LngManager.getText(itemType == "item" ? "Item" : "Scroll")})";

    public string getInventoryItemKeyName(string itemType, string itemID) =>
        catalogueEntry(itemType, itemID, nameof(getInventoryItemKeyName))
            ?.Text(itemType == "item" ? "itemName" : "scrollName")
        ?? "";

    public string getInventoryItemSprite(string itemType, string itemID) =>
        getSprite(getInventoryItemKeyName(itemType, itemID));

    public string getInventoryItemDesc(string itemType, string itemID) =>
        itemType == "item" || catalogueEntry(itemType, itemID, nameof(getInventoryItemDesc)) == null
            ? ""
            : LngManager.getText(itemID + "Desc");

    public int getInventoryItemCountNr(string itemType, string itemID, int itemLv) =>
        itemType is "scroll" or "compoundScroll" or "item"
            ? i.d.db.Int(DataEngine.stackPath(itemType, itemID, itemLv))
            : 0;

    public string getInventoryItemCount(string itemType, string itemID, int itemLv) =>
        getNumberText(getInventoryItemCountNr(itemType, itemID, itemLv));

    /// <summary>What one piece sells for, as a label shows it: a scroll's money doubled with each level, in single precision.</summary>
    public int getInventoryItemSellPriceNr(string itemType, string itemID, int itemLv) =>
        itemType switch
        {
            "item" => i.d.items.HasField(itemID) ? DataEngine.ItemSellPrice : 0,
            _ when ScrollKind.Find(itemType) is { } kind && i.d.db.At(kind.Catalogue).Find(itemID) is { } entry =>
                (int)((float)entry.Int("money") * MathF.Pow(2, itemLv - 1)),
            _ => 0,
        };

    public string getInventoryItemSellPrice(string itemType, string itemID, int itemLv) =>
        getNumberText(getInventoryItemSellPriceNr(itemType, itemID, itemLv));

    /// <summary>What one activation at that quality adds to a statistic, as "+1,200"; empty when it adds nothing.</summary>
    public string getScrollAttrBonus(string itemType, string itemID, int itemLv, string attrName)
    {
        if (itemType == "item" || catalogueEntry(itemType, itemID, "getScroll xxx Bonus") is not { } entry)
            return "";
        if (itemType == ScrollKind.Scroll.Name)
            xDebug.Log($"{attrName} {entry.Num(attrName)}");
        return attrBonusText(entry, itemLv, attrName);
    }

    string attrBonusText(XSONObject entry, int itemLv, string attrName)
    {
        long bonus = ActivationCost.IsQuality(itemLv) ? entry.Num(attrName) * itemLv : 0;
        return bonus == 0 ? "" : "+" + getNumberText(bonus);
    }

    /// <summary>Null for an unknown type, and, with an error in the caller's name, for an unknown identifier.</summary>
    XSONObject? catalogueEntry(string itemType, string itemID, string caller)
    {
        XSONObject? table = itemType switch
        {
            "scroll" => i.d.Scrolls,
            "compoundScroll" or "recipe" => i.d.CompoundScrolls,
            "item" => i.d.items,
            _ => null,
        };
        if (table is null)
            return null;
        if (table.HasField(itemID))
            return table.At(itemID);
        xDebug.LogError($"unknown itemID {caller}{(itemType == "item" ? " itemid " + itemID : "")}");
        return null;
    }
}
