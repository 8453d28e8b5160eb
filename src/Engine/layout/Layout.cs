/*
 * Arranges a node's children by one of several strategies, which Node drives in a fixed order:
 * widths are measured first, then heights for a settled width, and boxes are handed out last. A
 * layout places children through PlaceIn or PlaceFreely, and these arrange the child's own
 * children in turn. The layouts keep nothing about a node between calls, so one instance can serve
 * many nodes. Arranging repeats the divisions made while measuring, so a rule changed in one must
 * change in the other, or children no longer fit the room asked for.
 */
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>A way to arrange a node's children.</summary>
public abstract class Layout
{
    /// <summary>One over the other, each at its <see cref="Node.Anchor"/>.</summary>
    public static readonly Layout Stack = new StackLayout();

    public static readonly Layout Row = new RowLayout();
    public static readonly Layout Column = new ColumnLayout();

    /// <summary>Rows, with a new one begun whenever the next child does not fit.</summary>
    public static readonly Layout Flow = new FlowLayout();

    /// <summary>Each child at its own size and <see cref="Node.Position"/>, y up from the parent's pivot.</summary>
    public static readonly Layout Plane = new PlaneLayout();

    /// <summary>Cells of equal width, filled row by row. A row is as high as its highest child.</summary>
    public static Layout Grid(int columns) => new GridLayout(columns, 0);

    /// <summary>A grid with as many columns of at least this width as there is room for.</summary>
    public static Layout GridOfWidth(float cellWidth) => new GridLayout(null, cellWidth);

    internal abstract Extent MeasureWidth(Node parent, List<Node> items);

    internal abstract Extent MeasureHeight(Node parent, List<Node> items, float width);

    /// <summary>
    /// The box is the parent's inner box, or one line of it when Flow hands a line to Row. The list
    /// is empty when the children are all hidden or floating.
    /// </summary>
    internal abstract void Arrange(Node parent, List<Node> items, SKRect box);

    private protected static Extent Largest<T>(IEnumerable<T> items, Func<T, Extent> extent) =>
        items.Select(extent).Aggregate(default(Extent), Extent.Max);

    /// <summary>
    /// The sum begins at minus one gap, so n extents get n - 1 gaps: 10 and 20 with a gap of 5 give
    /// -5 + 15 + 25 = 35. Without extents only -gap is left, which the maximum lifts to zero.
    /// </summary>
    private protected static Extent Total(IEnumerable<Extent> extents, float gap) =>
        Extent.Max(0, extents.Aggregate((Extent)(-gap), (sum, extent) => sum + extent + gap));
}

sealed class StackLayout : Layout
{
    internal override Extent MeasureWidth(Node parent, List<Node> items) => Largest(items, item => item.OuterWidth);

    /// <summary>
    /// Measures each child at the width that PlaceIn will give it, so that its text wraps the same
    /// way in both.
    /// </summary>
    internal override Extent MeasureHeight(Node parent, List<Node> items, float width) =>
        Largest(items, item => item.OuterHeight(item.WidthIn(width, item.Anchor.X)));

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        foreach (var item in items)
            item.PlaceIn(box, item.Anchor);
    }
}

sealed class PlaneLayout : Layout
{
    /// <summary>
    /// Children add nothing to a plane's size, which has to come from the node itself or its
    /// parent.
    /// </summary>
    internal override Extent MeasureWidth(Node parent, List<Node> items) => 0;

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width) => 0;

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        foreach (var item in items)
            item.PlaceFreely(box, Anchor.Center);
    }
}

sealed class GridLayout(int? columns, float leastCellWidth) : Layout
{
    internal override Extent MeasureWidth(Node parent, List<Node> items)
    {
        if (columns is { } count)
            return Largest(items, item => item.OuterWidth) * count + parent.Gap * (count - 1);
        // Naturally all children stand in one row, but a single cell is enough: five cells of 100
        // with a gap of 10 ask for 540 and accept 100.
        var oneRow = Math.Max(1, items.Count) * (leastCellWidth + parent.Gap) - parent.Gap;
        return new(oneRow, leastCellWidth, leastCellWidth);
    }

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width)
    {
        var (count, cellWidth) = Cells(parent, width);
        return Total(items.Chunk(count).Select(row => (Extent)RowHeight(row, cellWidth)), parent.Gap);
    }

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        var (count, cellWidth) = Cells(parent, box.Width);
        var top = box.Top;
        foreach (var row in items.Chunk(count))
        {
            var height = RowHeight(row, cellWidth);
            for (var column = 0; column < row.Length; column++)
            {
                var left = box.Left + column * (cellWidth + parent.Gap);
                row[column].PlaceIn(SKRect.Create(left, top, cellWidth, height), row[column].Anchor);
            }
            top += height + parent.Gap;
        }
    }

    (int Count, float Width) Cells(Node parent, float width)
    {
        // A count fits when count * (cell + gap) <= width + gap: 320 wide with cells of 100 and a
        // gap of 10 gives 330.01 / 110, so 3. The 0.01 keeps a rounding error from costing a
        // column, and one column remains however narrow the room.
        var count = Math.Max(1, columns ?? (int)((width + parent.Gap + 0.01f) / (leastCellWidth + parent.Gap)));
        return (count, Math.Max(0, (width - parent.Gap * (count - 1)) / count));
    }

    static float RowHeight(Node[] row, float cellWidth) =>
        row.Max(item => item.OuterHeight(item.WidthIn(cellWidth, item.Anchor.X)).Natural);
}

sealed class FlowLayout : Layout
{
    /// <summary>
    /// Naturally everything stands on one line, as in a row, but the lesser lengths are those of
    /// the widest child, since each can have a line to itself.
    /// </summary>
    internal override Extent MeasureWidth(Node parent, List<Node> items) =>
        Largest(items, item => item.OuterWidth) with
        {
            Natural = Row.MeasureWidth(parent, items).Natural,
        };

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width) =>
        Total(
            Lines(parent, items, width).Select(line => (Extent)Row.MeasureHeight(parent, line, width).Natural),
            parent.Gap
        );

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        var top = box.Top;
        foreach (var line in Lines(parent, items, box.Width))
        {
            var height = Row.MeasureHeight(parent, line, box.Width).Natural;
            Row.Arrange(parent, line, SKRect.Create(box.Left, top, box.Width, height));
            top += height + parent.Gap;
        }
    }

    static List<List<Node>> Lines(Node parent, List<Node> items, float width)
    {
        var lines = new List<List<Node>>();
        // Infinity makes the first child open a line, so there is always a last line to add to.
        var used = float.PositiveInfinity;
        foreach (var item in items)
        {
            // With a width of 100 and a gap of 10, children of 40, 40 and 30 break before the
            // third: 100 + 30 is too much. A child wider than the room still gets a line, where
            // Row shortens it if it can.
            if (used + item.OuterWidth.Natural > width + 0.01f)
            {
                lines.Add([]);
                used = 0;
            }
            lines[^1].Add(item);
            used += item.OuterWidth.Natural + parent.Gap;
        }
        return lines;
    }
}
