namespace Halvereth.Game;

/// <summary>Tabs and their pages as two nodes, so that something can stand between them. Two tabs may share a page.</summary>
sealed class TabbedPages
{
    public readonly CtlMutexContainer tabGroup = new() { modeSwitchColor = true };
    public readonly CtlMutexContainer pageGroup = new() { modeSwitchActive = true };
    public readonly Node tabRow;
    public readonly Node body;

    public TabbedPages(params (Tab Tab, Node Page)[] pages)
    {
        foreach (var (tab, page) in pages)
            tabGroup.childrenList.Add(tab.With(new CtlMutexElement(tabGroup, pageGroup, page)));
        pageGroup.childrenList.AddRange(pages.Select(each => each.Page.Growing()).Distinct());
        tabRow = TabRow(tabGroup.childrenList).With(tabGroup);
        body = Column(pageGroup.childrenList).Growing().With(pageGroup);
        pages[0].Tab.Get<CtlMutexElement>().select();
    }
}
