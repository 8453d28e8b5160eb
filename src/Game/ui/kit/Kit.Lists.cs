namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>A column that scrolls when it is too long: for a long text or a fixed set of cards.</summary>
    public static ScrollView Scroll(params IEnumerable<Node?> children) =>
        new ScrollView(Column(children).Gap(8).Padding(Game.ScrollList.ContentPadding)).Growing();

    /// <summary>A list whose rows the controller adds to its <see cref="Game.ScrollList.Content"/>.</summary>
    public static ScrollList ScrollList(Caption? empty, int columns = 1) => new(empty, columns);

    /// <summary>A list that makes and reuses its own rows.</summary>
    public static ScrollList<TRow> ScrollList<TRow>(Caption? empty, int columns = 1)
        where TRow : Controller, new() => new(empty, columns, () => new TRow());

    /// <param name="make">Makes a row: a node, or a <see cref="Controller"/> that is yet to be built.</param>
    public static ScrollList<TRow> ScrollList<TRow>(Caption? empty, int columns, Func<TRow> make)
        where TRow : class => new(empty, columns, make);

    /// <summary>Previous and next around the page's number.</summary>
    public static Node Pager(Label page, Action previous, Action next) =>
        Middle(
            IconButton("iconPrevious", previous),
            Figure(page).Centered().Set(l => l.MinWidth = 72),
            IconButton("iconNext", next)
        );
}

/// <summary>A scrolling list or grid in a well. While no row is shown it says why.</summary>
public class ScrollList : Panel
{
    internal const float ContentPadding = 6;

    readonly Node emptyNotice;

    internal ScrollList(Caption? empty, int columns)
        : base(new WellPainter(Theme.ParchmentDark, Theme.Corner) { Rim = Theme.ParchmentEdge })
    {
        View = new ScrollView((columns == 1 ? Column() : Grid(columns)).Gap(Theme.TightGap).Padding(ContentPadding));
        EmptyText = Paragraph(empty).Color(Theme.InkSoft);
        var emblem = Icon("iconScroll", Theme.LargeIcon).Set(icon => icon.Opacity = empty == null ? 0 : 0.45f);
        emptyNotice = Column(emblem, EmptyText)
            .Justify(Justify.Center)
            .Padding(Theme.Gap)
            .Floated(Anchor.Fill)
            .Hidden();
        (Grow, Padding) = (1, new(0, 1));
        this.Holding(View, emptyNotice).With(new EmptyWatch(this));
    }

    public ScrollView View { get; }
    public Node Content => View.Content;
    public Label EmptyText { get; }

    sealed class EmptyWatch(ScrollList list) : Component
    {
        protected override void OnLateFrame() =>
            list.emptyNotice.Shown = !list.Content.Children.Any(row => row is { Shown: true, IsDestroyed: false });
    }
}

public sealed class ScrollList<TRow> : ScrollList
    where TRow : class
{
    readonly Pool<TRow> pool;

    internal ScrollList(Caption? empty, int columns, Func<TRow> make)
        : base(empty, columns) => pool = new(Content, make);

    public IReadOnlyList<TRow> Rows => pool.Rows;

    /// <inheritdoc cref="Pool{TRow}.Show"/>
    public void Show<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> fill) => pool.Show(items, fill);

    public void Clear() => pool.Clear();
}

/// <summary>The rows of any container, made when first needed and reused from then on.</summary>
/// <param name="make">Makes a row: a node, or a <see cref="Controller"/> that is yet to be built.</param>
public sealed class Pool<TRow>(Node container, Func<TRow> make)
    where TRow : class
{
    readonly List<(TRow Row, Node Node)> made = [];
    int inUse;

    /// <summary>The rows that are shown.</summary>
    public IReadOnlyList<TRow> Rows => [.. made.Take(inUse).Select(entry => entry.Row)];

    /// <summary>Shows one row for each item and hides the rest. A row is filled before it is shown.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> fill)
    {
        var count = 0;
        foreach (var item in items)
        {
            if (count == made.Count)
                made.Add(Make());
            var (row, node) = made[count++];
            fill(row, item);
            node.Show();
        }
        HideFrom(count);
    }

    public void Clear() => HideFrom(0);

    void HideFrom(int count)
    {
        inUse = count;
        for (var index = count; index < made.Count; index++)
            made[index].Node.Hide();
    }

    (TRow, Node) Make()
    {
        var row = make();
        var node = row is Controller controller ? controller.Build() : (Node)(object)row;
        return (row, container.Add(node.Hidden()));
    }
}
