namespace Halvereth.Game;

/// <summary>The parts that views are made of. Only the kit draws chrome. Null children are left out everywhere.</summary>
public static partial class Kit
{
    /// <summary>Side by side, centred on one line.</summary>
    public static Node Row(params IEnumerable<Node?> children) => Arranged(new Node(), Layout.Row, children);

    /// <summary>One below the other, each at the full width.</summary>
    public static Node Column(params IEnumerable<Node?> children) => Arranged(new Node(), Layout.Column, children);

    /// <summary>Side by side and equally high, filling the rest of a popup: its left and right halves.</summary>
    public static Node Panes(params IEnumerable<Node?> children) =>
        Row(children).Align(Align.Stretch).Gap(Theme.WideGap).Growing();

    /// <summary>One over the other, each at its anchor.</summary>
    public static Node Stack(params IEnumerable<Node?> children) => new Node().Holding(children);

    public static Node Grid(int columns, params IEnumerable<Node?> children) =>
        Arranged(new Node(), Layout.Grid(columns), children);

    /// <summary>A row that goes on in the next line when it is full.</summary>
    public static Node Flow(params IEnumerable<Node?> children) => Arranged(new Node(), Layout.Flow, children);

    /// <summary>A row in the middle of its room.</summary>
    public static Node Middle(params IEnumerable<Node?> children) => Row(children).Justify(Justify.Center);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node().Growing();

    public static Node Divider() => Decor(new BoxPainter(Theme.ParchmentEdge.WithAlpha(0.7f))).Height(1);

    static T Arranged<T>(T node, Layout layout, IEnumerable<Node?> children)
        where T : Node
    {
        (node.Layout, node.Gap) = (layout, Theme.Gap);
        return node.Holding(children);
    }

    /// <summary>Paint that the pointer passes through.</summary>
    internal static Panel Decor(IPainter painter) => new(painter) { BlocksPointer = false };
}
