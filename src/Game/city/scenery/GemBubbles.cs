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

    /// <summary>
    /// What the bubble keeps off above all weighs this many of a name or a bar: the HUD, the buttons that end a
    /// placement, the building being placed and the guide's words and hand.
    /// </summary>
    const float KeptWeight = 10 * WordWeight;

    /// <summary>How often a bubble in sight looks whether the camera or a placement has brought it under one of those.</summary>
    const int LookFrames = 10;

    readonly Random random = new();
    Node? bubble;
    float timer;
    int frames;

    protected override void OnFrame(float dt)
    {
        if (!i.enableFrameUpdate)
            return;
        if (bubble is { Shown: true } shown)
        {
            // Moved with the map, the bubble may come under the HUD, or a placement may start where it floats.
            var bobbing = shown.Bounds with
            {
                Top = shown.Bounds.Top - BobHeight * u.buildingCamera.Zoom,
            };
            if (
                ++frames % LookFrames == 0
                && kept(guide: false).Any(box => area(SKRect.Intersect(box, bobbing)) > 0)
                && clearestPlace() is (var place, true)
            )
                shown.Position = place;
            return;
        }
        if ((timer += dt) < IntervalSeconds)
            return;
        timer = 0;
        bubble?.Destroy();
        bubble = Node.Add(makeBubble());
        bubble.Position = clearestPlace().Place;
    }

    /// <summary>What the bubble must not lie under or over, in the window.</summary>
    /// <param name="guide">
    /// With the guide's words and hand, which a new bubble keeps off; one already there is left where it is, and the
    /// words step aside for it.
    /// </param>
    List<SKRect> kept(bool guide = true)
    {
        var boxes = new List<SKRect>();
        if (u.mainUI.Visible)
            boxes.AddRange(
                u.mainUI.VisibleDescendants()
                    .Where(node => node is Control or Bar or Label { PlainText: not "" })
                    .Select(node => node.Bounds)
            );
        if (u.temp.Node.Visible)
            boxes.Add(u.temp.Node.Bounds);
        boxes.AddRange(
            u.buildingUIRoot.Children.Where(node =>
                    node.Visible && node.TryGet<CtlBuildingAnimation>() is { isMoving: true }
                )
                .Select(node => node.Bounds)
        );
        if (guide && u.noticeUI.Visible)
            boxes.AddRange(
                u.noticeUI.VisibleDescendants()
                    .Where(node => node.Name is "GuideHand" or "GuideSpeech")
                    .Select(node => node.Bounds)
            );
        return boxes;
    }

    static float area(SKRect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

    /// <summary>
    /// A place on the meadow, in sight where the view shows it, where the bubble lies over no building and none of their
    /// names and bars, and clear of the HUD, a placement and the guide.
    /// </summary>
    /// <returns>The place, and whether it keeps clear of what the bubble keeps off above all.</returns>
    (Vector2 Place, bool Clear) clearestPlace()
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
        var keptClear = kept();
        var half = (BubbleSize / 2 + BobHeight + Room) * camera.Zoom;
        var (best, leastHidden, clear) = (Vector2.Zero, float.MaxValue, false);
        for (var draw = 0; draw < Draws && leastHidden > 0; draw++)
        {
            var place =
                camera.Center
                + (draw2() - new Vector2(0.5f)) * ViewShare * new Vector2(2 * camera.HalfWidth, 2 * camera.HalfHeight);
            if (!CityMap.IsOnMeadow(place))
                place = (draw2() - new Vector2(0.5f)) * CityMap.Meadow;
            var middle = camera.WorldToScreen(place);
            var box = new SKRect(middle.X - half, middle.Y - half, middle.X + half, middle.Y + half);
            var under = keptClear.Sum(other => area(SKRect.Intersect(box, other)));
            var hidden = taken.Sum(other => other.weight * area(SKRect.Intersect(box, other.box))) + KeptWeight * under;
            if (hidden < leastHidden)
                (best, leastHidden, clear) = (place, hidden, under == 0);
        }
        return (best, clear);

        Vector2 draw2() => new(random.NextSingle(), random.NextSingle());

        static SKRect inset(SKRect box, float share) => SKRect.Inflate(box, -box.Width * share, -box.Height * share);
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
