namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>One tab, for a screen that switches its pages itself.</summary>
    public static Tab Tab(Caption caption, Art? icon = null) => new(caption, icon);

    /// <summary>The bed that tabs lie in, all equally wide.</summary>
    public static Panel TabRow(params IEnumerable<Node?> tabs) =>
        Arranged(Decor(WellPaint), Layout.Row, tabs).Padding(4).Gap(4);

    /// <summary>Tabs over their pages, of which one is shown: at first, the first.</summary>
    public static Tabs Tabs(params (Tab Tab, Node Page)[] pages) => new(pages, atSide: false);

    /// <summary>Tabs in a column at the start of their pages (the left, or the right in Arabic), for more of them than fit a row.</summary>
    public static Tabs SideTabs(params (Tab Tab, Node Page)[] pages) => new(pages, atSide: true);
}

public sealed class Tab : Button
{
    static readonly BoxPainter SelectedPaint = new(Theme.NightLight, 8)
    {
        BottomColor = Theme.Night,
        Edge = Theme.Gold,
        EdgeWidth = 1.5f,
        Shadow = Brush.Black(0.3f),
        ShadowBlur = 1.5f,
        ShadowDrop = 1,
    };

    static readonly BoxPainter RestPaint = new(Brush.White(0.3f), 8);
    static readonly BoxPainter HoverPaint = new(Brush.White(0.7f), 8);

    internal Tab(Caption caption, Art? icon)
        : base(name: caption.Label.Name)
    {
        Label = Strong(caption).Centered();
        (Layout, Justify, Gap, Grow, Sink) = (Layout.Row, Justify.Center, Theme.TightGap, 1, 1);
        (Height, Padding) = (Theme.SmallButtonHeight, new(8, 0));
        this.Holding(icon == null ? null : Icon(icon, 28), Label).With(new CtlAudioDelegate());
        Selected = false;
    }

    public Label Label { get; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            Painter = value ? SelectedPaint : RestPaint;
            HoverPainter = value ? SelectedPaint : HoverPaint;
            Label.Color = value ? Theme.GoldLight : Theme.InkSoft;
        }
    }
}

public sealed class Tabs : Node
{
    const float SideWidth = 220;

    readonly CtlMutexContainer tabGroup = new() { modeSwitchColor = true };
    readonly CtlMutexContainer pageGroup = new() { modeSwitchActive = true };

    internal Tabs((Tab Tab, Node Page)[] pages, bool atSide)
    {
        (Layout, Gap, Grow, Align) = (atSide ? Layout.Row : Layout.Column, Theme.Gap, 1, Engine.Align.Stretch);
        var bed = Add(TabRow(pages.Select(page => page.Tab)).With(tabGroup));
        if (atSide)
            (bed.Layout, bed.Width) = (Layout.Column, SideWidth);
        foreach (var (tab, page) in pages)
        {
            if (atSide)
                (tab.Height, tab.Justify, tab.Gap) = (null, Justify.Start, Theme.Gap);
            tabGroup.childrenList.Add(tab.With(new CtlMutexElement(tabGroup, pageGroup, page)));
            pageGroup.childrenList.Add(Add(page.Growing()));
        }
        Attach(pageGroup).switched += page => Raise(Changed, Selected = pageGroup.childrenList.IndexOf(page));
        Select(0);
    }

    /// <summary>Raised after each selection, by the player or by code.</summary>
    public event Action<int>? Changed;

    public int Selected { get; private set; }

    public void Select(int index) => tabGroup.childrenList[index].Get<CtlMutexElement>().select();
}
