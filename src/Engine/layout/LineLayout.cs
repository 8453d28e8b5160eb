/*
 * Lays children out along one line, across for rows and down for columns. Both turn each child
 * into a Claim on the line's length; Length adds the claims up when measuring, Divide settles the
 * real lengths, and Spread places what is left over. A column needs each child's width before it
 * can ask for a height, while a row divides its widths first and measures heights from them.
 * Lengths include the children's margins throughout.
 */
using SkiaSharp;

namespace Halvereth.Engine;

/// <summary>What rows and columns share: dividing a length among children that may grow or have to give way.</summary>
abstract class LineLayout : Layout
{
    /// <param name="Start">The child's length before spare room is handed out.</param>
    protected readonly record struct Claim(Extent Wanted, float Start, float Grow, float Max);

    /// <summary>
    /// The limits of one child's length. A level is a length per unit of weight, so at level 50 a
    /// weight of 2 asks for 100; a weight of 0 stays at Low. Low wins if the two limits cross.
    /// </summary>
    readonly record struct Range(float Low, float High, float Weight)
    {
        public float At(float level) => Math.Max(Low, Math.Min(level * Weight, High));
    }

    /// <summary>The length at which every child, with its share of the growth, has its natural length.</summary>
    protected static Extent Length(Claim[] claims, float gap)
    {
        // The neediest growing child sets the level: naturals of 100 and 60 with growths of 1 and
        // 2 give levels of 100 and 30, so the lengths become 100 and 200. With nothing growing the
        // level is 0 and each child keeps its natural length.
        var level = claims.Where(c => c.Grow > 0).Select(c => c.Wanted.Natural / c.Grow).DefaultIfEmpty().Max();
        var grown = claims.Select(c =>
            c.Wanted with
            {
                Natural = new Range(c.Wanted.Natural, c.Max, c.Grow).At(level),
            }
        );
        return Total(grown, gap);
    }

    /// <summary>Spare room goes to what grows. A shortage is taken from lists first, then from text, longest first.</summary>
    protected static float[] Divide(Claim[] claims, float length, float gap)
    {
        var room = length - gap * (claims.Length - 1);
        // Three cases, from ample to scarce. If the starts fit, children grow from there by
        // weight. If only the firm lengths fit, the longest are cut first: starts of 80, 30 and 20
        // in a room of 100 become 50, 30 and 20 where the firm lengths allow it. Otherwise
        // children shrink below firm towards their least, and overflow if even that is too long.
        if (claims.Sum(c => c.Start) <= room + 0.01f)
            return Fill(claims, room, c => new(c.Start, c.Max, c.Grow));
        if (claims.Sum(Firm) <= room)
            return Fill(claims, room, c => new(Firm(c), c.Start, 1));
        return Fill(claims, room, c => new(c.Wanted.Least, Firm(c), 1));

        static float Firm(Claim claim) => Math.Min(claim.Wanted.Firm, claim.Start);
    }

    /// <summary>Where the first child begins, and the distance between children.</summary>
    protected static (float Lead, float Gap) Spread(Node parent, float[] lengths, float length)
    {
        // Children that overflow leave no spare room and begin at the leading edge. Uncapped
        // growth uses the room up, so Justify then has nothing to share out.
        var spare = Math.Max(0, length - lengths.Sum() - parent.Gap * (lengths.Length - 1));
        // SpaceBetween with a single child falls through to the start, as there is no gap to
        // divide by. SpaceEvenly counts both ends: 60 spare among three children adds 15 in each
        // of four places.
        return parent.Justify switch
        {
            Justify.Center => (spare / 2, parent.Gap),
            Justify.End => (spare, parent.Gap),
            Justify.SpaceBetween when lengths.Length > 1 => (0, parent.Gap + spare / (lengths.Length - 1)),
            Justify.SpaceEvenly => (spare / (lengths.Length + 1), parent.Gap + spare / (lengths.Length + 1)),
            _ => (0, parent.Gap),
        };
    }

