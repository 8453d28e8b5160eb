using SkiaSharp;

namespace Halvereth.Game;

/// <summary>
/// What lies under a toast or the guide's words that they must not hide: the controls and texts of the screen below
/// them. It finds them room where they hide none.
/// </summary>
public sealed class ClearSpace
{
    /// <summary>An overlap smaller than this, in square units, is a touch of the edges.</summary>
    const float Touch = 4;

    /// <summary>What must stay clear above all, such as the guide's own target, weighs this much more.</summary>
    const float Precious = 20;

    /// <summary>
    /// A square unit of the names and buttons of the city's map is worth this much distance: the map yields to the
    /// interface, since it is crowded when zoomed in, and can be moved.
    /// </summary>
    const float MapDistance = 0.02f;

    /// <summary>The same for what a popup dims.</summary>
    const float DimmedDistance = 0.1f;

    /// <summary>
    /// The same for a picture of the interface, such as a card's: better hidden than a control or a text, and better
    /// hidden than the words squeezed into a slimmer shape, but not where a place nearby leaves it in sight.
    /// </summary>
    const float PictureDistance = 0.05f;

    /// <summary>
    /// The same for a square unit of the band along the edge of a panel, such as a card, a row or a popup's frame: a
    /// place that lies across an edge is worse than one that keeps within a panel or outside it, though it hides nothing.
    /// </summary>
    const float EdgeDistance = 0.05f;

    /// <summary>How wide that band is.</summary>
    const float EdgeBand = 4;

    /// <summary>For what is behind or a picture, its <see cref="MapDistance"/>, <see cref="DimmedDistance"/> or <see cref="PictureDistance"/>; else 0.</summary>
    readonly List<(Node Node, SKRect Box, float Behind)> kept = [];
    readonly List<SKRect> precious = [];
    readonly List<SKRect> edges = [];

    ClearSpace(Vector2 window) => Window = window;

    public Vector2 Window { get; }

    /// <summary>What is drawn before the layer of <paramref name="floating"/>.</summary>
    /// <param name="belongs">What the floating thing is about, which it may cover.</param>
    public static ClearSpace Under(UIEngine u, Node floating, Func<Node, bool>? belongs = null)
    {
        var space = new ClearSpace(u.Scene.Size);
        var window = SKRect.Create(space.Window.X, space.Window.Y);
        foreach (var layer in u.layers.TakeWhile(layer => !floating.IsWithin(layer)).Where(layer => layer.Visible))
            space.collect(layer, window, belongs ?? (_ => false), layer == u.buildingUI ? MapDistance : 0);
        return space;
    }

    /// <summary>Adds a box that must stay clear above all.</summary>
    public ClearSpace Keep(SKRect box)
    {
        if (!box.IsEmpty)
            precious.Add(box);
        return this;
    }

    /// <summary>How much of the interface's controls, texts and bars a box would hide, in square units.</summary>
    public float Covered(SKRect box)
    {
        var covered = 0f;
        foreach (var each in kept)
        {
            if (each.Behind == 0)
                covered += overlap(each.Box, box);
        }
        foreach (var each in precious)
            covered += Precious * overlap(each, box);
        return covered < Touch ? 0 : covered;
    }

    /// <summary>
    /// The corner of the place that hides least of the interface, then least of the map's and the dimmed screen's
    /// controls and texts, and of those the one that <paramref name="distance"/> likes best, counting what it would hide
    /// behind as a little further.
    /// </summary>
    public Vector2 Best(IEnumerable<Vector2> corners, Vector2 size, Func<SKRect, float> distance, float margin)
    {
        var (least, most) = (new Vector2(margin), Vector2.Max(new(margin), Window - size - new Vector2(margin)));
        var places = corners
            .Select(corner => Vector2.Clamp(corner, least, most))
            .Select(corner => (corner, box: SKRect.Create(corner.X, corner.Y, size.X, size.Y)))
            .Select(place => (place.corner, place.box, away: distance(place.box)))
            .OrderBy(place => place.away);
        var best = (corner: least, hidden: (float.MaxValue, float.MaxValue), cost: float.MaxValue);
        foreach (var (corner, box, away) in places)
        {
            // Nearer first, so that once a clear place is found no further one can do better.
            if (best.hidden == (0, 0) && away >= best.cost)
                break;
            var hidden = Hidden(box);
            if (hidden.CompareTo(best.hidden) > 0)
                continue;
            var cost = behind(box) + away;
            if (hidden.CompareTo(best.hidden) < 0 || cost < best.cost)
                best = (corner, hidden, cost);
        }
        return best.corner;
    }

