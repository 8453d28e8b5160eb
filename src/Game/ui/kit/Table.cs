namespace Halvereth.Game;

/// <summary>The widths of a table's columns, which its header and its rows share.</summary>
public sealed class Table(params float[] widths)
{
    /// <summary>As a width: the column shares what the others leave, and its text is at the left.</summary>
    public const float Rest = 0;

    const float SidePadding = 14;
    const float RowHeight = 50;

    /// <summary>Goes above the <see cref="ScrollList"/> that holds the rows. Null leaves a column unnamed.</summary>
    public Panel Header(params Caption?[] captions)
    {
        var header = Decor(new BoxPainter(Theme.NightLight, 8) { BottomColor = Theme.Night });
        (header.Layout, header.Gap, header.MinHeight) = (Layout.Row, Theme.Gap, 34);
        header.Attach(new OverItsList());
        header.Margin = new(0, 0, 0, -Theme.TightGap);
        return header.Holding(Cells(captions.Select(caption => Note(caption).Bold().Color(Theme.GoldLight))));
    }

    public Panel Row(params Node?[] cells) => Slim(CardRow(Cells(cells)));

    public Button ButtonRow(params Node?[] cells) =>
        Slim(CardButton(Cells(cells))).Set(row => (row.Layout, row.Gap) = (Layout.Row, Theme.Gap));

    static T Slim<T>(T row)
        where T : Node => row.Padding(new(SidePadding, 4)).Set(r => r.MinHeight = RowHeight);

    // Each cell has a box of its own, so that hiding one does not shift the others.
    IEnumerable<Node> Cells(IEnumerable<Node?> cells) =>
        cells.Zip(
            widths,
            (cell, width) =>
                width == Rest
                    ? Kit.Row(cell?.Growing()).Growing()
                    : Middle(cell is Label label ? label.Centered() : cell).Width(width)
        );

    /// <summary>Keeps the header's columns over those of the rows, which narrow when the scroll bar appears.</summary>
    sealed class OverItsList : Component
    {
        const float Side = SidePadding + Game.ScrollList.ContentPadding;

        protected override void OnLateFrame()
        {
            var scrolls = Node.Parent?.Find<ScrollView>() is { Visible: true, Range: > 0 };
            Node.Padding = new(Side, 2, Side + (scrolls ? ScrollView.BarGutter : 0), 2);
        }
    }
}