    // Like water in vessels: finds the highest common level at which the lengths together still fit the room.
    static float[] Fill(Claim[] claims, float room, Func<Claim, Range> rangeOf)
    {
        const int halvings = 26;
        var ranges = claims.Select(rangeOf).ToArray();
        var low = 0f;
        // At this level even the lightest child would fill the room alone, so the search need go
        // no higher. Without weights it is 0, the loop is skipped and each child stays at its
        // lower limit.
        var high = ranges.Where(r => r.Weight > 0).Select(r => room / r.Weight).DefaultIfEmpty().Max();
        for (var step = 0; step < halvings && high > low; step++)
        {
            var level = (low + high) / 2;
            var total = 0f;
            foreach (var range in ranges)
                total += range.At(level);
            (low, high) = total <= room ? (level, high) : (low, level);
        }
        // The low end is the last level found to fit, so the total stays within the room unless
        // the lower limits alone exceed it.
        return Array.ConvertAll(ranges, range => range.At(low));
    }
}

sealed class RowLayout : LineLayout
{
    internal override Extent MeasureWidth(Node parent, List<Node> items) => Length(Claims(items), parent.Gap);

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width) =>
        Largest(items.Zip(Divide(Claims(items), width, parent.Gap)), pair => pair.First.OuterHeight(pair.Second));

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        var widths = Divide(Claims(items), box.Width, parent.Gap);
        var (left, gap) = Spread(parent, widths, box.Width);
        foreach (var (item, width) in items.Zip(widths))
        {
            // The slot already has the child's width, so the child stretches to fill it; only the
            // vertical place is a choice.
            var anchor = new Anchor(Align.Stretch, item.AlignSelf ?? parent.Align ?? Align.Center);
            item.PlaceIn(SKRect.Create(box.Left + left, box.Top, width, box.Height), anchor);
            left += width + gap;
        }
    }

    static Claim[] Claims(List<Node> items) => [.. items.Select(ClaimOf)];

    static Claim ClaimOf(Node item)
    {
        var wanted = item.OuterWidth;
        // A growing child starts from its least width, not its natural one, so that equal shares
        // come out equal: 150 and 20 in a room of 200 become 100 each if their least widths allow.
        var start = item.Grow > 0 ? wanted.Least : wanted.Natural;
        return new(wanted, start, item.Grow, (item.Width ?? item.MaxWidth) + item.Margin.Horizontal);
    }
}

sealed class ColumnLayout : LineLayout
{
    internal override Extent MeasureWidth(Node parent, List<Node> items) => Largest(items, item => item.OuterWidth);

    internal override Extent MeasureHeight(Node parent, List<Node> items, float width) =>
        Length(Claims(parent, items, width), parent.Gap);

    internal override void Arrange(Node parent, List<Node> items, SKRect box)
    {
        var heights = Divide(Claims(parent, items, box.Width), box.Height, parent.Gap);
        var (top, gap) = Spread(parent, heights, box.Height);
        foreach (var (item, height) in items.Zip(heights))
        {
            var anchor = new Anchor(Across(parent, item), Align.Stretch);
            item.PlaceIn(SKRect.Create(box.Left, box.Top + top, box.Width, height), anchor);
            top += height + gap;
        }
    }

    /// <summary>
    /// Used for measuring and placing alike, so a child's height is worked out for the width it
    /// gets.
    /// </summary>
    static Align Across(Node parent, Node item) => item.AlignSelf ?? parent.Align ?? Align.Stretch;

    static Claim[] Claims(Node parent, List<Node> items, float width) =>
        [.. items.Select(item => ClaimOf(item, item.WidthIn(width, Across(parent, item))))];

    static Claim ClaimOf(Node item, float width)
    {
        var wanted = item.OuterHeight(width);
        // Unlike in a row, a growing child starts from its firm height: firm heights of 150 and 20
        // in a room of 200 give 150 and 50.
        var start = item.Grow > 0 ? wanted.Firm : wanted.Natural;
        return new(wanted, start, item.Grow, (item.Height ?? item.MaxHeight) + item.Margin.Vertical);
    }
}
