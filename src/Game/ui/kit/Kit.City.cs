using SkiaSharp;

namespace Halvereth.Game;

// The parts that float over the city's buildings, and those that point the player at something.
public static partial class Kit
{
    public const float TagHeight = 22;

    /// <summary>A name on a shade that fades out at both ends, so that it hides little of the map.</summary>
    public static Panel NameTag(Label name) =>
        Arranged(Decor(new ShadePainter()), Layout.Row, [Note(name).FontSize(14).OnDark().OneLine()])
            .Justify(Justify.Center)
            .Gap(3)
            .Height(TagHeight)
            .Padding(new(Theme.Gap, 0));

    /// <summary>Labels on a ground that takes its colour from the panel's tint.</summary>
    public static Panel TintedTag(params IEnumerable<Node?> children) =>
        Arranged(Decor(new BoxPainter(Color.White, 8)), Layout.Row, children).Padding(new(Theme.Gap, 2));

    /// <summary>A ring that swells and fades where the player should click.</summary>
    public static Node TouchRing()
    {
        var ring = Decor(new BoxPainter(Theme.GoldLight.WithAlpha(0.25f), 36) { Edge = Theme.Light, EdgeWidth = 4 });
        return ring.Sized(72)
            .With(
                new AnimTouchPoint(ring)
                {
                    initSize = 0.3f,
                    maxSize = 1.3f,
                    period = 1.1f,
                }
            );
    }

    /// <summary>A spark that runs around its parent's border, drawing a tail behind it.</summary>
    public static Node BorderTrail(string? targetNotice = null)
    {
        var trail = new AnimTrail { isNoticeDriven = targetNotice != null, targetNotice = targetNotice ?? "" };
        return new Drawing(context => DrawTail(context, trail.tail)).Floated(Anchor.Fill).With(trail);
    }

    /// <summary>Dims the window but for a hole over a node, and keeps the pointer from everything behind it.</summary>
    /// <remarks>The hole is placed at points of the window, so its place is never mirrored; what else it holds is.</remarks>
    public static Node Spotlight(Node hole) =>
        new Drawing(context => DrawAround(context, hole.Bounds)) { BlocksPointer = true }.Holding(
            new Node { KeepsLeftToRight = true }
                .Floated(Anchor.Fill)
                .Holding(hole)
        );

    static void DrawTail(DrawContext context, IReadOnlyList<Vector2> points)
    {
        for (var index = 1; index < points.Count; index++)
        {
            var strength = (float)index / points.Count;
            var (from, to) = (
                onRoundedBorder(context.Box, points[index - 1]),
                onRoundedBorder(context.Box, points[index])
            );
            var paint = context.Paint(Theme.GoldLight.WithAlpha(strength), 1 + 5 * strength);
            context.Canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
        }
    }

    /// <summary>A point of the box's border, with y upwards, moved onto the arc of a rounded corner that it would cut.</summary>
    static Vector2 onRoundedBorder(SKRect box, Vector2 point)
    {
        var (place, radius) = (
            new Vector2(point.X, -point.Y),
            Math.Min(Theme.Corner, Math.Min(box.Width, box.Height) / 2)
        );
        var centre = new Vector2(
            Math.Clamp(place.X, box.Left + radius, box.Right - radius),
            Math.Clamp(place.Y, box.Top + radius, box.Bottom - radius)
        );
        var away = place - centre;
        return away.X == 0 || away.Y == 0 ? place : centre + Vector2.Normalize(away) * radius;
    }

    static void DrawAround(DrawContext context, SKRect hole)
    {
        using var window = new SKRoundRect(SKRect.Inflate(context.Box, Theme.Gap, Theme.Gap));
        using var opening = new SKRoundRect(hole, Theme.Corner);
        context.Canvas.DrawRoundRectDifference(window, opening, context.Paint(Theme.Dim.WithAlpha(0.45f)));
        context.Canvas.DrawRoundRect(opening, context.Paint(Theme.Gold, 2.5f));
    }

    // The shade fades only across the tag's padding, so that the ends of a name never stand on bare map: a white roof
    // behind the last letter would swallow it.
    sealed record ShadePainter : IPainter
    {
        public void Paint(SKCanvas canvas, SKRect box)
        {
            var shade = Theme.Night.WithAlpha(0.6f);
            SKColor[] colors = [shade.WithAlpha(0), shade, shade, shade.WithAlpha(0)];
            var edge = box.Width > 0 ? Math.Min(0.5f, Theme.Gap / box.Width) : 0.5f;
            using var fade = SKShader.CreateLinearGradient(
                new(box.Left, 0),
                new(box.Right, 0),
                colors,
                [0, edge, 1 - edge, 1],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = fade };
            canvas.DrawRect(box, paint);
        }
    }
}
