namespace Halvereth.Game;

// Finding scrolls and items by the names under which the tables refer to them. Any thread.
public sealed partial class UIEngine
{
    public const int LastCatalogueNumber = 200;

    /// <summary>The lowest-numbered scroll or compound scroll of that name; empty when there is none.</summary>
    public string getScrollIDByName(string scrollName)
    {
        IEnumerable<string> matches =
            from number in Enumerable.Range(1, LastCatalogueNumber)
            from kind in ScrollKind.Both
            let id = kind.Id(number)
            where i.d.db.At(kind.Catalogue).Find(id)?.Text("scrollName") == scrollName
            select id;
        return matches.FirstOrDefault("");
    }

    /// <summary>Empty when there is no item of that name.</summary>
    public string getItemIDByName(string itemName)
    {
        if (getItemIDIntByName(itemName) is > 0 and var number)
            return "item" + number;
        xDebug.Log("无法找到物品名称 " + itemName);
        return "";
    }

    /// <summary>0 when there is no item of that name.</summary>
    public int getItemIDIntByName(string itemName) =>
        Enumerable
            .Range(1, LastCatalogueNumber)
            .FirstOrDefault(number => i.d.items.Find("item" + number)?.Text("itemName") == itemName);
}
