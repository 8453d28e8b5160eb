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

    /// <summary>
    /// A text of the interface keeps this much room around it: words that lie against a title, with no parchment
    /// between, read as if they ran into it.
    /// </summary>
    public const float TextClearance = 8;

    /// <summary>What must stay clear above all, such as the guide's own target, weighs this much more.</summary>
    const float Precious = 20;

    /// <summary>
    /// A square unit of the names and buttons of the city's map is worth this much distance: the map yields to the
    /// interface, since it is crowded when zoomed in, and can be moved.
    /// </summary>
    const float MapDistance = 0.02f;

    /// <summary>
    /// How much a square unit of a building of the map counts against one of its names or bars: little, so that where
    /// there is no meadow the names and bars stay in sight before the buildings.
    /// </summary>
    const float BuildingShare = 0.01f;

    /// <summary>The same for what a popup dims.</summary>
    const float DimmedDistance = 0.1f;

    /// <summary>The same for a picture or an entry of a list that a popup dims.</summary>
    const float PictureDistance = 0.05f;

    /// <summary>
    /// The same for a square unit of the band along the edge of a panel, such as a card, a row or a popup's frame: a
    /// place that lies across an edge is worse than one that keeps within a panel or outside it, though it hides nothing.
    /// </summary>
    const float EdgeDistance = 0.05f;

    /// <summary>How wide that band is.</summary>
    const float EdgeBand = 4;

    /// <summary>Whether lying across an edge weighs more than any distance, after all that a place hides.</summary>
    bool edgesFirst;

    /// <summary>
    /// A painted panel no larger than this, in square units, is a mark of what it lies on, such as a badge or a pill.
    /// </summary>
    const float MarkArea = 60 * 60;

    /// <summary>What a floating thing may least hide of what lies under it, the worst first.</summary>
    enum Rank
    {
        /// <summary>A control, a text or a bar of the interface in front.</summary>
        Front,

        /// <summary>
        /// A picture or a mark in front, or an entry of a list or a grid (a row, a card, a tile, a card that is pressed
        /// as a whole) empty parts and all:
        /// no text, but what the player reads the screen by.
        /// </summary>
        Thing,

        /// <summary>A control or a text of the map, or of what a popup dims.</summary>
        Behind,

        /// <summary>
        /// A building of the map, the one being placed too: what the player looks at there. A square unit of it counts
        /// as <see cref="BuildingShare"/> of one of the map's names, which are smaller and say more.
        /// </summary>
        Building,

        /// <summary>A picture or an entry that a popup dims, or of the map: only a little further to go.</summary>
        Faint,
    }

    /// <summary>
    /// For what is behind or faint, how much distance a square unit of it is worth; for a thing, how much it weighs; for
    /// a text in front, what hiding any of it costs.
    /// </summary>
    readonly List<(Node Node, SKRect Box, Rank Rank, float Weight)> kept = [];
    readonly List<SKRect> precious = [];
    readonly List<SKRect> edges = [];

    /// <summary>
    /// The edges of the popup in front: words that stand half on it and half off, past its frame, look dropped there,
    /// so where there is a place within it or clear of it that hides nothing, they take that, however much further.
    /// </summary>
    readonly List<SKRect> frames = [];

    /// <summary>What the floating thing is about, and was left out.</summary>
    readonly List<Node> belonging = [];

    ClearSpace(Vector2 window) => Window = window;

    public Vector2 Window { get; }

    /// <summary>What is drawn before the layer of <paramref name="floating"/>.</summary>
    /// <param name="belongs">What the floating thing is about, which it may cover.</param>
    public static ClearSpace Under(UIEngine u, Node floating, Func<Node, bool>? belongs = null)
    {
        var space = new ClearSpace(u.Scene.Size);
        var window = SKRect.Create(space.Window.X, space.Window.Y);
        foreach (var layer in u.layers.TakeWhile(layer => !floating.IsWithin(layer)).Where(layer => layer.Visible))
            space.collect(layer, window, belongs ?? (_ => false), layer == u.buildingUI);
        // The help ticker runs across the foot of the window over the guide's words too, and its button is pressed there.
        if (
            u.isShowing<CtlHelpTicker>()
            && u.helpToaster.Node is { Visible: true } ticker
            && !ticker.IsWithin(floating)
        )
            space.kept.Add((ticker, ticker.Bounds, Rank.Front, 0));
        // The card or row that holds what the words are about is theirs to lie on, though not its texts.
        space.kept.RemoveAll(each =>
            each.Rank == Rank.Thing && space.belonging.Any(node => node != each.Node && node.IsWithin(each.Node))
        );
        return space;
    }

    /// <summary>
    /// Lets no distance pay for lying across a panel's edge, and lets any shape win that hides less: for a message that
    /// may stand anywhere in any of its shapes, which keeps within a panel or beside it wherever there is such a place
    /// that hides nothing.
    /// </summary>
    public ClearSpace KeepingOffEdges()
    {
        edgesFirst = true;
        return this;
    }

    /// <summary>How far past a floating node's box what is drawn around it reaches, such as a frame.</summary>
    float outline;

    /// <summary>Weighs what a floating node hides with what is drawn this far around it.</summary>
    public ClearSpace Outlined(float reach)
    {
        outline = reach;
        return this;
    }

    SKRect drawn(SKRect box) => outline > 0 ? SKRect.Inflate(box, outline, outline) : box;

    /// <summary>A floating node's box with what is drawn around it.</summary>
    public SKRect Drawn(SKRect box) => drawn(box);

    /// <summary>Adds a box that must stay clear above all.</summary>
    public ClearSpace Keep(SKRect box)
    {
        if (!box.IsEmpty)
            precious.Add(box);
        return this;
    }

    /// <summary>How much of the interface's controls, texts and bars a box would hide, in square units.</summary>
    public float Covered(SKRect box) => covered(box, kept, wholes: false);

    /// <param name="wholes">Whether a text or a control hidden in part counts as hidden whole, as for words to be read.</param>
    float covered(SKRect box, List<(Node Node, SKRect Box, Rank Rank, float Weight)> under, bool wholes = true)
    {
        var covered = 0f;
        foreach (var each in under)
        {
            if (each.Rank != Rank.Front)
                continue;
            var over = overlap(each.Box, box);
            // A text or a button cut in part is lost as a whole: "uptbonus" reads as nothing, and misleads besides.
            if (wholes && over >= Touch && each.Weight > over && overlap(inner(each), box) >= Touch)
                over = each.Weight;
            covered += over;
        }
        foreach (var each in precious)
            covered += Precious * overlap(each, box);
        return covered < Touch ? 0 : covered;
    }

    /// <summary>
    /// The corner of the place that hides least of the interface's controls and texts, then least of its pictures and
    /// entries, then least of the map's and the dimmed screen's controls and texts, and of those the one that
    /// <paramref name="distance"/> likes best, counting what it would hide faintly and the panels' edges that it would
    /// lie across as a little further (or, <see cref="KeepingOffEdges"/>, the edges before any distance).
    /// </summary>
    public Vector2 Best(IEnumerable<Vector2> corners, Vector2 size, Func<SKRect, float> distance, float margin)
    {
        var (least, most) = (new Vector2(margin), Vector2.Max(new(margin), Window - size - new Vector2(margin)));
        var best = (
            corner: least,
            hidden: (float.MaxValue, float.MaxValue, float.MaxValue, float.MaxValue),
            cost: float.MaxValue
        );
        // Many places share a band across the window, and only what lies in that band can be under them.
        var bands =
            new Dictionary<
                float,
                (List<(Node Node, SKRect Box, Rank Rank, float Weight)>, List<SKRect>, List<SKRect>)
            >();
        weigh(corners);
        // The places lie a step apart, and the room between two texts may be narrower than a step and still enough.
        if (best.hidden != (0, 0, 0, 0))
            weigh(from across in Nudges from down in Nudges select best.corner + new Vector2(across, down));
        return best.corner;

        void weigh(IEnumerable<Vector2> corners)
        {
            var places = corners
                .Select(corner => Vector2.Clamp(corner, least, most))
                .Distinct()
                .Select(corner => (corner, box: SKRect.Create(corner.X, corner.Y, size.X, size.Y)))
                .Select(place => (place.corner, box: drawn(place.box), away: distance(place.box)))
                .OrderBy(place => place.away);
            foreach (var (corner, box, away) in places)
            {
                // Nearer first, so that once a clear place is found no further one can do better.
                if (best.hidden == (0, 0, 0, 0) && away >= best.cost)
                    break;
                if (!bands.TryGetValue(box.Top, out var band))
                    bands[box.Top] = band = (
                        kept.FindAll(each => each.Box.Top < box.Bottom && each.Box.Bottom > box.Top),
                        edges.FindAll(edge => edge.Top < box.Bottom && edge.Bottom > box.Top),
                        frames.FindAll(edge => edge.Top < box.Bottom && edge.Bottom > box.Top)
                    );
                var (under, edgesUnder, framesUnder) = band;
                // Most places of a crowded screen hide more of its controls and texts than the best so far.
                if (covered(box, under) > best.hidden.Item1)
                    continue;
                var (front, things, screened) = hiddenAmong(box, under);
                var hidden = (front, things, screened, acrossEdges(box, edgesFirst ? edgesUnder : framesUnder));
                if (hidden.CompareTo(best.hidden) > 0)
                    continue;
                var cost = further(box, under, edgesUnder) + away;
                if (hidden.CompareTo(best.hidden) < 0 || cost < best.cost)
                    best = (corner, hidden, cost);
            }
        }
    }

    /// <summary>How far a place that hides something is moved each way to look for one that hides less.</summary>
    static readonly float[] Nudges = [-12, -8, -4, -2, 0, 2, 4, 8, 12];

    /// <summary>
    /// How much a box would hide of the interface's controls and texts, of its pictures and entries, and then of the
    /// controls and texts of the map and of a dimmed screen, in square units.
    /// </summary>
    public (float Front, float Things, float Behind) Hidden(SKRect box) => hiddenAmong(box, kept);

    (float Front, float Things, float Behind) hiddenAmong(
        SKRect box,
        List<(Node Node, SKRect Box, Rank Rank, float Weight)> under
    )
    {
        var (things, screened, buildings) = (0f, 0f, 0f);
        foreach (var each in under)
        {
            if (each.Rank == Rank.Thing)
                things += each.Weight * overlap(each.Box, box);
            else if (each.Rank == Rank.Behind)
                screened += overlap(each.Box, box);
            else if (each.Rank == Rank.Building)
                buildings += overlap(each.Box, box);
        }
        // A touch is told by the area under the box, not by what it is worth.
        return (
            covered(box, under),
            things < Touch ? 0 : things,
            (screened < Touch ? 0 : screened) + (buildings < Touch ? 0 : BuildingShare * buildings)
        );
    }

    /// <summary>
    /// Gives a floating node each of its shapes in turn until one finds a place that hides nothing, and leaves it in the
    /// clearest that was found. It answers how much of the interface and of its pictures and entries that place hides.
    /// A shape that only hides less of the pictures and entries, the map or a dimmed screen is no reason to squeeze the
    /// node, which would then crowd in among the texts: a later shape wins over one that hides no control or text in
    /// front only where it hides nothing at all (unless <see cref="KeepingOffEdges"/>).
    /// </summary>
    /// <param name="cornerFor">The best place for the node at a size.</param>
    public (float Front, float Things) Settle(
        Node floating,
        IReadOnlyList<Action> shapes,
        Func<Vector2, Vector2> cornerFor
    )
    {
        var best = (corner: Vector2.Zero, shape: 0, hidden: (Front: float.MaxValue, Things: 0f, Behind: 0f, Edges: 0f));
        for (var shape = 0; shape < Math.Max(1, shapes.Count) && best.hidden != (0, 0, 0, 0); shape++)
        {
            shapeAs(shape);
            var (corner, size) = (cornerFor(floating.Size), floating.Size);
            var box = drawn(SKRect.Create(corner.X, corner.Y, size.X, size.Y));
            var (front, things, screened) = Hidden(box);
            // Past a popup's frame, words that hide nothing are still better than words squeezed into another shape.
            var hidden = (front, things, screened, edgesFirst ? acrossEdges(box, edges) : 0);
            // Shapes that only line a message up otherwise are as good as each other.
            var better = edgesFirst ? hidden.CompareTo(best.hidden) < 0 : front < best.hidden.Front;
            if (better || hidden == (0, 0, 0, 0))
                best = (corner, shape, hidden);
        }
        shapeAs(best.shape);
        floating.Position = PositionFor(floating, best.corner);
        return (best.hidden.Front, best.hidden.Things);

        void shapeAs(int shape)
        {
            if (shape < shapes.Count)
                shapes[shape]();
            floating.Scene?.LayOut();
        }
    }

    /// <summary>Whether a box hides nothing at all, nor lies across an edge where that counts before distance.</summary>
    public bool IsClear(SKRect box) =>
        Hidden(drawn(box)) == (0, 0, 0) && acrossEdges(drawn(box), edgesFirst ? edges : frames) == 0;

    /// <summary>
    /// How much a node that floats from the window's top left hides where it stands of the interface's controls and
    /// texts, and of its pictures and entries.
    /// </summary>
    public (float Front, float Things) HiddenAt(Node floating)
    {
        var (front, things, _) = Hidden(drawn(Placed(floating)));
        return (front, things);
    }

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

    /// <summary>
    /// How much of the panels' edges a node that floats from the window's top left lies across where it stands: those of
    /// every panel where that counts before distance, else those of the popup's frame.
    /// </summary>
    public float CrossingAt(Node floating) => acrossEdges(drawn(Placed(floating)), edgesFirst ? edges : frames);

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

    /// <summary>
    /// Where a box of a width stands just beside one of the interface's controls or texts, from its left: the room
    /// between two of them may be narrower than any step across the window and still enough.
    /// </summary>
    public IEnumerable<float> Beside(float width) =>
        kept.Where(each => each.Rank == Rank.Front)
            .SelectMany(each => (float[])[each.Box.Right, each.Box.Left - width])
            .Where(left => left >= 0 && left + width <= Window.X)
            .Select(left => MathF.Round(left))
            .Distinct();

    /// <summary>How far apart two boxes are; 0 when they meet.</summary>
    public static float Apart(SKRect one, SKRect other)
    {
        var across = Math.Max(0, Math.Max(one.Left - other.Right, other.Left - one.Right));
        var down = Math.Max(0, Math.Max(one.Top - other.Bottom, other.Top - one.Bottom));
        return MathF.Sqrt(across * across + down * down);
    }

    /// <param name="map">Whether these are the map's, which yield to the interface.</param>
    void collect(Node parent, SKRect clip, Func<Node, bool> belongs, bool map)
    {
        foreach (var node in parent.Children)
        {
            if (!node.Visible || node.Opacity <= 0)
                continue;
            if (belongs(node))
            {
                belonging.Add(node);
                continue;
            }
            // A popup dims all that is under it, so that what is on it comes first, and its frame hides what it lies on.
            if (node is Popup popup)
            {
                // The map's buildings it dims are no longer what the player looks at.
                kept.RemoveAll(each => each.Rank == Rank.Building);
                for (var each = 0; each < kept.Count; each++)
                    kept[each] = dimmed(kept[each], Uncovered(readable(kept[each]), popup.Frame.Bounds));
                kept.RemoveAll(each => each.Box.IsEmpty);
                // The edges of what it dims no longer catch the eye.
                edges.Clear();
                frames.Clear();
            }
            var inSight = SKRect.Intersect(node.Bounds, clip);
            var seen = inSight.Width > 0 && inSight.Height > 0;
            if (node is Panel { Painter: not null } and not Popup && !map)
            {
                addEdges(node.Bounds, clip, edges);
                if (parent is Popup { Frame: var frame } && frame == node)
                    addEdges(node.Bounds, clip, frames);
                if (seen && node is not Control && thingWeight((Panel)node, parent) is > 0 and var weight)
                    kept.Add((node, inSight, Rank.Thing, weight));
            }
            // The pictures of the map are left to its names, which stand under them.
            if (node is Image { Sprite.Length: > 0 } && seen && !map)
                kept.Add((node, inSight, Rank.Thing, PictureWeight));
            // Words beside a building, on the meadow, leave it in sight; over the clear canvas around it they hide nothing.
            if (map && node.TryGet<CtlBuildingAnimation>() is { } building)
                foreach (var picture in building.pictures)
                {
                    var solid = SKRect.Intersect(picture, clip);
                    if (solid.Width > 0 && solid.Height > 0)
                        kept.Add((node, solid, Rank.Building, MapDistance * BuildingShare));
                }
            // A card that is pressed as a whole is an entry: its texts and pictures are what must stay in sight.
            if (node is Control && seen && !map && isCard(node))
            {
                kept.Add((node, inSight, Rank.Thing, 1));
                collect(node, node.Clips ? SKRect.Intersect(clip, node.Bounds) : clip, belongs, map);
                continue;
            }
            // A building of the map is a picture to press; its name, bars and buttons are what must stay in sight.
            if (node is Control or Bar or Label { PlainText: not "" } && node.TryGet<Building>() == null)
            {
                var box = SKRect.Intersect(node is Label label ? label.TextBounds : node.Bounds, clip);
                // What the player may catch in passing, such as a gem over the meadow, counts as the interface does.
                if (box.Width > 0 && box.Height > 0)
                    kept.Add(
                        map && node.TryGet<AsideFromGuide>() == null ? (node, box, Rank.Behind, MapDistance)
                        : node is Label ? text(node, roomAround(box, clip))
                        : (node, box, Rank.Front, box.Width * box.Height)
                    );
                if (node is Control)
                    continue;
            }
            collect(node, node.Clips ? SKRect.Intersect(clip, node.Bounds) : clip, belongs, map);
        }
    }

    /// <summary>
    /// What of a text in front is its words, within the room it keeps around them; of a control, its middle, where its
    /// caption or picture is: a sliver of its edge under words leaves it to be read and pressed.
    /// </summary>
    static SKRect inner((Node Node, SKRect Box, Rank Rank, float Weight) each) =>
        each.Node is Label
            ? SKRect.Inflate(each.Box, -TextClearance, -TextClearance)
            : SKRect.Inflate(each.Box, -each.Box.Width / 4, -each.Box.Height / 4);

    /// <summary>
    /// What of a text or a control in front can still be read once a popup dims it: a text's words without the room it
    /// keeps around them, and a control's middle, where its caption or picture is.
    /// </summary>
    static SKRect readable((Node Node, SKRect Box, Rank Rank, float Weight) each) =>
        each.Rank != Rank.Front ? each.Box
        : each.Node is Label label ? SKRect.Intersect(each.Box, label.TextBounds)
        : inner(each);

    /// <summary>A text in front, which weighs as the whole of its room wherever any of its words are hidden.</summary>
    static (Node Node, SKRect Box, Rank Rank, float Weight) text(Node label, SKRect room) =>
        (label, room, Rank.Front, room.Width * room.Height);

    /// <summary>A text's box with the room it keeps around it, within what its list or panel shows.</summary>
    static SKRect roomAround(SKRect text, SKRect clip) =>
        SKRect.Intersect(SKRect.Inflate(text, TextClearance, TextClearance), clip);

    /// <summary>
    /// A square unit of a picture or a mark weighs this many of the plain part of an entry: words over the empty top of a
    /// card hide less than words over what it shows.
    /// </summary>
    const float PictureWeight = 3;

    /// <summary>A control no smaller than this, in square units, that holds texts or pictures, is a card.</summary>
    const float CardArea = 150 * 150;

    static bool isCard(Node control) =>
        control.Bounds.Width * control.Bounds.Height >= CardArea
        && control.Children.Any(child => child.Visible && child.Children.Count + (child is Label or Image ? 1 : 0) > 0);

    /// <summary>What lies under a popup, in the part of it that its frame leaves in sight.</summary>
    static (Node Node, SKRect Box, Rank Rank, float Weight) dimmed(
        (Node Node, SKRect Box, Rank Rank, float Weight) under,
        SKRect inSight
    ) =>
        under.Rank switch
        {
            Rank.Front => (under.Node, inSight, Rank.Behind, DimmedDistance),
            Rank.Behind => (under.Node, inSight, Rank.Behind, Math.Max(under.Weight, DimmedDistance)),
            _ => (under.Node, inSight, Rank.Faint, PictureDistance),
        };

    /// <summary>
    /// Whether a painted panel is a thing to leave in sight rather than the ground that things lie on: a mark or a
    /// picture's frame, which weighs as a picture, or one of several entries painted alike, such as the rows of a list;
    /// 0 for ground.
    /// </summary>
    static float thingWeight(Panel panel, Node parent)
    {
        if (panel.Children.Count == 0)
            return 0;
        var area = panel.Bounds.Width * panel.Bounds.Height;
        if (
            area <= MarkArea
            || panel.Children.Any(child => child is Image && child.Bounds.Width * child.Bounds.Height * 2 >= area)
        )
            return PictureWeight;
        // Entries lie side by side, alike in size, or at least three of them as wide or as tall as each other (the rows
        // of a list); a bar of tabs above its page is not an entry.
        var (painter, box) = (panel.Painter!.GetType(), panel.Bounds);
        var alike = parent
            .Children.Where(other =>
                other != panel
                && other
                    is Panel { Visible: true, Opacity: > 0, Bounds: { Width: > 0, Height: > 0 }, Painter: { } paint }
                && paint.GetType() == painter
                && !other.Bounds.IntersectsWith(box)
            )
            .Select(other =>
                (
                    wide: Math.Abs(other.Bounds.Width - box.Width) < 1,
                    tall: Math.Abs(other.Bounds.Height - box.Height) < 1
                )
            )
            .Where(size => size.wide || size.tall)
            .ToList();
        return alike.Any(size => size.wide && size.tall) || alike.Count >= 2 ? 1 : 0;
    }

    /// <summary>The controls and texts in front, not of the map or dimmed by a popup, that a box hides more than a touch of.</summary>
    public IEnumerable<Node> HiddenBy(SKRect box) => hit(box, Rank.Front);

    /// <summary>The pictures, marks and entries of lists in front that a box hides more than a touch of.</summary>
    public IEnumerable<Node> ObscuredBy(SKRect box) => hit(box, Rank.Thing);

    /// <summary>The same of the map's controls and texts and of a dimmed screen's, which a box hides only for want of room.</summary>
    public IEnumerable<Node> ScreenedBy(SKRect box) => hit(box, Rank.Behind);

    /// <summary>The buildings of the map that a box hides more than a touch of.</summary>
    public IEnumerable<Node> OverBuildings(SKRect box) => hit(box, Rank.Building).Distinct();

    IEnumerable<Node> hit(SKRect box, Rank rank) =>
        kept.Where(each => each.Rank == rank && overlap(each.Box, box) >= Touch).Select(each => each.Node);

    static void addEdges(SKRect box, SKRect clip, List<SKRect> edges)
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

    /// <summary>How much of the bands along the panels' edges a box lies on, less a touch.</summary>
    static float acrossEdges(SKRect box, List<SKRect> edges)
    {
        var across = 0f;
        foreach (var edge in edges)
            across += overlap(edge, box);
        return across < Touch ? 0 : across;
    }

    /// <summary>How much further a place is for what it hides faintly or behind, and the edges that it lies across.</summary>
    float further(SKRect box, List<(Node Node, SKRect Box, Rank Rank, float Weight)> under, List<SKRect> edgesUnder)
    {
        var sum = 0f;
        if (!edgesFirst)
            sum += EdgeDistance * acrossEdges(box, edgesUnder);
        foreach (var each in under)
        {
            if (each.Rank is not (Rank.Thing or Rank.Front))
                sum += each.Weight * overlap(each.Box, box);
        }
        return sum;
    }

    /// <summary>The largest part of a box that a cover leaves in sight; empty where it covers all but its rim.</summary>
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
        return inSight.Width >= Rim && inSight.Height >= Rim ? inSight : SKRect.Empty;
    }

    /// <summary>
    /// What a cover leaves in sight of a box no deeper than this is its rim: the top of a line of text that a popup's
    /// frame stands over shows none of its letters.
    /// </summary>
    const float Rim = 2;

    static float overlap(SKRect one, SKRect other)
    {
        var across = Math.Min(one.Right, other.Right) - Math.Max(one.Left, other.Left);
        var down = Math.Min(one.Bottom, other.Bottom) - Math.Max(one.Top, other.Top);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
