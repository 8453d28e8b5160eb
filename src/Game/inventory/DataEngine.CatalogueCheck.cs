namespace Halvereth.Game;

// The consistency pass of debug runs over the scroll and item catalogues.
public sealed partial class DataEngine
{
    const int LastCheckedScroll = 100;
    const int LastCheckedCompoundScroll = 50;

    /// <summary>Logs each icon, part and component that the catalogues name and that does not exist.</summary>
    public void updateDBID()
    {
        checkScrollCatalogue(ScrollKind.Scroll, LastCheckedScroll);
        checkScrollCatalogue(ScrollKind.Compound, LastCheckedCompoundScroll);
        for (int number = 1; number <= UIEngine.LastCatalogueNumber; number++)
        {
            if (d.items.Find("item" + number) is { } item)
                u.getSprite(item.Text("itemName"));
        }
    }

    void checkScrollCatalogue(ScrollKind kind, int last)
    {
        for (int number = 1; number <= last; number++)
        {
            if (d.db.At(kind.Catalogue).Find(kind.Id(number)) is not { } scroll)
                continue;
            string where = $"{kind.Catalogue} index {number}";
            u.getSprite(scroll.Text("scrollName"));
            // Magic scrolls are bought with gems and name no parts, so reading their parts would throw
            // and end the start-up of a debug run.
            if (kind == ScrollKind.Scroll && number < ScrollKind.FirstRegularScroll)
                continue;
            resolveCatalogueNames(scroll, where, u.getItemIDByName, "part1", "part2");
            if (kind == ScrollKind.Compound)
                resolveCatalogueNames(scroll, where, u.getScrollIDByName, "com1", "com2");
        }
    }

    static void resolveCatalogueNames(
        XSONObject scroll,
        string where,
        Func<string, string> idOf,
        params string[] fields
    )
    {
        foreach (string field in fields)
        {
            string name = scroll.Text(field);
            if (idOf(name) is { Length: > 0 } id)
                scroll.SetField(field + "ID", getNumberFromString(id));
            else
                xDebug.LogError($"{where} {field} {name} 数据错误");
        }
    }
}
