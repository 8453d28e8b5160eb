namespace Halvereth.Game;

// Selling scrolls and items for money, from the player's inventory or the brotherhood's.
public sealed partial class DataEngine
{
    public const int ItemSellPrice = Formulas.ItemSellPrice;

    public static long scrollSellPrice(long money, int itemLv) => Formulas.scrollSellPrice(money, itemLv);

    /// <summary>What one piece sells for: a scroll's price doubles with each level. Null for what no catalogue holds.</summary>
    public long? getSellPrice(string itemType, string itemIndex, int itemLv)
    {
        if (itemType == "item")
            return d.items.HasField(itemIndex) ? ItemSellPrice : null;
        return ScrollKind.Find(itemType) is { } kind && d.db.At(kind.Catalogue).Find(itemIndex) is { } entry
            ? scrollSellPrice(entry.Num("money"), itemLv)
            : null;
    }

    /// <summary>Money beyond the treasury's room is lost.</summary>
    public bool sellInventoryItem(string itemType, string itemIndex, int itemLv, int sellAmount)
    {
        if (takeForSale(d.db, itemType, itemIndex, itemLv, sellAmount) is not { } proceeds)
            return false;
        incMoney(proceeds);
        if (ScrollKind.Find(itemType) is { } kind)
            markScroll(kind, itemIndex);
        else
            sync.setItem(itemIndex);
        return true;
    }

    public bool sellBroInventoryItem(string itemType, string itemIndex, int itemLv, int sellAmount)
    {
        // The link would drop the command as a repeat, and the sale would only seem to be done.
        if (refuseRepeat(nameof(r.brotherhoodSellItem)))
            return false;
        if (takeForSale(d.brotherhood, itemType, itemIndex, itemLv, sellAmount) is not { } proceeds)
            return false;
        d.brotherhood.Inc("money", proceeds);
        if (allowDebug && itemType == ScrollKind.Scroll.Name)
        {
            long left = d.brotherhood.Num(stackPath(itemType, itemIndex, itemLv));
            xDebug.Log($"itemIndex {itemIndex} itemLv {itemLv}after sell count ======== {left}");
        }
        r.brotherhoodSellItem(
            new BSONObject
            {
                { "itemType", itemType },
                { "itemIndex", itemIndex },
                { "itemLv", itemLv },
                { "sellAmount", sellAmount },
                { "sellMoney", proceeds },
            }
        );
        return true;
    }

    public static string stackPath(string itemType, string itemIndex, int itemLv) =>
        Formulas.stackPath(itemType, itemIndex, itemLv);

    /// <summary>Takes the pieces from the holder's stack and returns the proceeds; null, and no change, when it cannot.</summary>
    long? takeForSale(XSONObject holder, string itemType, string itemIndex, int itemLv, int amount)
    {
        string stack = stackPath(itemType, itemIndex, itemLv);
        if (amount < 1 || getSellPrice(itemType, itemIndex, itemLv) is not { } price || holder.NumOr(stack) < amount)
            return null;
        holder.Inc(stack, -amount);
        return price * amount;
    }
}