    /// <summary>
    /// How much a box would hide of the interface's controls and texts, and then of those of the map and of a dimmed
    /// screen, in square units.
    /// </summary>
    public (float Front, float Behind) Hidden(SKRect box)
    {
        var screened = 0f;
        foreach (var each in kept)
        {
            if (each.Behind > 0 && each.Node is not Image)
                screened += overlap(each.Box, box);
        }
        return (Covered(box), screened < Touch ? 0 : screened);
    }

    /// <summary>
    /// Gives a floating node each of its shapes in turn until one finds a place that hides nothing, and leaves it in the
    /// clearest that was found. It answers how much of the interface that place hides. A shape that only hides less of
    /// the map or of a dimmed screen is no reason to squeeze the node: a later shape wins over one that hides nothing of
    /// the interface only where it hides nothing at all.
    /// </summary>
    /// <param name="cornerFor">The best place for the node at a size.</param>
    public float Settle(Node floating, IReadOnlyList<Action> shapes, Func<Vector2, Vector2> cornerFor)
    {
        var best = (corner: Vector2.Zero, shape: 0, hidden: (Front: float.MaxValue, Behind: float.MaxValue));
        for (var shape = 0; shape < Math.Max(1, shapes.Count) && best.hidden != (0, 0); shape++)
        {
            shapeAs(shape);
            var (corner, size) = (cornerFor(floating.Size), floating.Size);
            var hidden = Hidden(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
            if (hidden.Front < best.hidden.Front || hidden == (0, 0))
                best = (corner, shape, hidden);
        }
        shapeAs(best.shape);
        floating.Position = PositionFor(floating, best.corner);
        return best.hidden.Front;

        void shapeAs(int shape)
        {
            if (shape < shapes.Count)
                shapes[shape]();
            floating.Scene?.LayOut();
        }
    }

    /// <summary>How much a node that floats from the window's top left hides where it stands.</summary>
    public float CoveredAt(Node floating) => Covered(Placed(floating));

    /// <summary>
    /// The position that puts a floating node's corner at a point of the window. A parent that runs from the right
    /// turns its children's places round its middle, so the position is turned first; turned twice, it comes back.
    /// </summary>
    public static Vector2 PositionFor(Node floating, Vector2 corner) =>
        floating.Parent is { Mirrored: true } parent
            ? corner with
            {
                X = parent.Size.X - corner.X - floating.Size.X,
            }
            : corner;

    /// <summary>Where a floating node stands in the window.</summary>
    public static SKRect Placed(Node floating)
    {
        var corner = PositionFor(floating, floating.Position);
        return SKRect.Create(corner.X, corner.Y, floating.Size.X, floating.Size.Y);
    }

    /// <summary>Corners over the whole window, a step apart.</summary>
    public IEnumerable<Vector2> Everywhere(Vector2 size, float step)
    {
        for (var y = 0f; y <= Window.Y - size.Y; y += step)
        for (var x = 0f; x <= Window.X - size.X; x += step)
            yield return new(x, y);
    }

    /// <summary>How far apart two boxes are; 0 when they meet.</summary>
    public static float Apart(SKRect one, SKRect other)
    {
        var across = Math.Max(0, Math.Max(one.Left - other.Right, other.Left - one.Right));
        var down = Math.Max(0, Math.Max(one.Top - other.Bottom, other.Top - one.Bottom));
        return MathF.Sqrt(across * across + down * down);
    }

    void collect(Node parent, SKRect clip, Func<Node, bool> belongs, float behind)
    {
        foreach (var node in parent.Children)
        {
            if (!node.Visible || node.Opacity <= 0 || belongs(node))
                continue;
            // A popup dims all that is under it, so that what is on it comes first, and its frame hides what it lies on.
            if (node is Popup popup)
            {
                for (var each = 0; each < kept.Count; each++)
                {
                    var inSight = Uncovered(kept[each].Box, popup.Frame.Bounds);
                    var dimmed =
                        kept[each].Node is Image ? kept[each].Behind : Math.Max(kept[each].Behind, DimmedDistance);
                    kept[each] = kept[each] with { Box = inSight, Behind = dimmed };
                }
                kept.RemoveAll(each => each.Box.IsEmpty);
                // The edges of what it dims no longer catch the eye.
                edges.Clear();
            }
            if (node is Panel { Painter: not null } and not Popup && behind == 0)
                addEdges(node.Bounds, clip);
            // The pictures of the map are left to its names, which stand under them.
            if (node is Image { Sprite.Length: > 0 } && behind == 0 && node.Bounds.IntersectsWith(clip))
                kept.Add((node, SKRect.Intersect(node.Bounds, clip), PictureDistance));
            // A building of the map is a picture to press; its name, bars and buttons are what must stay in sight.
            if (node is Control or Bar or Label { PlainText: not "" } && node.TryGet<Building>() == null)
            {
                var box = node is Label label ? label.TextBounds : node.Bounds;
                // What the player may catch in passing, such as a gem over the meadow, counts as the interface does.
                if (box.IntersectsWith(clip))
                    kept.Add((node, SKRect.Intersect(box, clip), node.TryGet<AsideFromGuide>() != null ? 0 : behind));
                if (node is Control)
                    continue;
            }
            collect(node, node.Clips ? SKRect.Intersect(clip, node.Bounds) : clip, belongs, behind);
        }
    }

    /// <summary>The controls and texts in front, not of the map or dimmed by a popup, that a box hides more than a touch of.</summary>
    public IEnumerable<Node> HiddenBy(SKRect box) =>
        kept.Where(each => each.Behind == 0 && overlap(each.Box, box) >= Touch).Select(each => each.Node);

    /// <summary>The same of the map's controls and texts and of a dimmed screen's, which a box hides only for want of room.</summary>
    public IEnumerable<Node> ScreenedBy(SKRect box) =>
        kept.Where(each => each.Behind > 0 && each.Node is not Image && overlap(each.Box, box) >= Touch)
            .Select(each => each.Node);

    void addEdges(SKRect box, SKRect clip)
    {
        var half = EdgeBand / 2;
        SKRect[] bands =
        [
            new(box.Left, box.Top - half, box.Right, box.Top + half),
            new(box.Left, box.Bottom - half, box.Right, box.Bottom + half),
            new(box.Left - half, box.Top, box.Left + half, box.Bottom),
            new(box.Right - half, box.Top, box.Right + half, box.Bottom),
        ];
        foreach (var band in bands)
        {
            var inSight = SKRect.Intersect(band, clip);
            if (inSight.Width > 0 && inSight.Height > 0)
                edges.Add(inSight);
        }
    }

    float behind(SKRect box)
    {
        var sum = 0f;
        foreach (var edge in edges)
            sum += EdgeDistance * overlap(edge, box);
        foreach (var each in kept)
        {
            if (each.Behind > 0)
                sum += each.Behind * overlap(each.Box, box);
        }
        return sum;
    }

    /// <summary>The largest part of a box that a cover leaves in sight; empty where it covers it all.</summary>
    static SKRect Uncovered(SKRect box, SKRect cover)
    {
        if (!box.IntersectsWith(cover))
            return box;
        SKRect[] parts =
        [
            box with
            {
                Bottom = Math.Min(box.Bottom, cover.Top),
            },
            box with
            {
                Top = Math.Max(box.Top, cover.Bottom),
            },
            box with
            {
                Right = Math.Min(box.Right, cover.Left),
            },
            box with
            {
                Left = Math.Max(box.Left, cover.Right),
            },
        ];
        var inSight = parts.MaxBy(part => part.Width > 0 && part.Height > 0 ? part.Width * part.Height : 0);
        return inSight.Width > 0 && inSight.Height > 0 ? inSight : SKRect.Empty;
    }

    static float overlap(SKRect one, SKRect other)
    {
        var across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
        var down = Math.Min(one.Bottom, other.Bottom) - Math.Max(one.Top, other.Top);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
