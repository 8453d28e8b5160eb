using SkiaSharp;

namespace Halvereth.Game;

/// <summary>Every few minutes lets a gem bubble appear over the meadow, one at a time, for the player to catch.</summary>
sealed class GemBubbles : GameComponent
{
    const float IntervalSeconds = 240;
    const float BubbleSize = 76;

    /// <summary>How far the bubble bobs, and the room that it keeps from a building, a name or a bar.</summary>
    const float BobHeight = 12;
    const float Room = 8;

    /// <summary>Places drawn for a bubble; of those, the first that hides nothing, else the one that hides least.</summary>
    const int Draws = 40;

    const float WordWeight = 10;

    /// <summary>The share of a building's canvas, on each side, that its picture leaves empty.</summary>
    const float CanvasMargin = 0.12f;

    /// <summary>The middle of the view, where a bubble is seen and clear of the HUD along the window's edges.</summary>
    const float ViewShare = 0.7f;

    readonly Random random = new();
    Node? bubble;
    float timer;

    protected override void OnFrame(float dt)
    {
        if (!i.enableFrameUpdate || bubble is { Shown: true } || (timer += dt) < IntervalSeconds)
            return;
        timer = 0;
        bubble?.Destroy();
        bubble = Node.Add(makeBubble());
        bubble.Position = clearestPlace();
    }

    /// <summary>
    /// A place on the meadow, in sight where the view shows it, where the bubble lies over no building and none of their
    /// names and bars.
    /// </summary>
    Vector2 clearestPlace()
    {
        var camera = u.buildingCamera;
        // A name or a bar hidden is a word lost; a corner of a roof matters less, and the pictures' canvases have
        // margins of their own.
        var taken = u
            .cityOverlay.Children.Where(node => node.Visible)
            .Select(node => (box: node.Bounds, weight: WordWeight))
            .Concat(
                u.buildingUIRoot.Children.Where(node => node.Visible)
                    .Select(node => (box: inset(node.Bounds, CanvasMargin), weight: 1f))
            )
            .ToList();
        var half = (BubbleSize / 2 + BobHeight + Room) * camera.Zoom;
        var (best, leastHidden) = (Vector2.Zero, float.MaxValue);
        for (var draw = 0; draw < Draws && leastHidden > 0; draw++)
        {
            var place =
                camera.Center
                + (draw2() - new Vector2(0.5f)) * ViewShare * new Vector2(2 * camera.HalfWidth, 2 * camera.HalfHeight);
            if (!CityMap.IsOnMeadow(place))
                place = (draw2() - new Vector2(0.5f)) * CityMap.Meadow;
            var middle = camera.WorldToScreen(place);
            var box = new SKRect(middle.X - half, middle.Y - half, middle.X + half, middle.Y + half);
            var hidden = taken.Sum(other => other.weight * area(SKRect.Intersect(box, other.box)));
            if (hidden < leastHidden)
                (best, leastHidden) = (place, hidden);
        }
        return best;

        Vector2 draw2() => new(random.NextSingle(), random.NextSingle());

        static SKRect inset(SKRect box, float share) => SKRect.Inflate(box, -box.Width * share, -box.Height * share);

        static float area(SKRect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
    }

    Node makeBubble()
    {
        var gem = Medallion("iconGem", Theme.Sky, BubbleSize).Named("GemBubble").With(new AsideFromGuide());
        var (plus, nr) = (BigFigure(new Label("+")).Outlined().Hidden(), BigFigure(new Label("1")).Outlined().Hidden());
        var anim = new AnimGemBubble(gem, plus, nr);
        var bobbing = new AnimationState(
            "Bob",
            2,
            (node, t) => node.Position = new(0, -12 * Ease.ThereAndBack(t)),
            true
        );
        gem.OnClick(anim.add1Gem).OnClick(() => u.ctlAudio.playEffect("coins"));
        return Row(gem.With(new Animator(bobbing) { Initial = bobbing.Name }), plus, nr).Gap(0).With(anim).PopsIn();
    }
}
