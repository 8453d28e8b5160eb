using SkiaSharp;

namespace Halvereth.Game;

public static partial class Kit
{
    /// <summary>A grid whose cells are joined by lines from those above: a tree of advances.</summary>
    public static BranchChart BranchChart(int columns) => new(columns);

    /// <summary>An amber frame around its parent: marks the chosen card even while that card is greyed.</summary>
    public static Panel ChoiceRing() =>
        Decor(new BoxPainter(Color.Clear, Theme.Corner) { Edge = Theme.Amber, EdgeWidth = 4 }).Floated(Anchor.Fill);
}

public sealed class BranchChart : Node
{
    const float RowGap = 26;
    const float LineWidth = 4;

    readonly int columns;
    readonly Node rows = Column().Gap(RowGap);
    readonly List<(Node From, Node To, Func<bool> IsLit)> links = [];

    internal BranchChart(int columns)
    {
        this.columns = columns;
        this.Holding(new Drawing(DrawLinks).Floated(Anchor.Fill), rows);
    }

    public void Place(Node cell, int row, int column)
    {
        while (rows.Children.Count <= row)
            rows.Add(Grid(columns, Enumerable.Range(0, columns).Select(_ => new Node())));
        rows.Children[row].Children[column].Add(cell);
    }

    /// <summary>Joins two placed cells. The line is golden while it is lit.</summary>
    public void Link(Node from, Node to, Func<bool> isLit) => links.Add((from, to, isLit));

    void DrawLinks(DrawContext context)
    {
        foreach (var (from, to, isLit) in links)
        {
            var start = ToLocal(new(from.Bounds.MidX, from.Bounds.Bottom));
            var end = ToLocal(new(to.Bounds.MidX, to.Bounds.Top));
            var middle = (start.Y + end.Y) / 2;
            using var curve = new SKPathBuilder();
            curve.MoveTo(start.X, start.Y);
            curve.CubicTo(start.X, middle + LineWidth, end.X, middle - LineWidth, end.X, end.Y);
            using var path = curve.Detach();
            context.Canvas.DrawPath(path, context.Paint(isLit() ? Theme.Amber : Theme.ParchmentEdge, LineWidth));
        }
    }
}
