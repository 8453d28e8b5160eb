using System.Numerics;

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
            StepButton("iconPrevious", previous),
            Figure(page).Centered().Set(l => l.MinWidth = 72),
            StepButton("iconNext", next)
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

    /// <summary>Makes every row that the list has left for later. A list whose rows the controller adds has none.</summary>
    public virtual void Complete() { }

    /// <summary>Makes the rows left for later of every visible list within a node, for whatever reads them all.</summary>
    public static void CompleteAll(Node within)
    {
        foreach (var list in within.VisibleDescendants().OfType<ScrollList>())
            list.Complete();
    }

    sealed class EmptyWatch(ScrollList list) : Component
    {
        protected override void OnLateFrame() =>
            list.emptyNotice.Shown = !list.Content.Children.Any(row => row is { Shown: true, IsDestroyed: false });
    }
}

/// <summary>A list of rows that it makes itself; a long one makes them as they are needed (see <see cref="Pool{TRow}"/>).</summary>
public sealed class ScrollList<TRow> : ScrollList
    where TRow : class
{
    readonly Pool<TRow> pool;

    internal ScrollList(Caption? empty, int columns, Func<TRow> make)
        : base(empty, columns) => pool = new(Content, make) { Defers = true };

    /// <summary>Every row in use, those yet to be made included: they are made and filled first.</summary>
    public IReadOnlyList<TRow> Rows => pool.Rows;

    /// <summary>The rows made so far, without making the rest: for what a row made later does by itself.</summary>
    public IEnumerable<TRow> RowsMade => pool.RowsMade;

    /// <summary>How many rows are still to be made.</summary>
    public int Waiting => pool.Waiting;

    /// <inheritdoc cref="Pool{TRow}.Show"/>
    public void Show<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> fill) => pool.Show(items, fill);

    public void Clear() => pool.Clear();

    public override void Complete() => pool.MakeWaiting(int.MaxValue);
}

/// <summary>
/// The rows of any container, made when first needed and reused from then on. In a scroll view a pool that
/// <see cref="Defers"/> makes at first only the rows that can be seen and a little more, and the rest a few in each
/// later frame, or at once where they scroll into view or code asks for them; meanwhile an empty node as high as the
/// rows made holds the room of each row to come, so that the scroll range and bar are those of the whole list.
/// </summary>
/// <param name="make">Makes a row: a node, or a <see cref="Controller"/> that is yet to be built.</param>
public sealed class Pool<TRow>(Node container, Func<TRow> make)
    where TRow : class
{
    // How far below the view rows are made before they are needed, in views: more than a turn of the wheel.
    const float ViewsAhead = 0.25f;
    const int RowsPerLaterFrame = 4;

    // Each making of rows for the view is checked once more against the laid-out list.
    const int MostRounds = 4;

    readonly List<(TRow Row, Node Node)> made = [];

    // The fillings of the items whose rows are yet to be made, in order, and the empty nodes that hold their room.
    readonly Queue<Action<TRow>> waiting = [];
    readonly List<Node> standIns = [];
    readonly Stack<Node> spareStandIns = [];
    float standInHeight;
    int inUse;

    /// <summary>Whether rows wait to be made until the scroll view around the container comes near them.</summary>
    public bool Defers
    {
        get;
        init
        {
            field = value;
            if (value)
                container.Attach(new Unfolding(this));
        }
    }

    /// <summary>The rows that are shown, those still to be made included: they are made first.</summary>
    public IReadOnlyList<TRow> Rows
    {
        get
        {
            MakeWaiting(int.MaxValue);
            return [.. made.Take(inUse).Select(entry => entry.Row)];
        }
    }

    internal IEnumerable<TRow> RowsMade => made.Take(inUse).Select(entry => entry.Row);

    internal int Waiting => waiting.Count;

    /// <summary>Shows one row for each item and hides the rest. A row is filled before it is shown.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<TRow, TItem> fill)
    {
        waiting.Clear();
        var count = 0;
        foreach (var item in items)
        {
            if (Defers && count == made.Count)
            {
                waiting.Enqueue(row => fill(row, item));
                continue;
            }
            if (count == made.Count)
                made.Add(Make());
            var (row, node) = made[count++];
            fill(row, item);
            node.Show();
        }
        HideFrom(count);
        HoldRoom();
    }

    public void Clear()
    {
        waiting.Clear();
        HideFrom(0);
        HoldRoom();
    }

    /// <summary>Makes, fills and shows up to so many of the rows to come, in order.</summary>
    internal void MakeWaiting(int count)
    {
        for (; count > 0 && waiting.TryDequeue(out var fill); count--)
        {
            var (row, node) = Make();
            made.Add((row, node));
            inUse++;
            ReleaseLastStandIn();
            fill(row);
            node.Show();
        }
    }

    // Before the frame is laid out and drawn: the rows that the view shows or is about to, or else a few more.
    void Unfold(ScrollView view)
    {
        // Rows that come taller than the room held for them would leave a view taken to the end short of it.
        var atEnd = view.Offset > 0 && view.Offset >= view.Range - 0.5f;
        var forView = false;
        for (var round = 0; round < MostRounds && waiting.Count > 0; round++)
        {
            var lacking = inUse == 0 ? 1 : RowsLacking(view);
            if (lacking == 0)
                break;
            MakeWaiting(lacking);
            forView = true;
        }
        if (!forView)
            MakeWaiting(RowsPerLaterFrame);
        if (atEnd)
            view.Progress = 1;
    }

    // The rows to come whose room lies above the view's end and the little more, as the list is laid out now.
    int RowsLacking(ScrollView view)
    {
        var shown = made.Take(inUse).Where(entry => entry.Node.Shown).Select(entry => entry.Node.Size.Y).ToList();
        standInHeight = shown.Count > 0 ? shown.Average() : 0;
        foreach (var standIn in standIns)
            standIn.Height = standInHeight;
        var reach = view.Size.Y * (1 + ViewsAhead);
        var lacking = 0;
        while (
            lacking < standIns.Count
            && view.ToLocal(Vector2.Transform(Vector2.Zero, standIns[lacking].ToScene)).Y < reach
        )
            lacking++;
        return lacking;
    }

    void HideFrom(int count)
    {
        inUse = count;
        for (var index = count; index < made.Count; index++)
            made[index].Node.Hide();
    }

    // One empty node for each row to come, after the rows made; none in the container while nothing waits.
    void HoldRoom()
    {
        while (standIns.Count > waiting.Count)
            ReleaseLastStandIn();
        while (standIns.Count < waiting.Count)
        {
            var standIn = spareStandIns.TryPop(out var spare) ? spare : new Node("Row to come");
            standIns.Add(container.Add(standIn.Set(node => node.Height = standInHeight)));
        }
    }

    void ReleaseLastStandIn()
    {
        var standIn = standIns[^1];
        standIns.RemoveAt(standIns.Count - 1);
        standIn.Detach();
        spareStandIns.Push(standIn);
    }

    (TRow, Node) Make()
    {
        var row = make();
        var node = row is Controller controller ? controller.Build() : (Node)(object)row;
        // A row goes before the nodes that hold the room of the rows to come.
        var place = standIns.Count > 0 ? container.Children.IndexOf(standIns[0]) : container.Children.Count;
        return (row, container.Insert(place, node.Hidden()));
    }

    sealed class Unfolding(Pool<TRow> pool) : Component
    {
        protected override void OnLateFrame()
        {
            if (pool.waiting.Count > 0 && Node.FindAbove<ScrollView>() is { } view)
                pool.Unfold(view);
        }
    }
}
