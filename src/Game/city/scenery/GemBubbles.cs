namespace Halvereth.Game;

/// <summary>Every few minutes lets a gem bubble appear over the meadow, one at a time, for the player to catch.</summary>
sealed class GemBubbles : GameComponent
{
    const float IntervalSeconds = 240;
    const float BubbleSize = 76;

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
        bubble.Position = (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * CityMap.Meadow;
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
