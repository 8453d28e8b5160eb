namespace Halvereth.Game;

/// <summary>Lets some parts stand for a moment, fades them frame by frame, and hides its node when the first is gone.</summary>
public abstract class AnimFading(params Node?[] parts) : GameComponent
{
    const float FaintestAlpha = 0.05f;

    public float stillTime;
    public float fadeTime;

    readonly (Node Part, float Alpha)[] faded = [.. parts.OfType<Node>().Select(part => (part, part.Opacity))];
    float timer;

    protected float fadeStep => 1 / (u.fps * fadeTime);

    // A banner shown again after its fade would stay invisible, so its parts get their alphas back.
    protected void restart()
    {
        (timer, Node.Scale) = (0, Vector2.One);
        foreach (var (part, alpha) in faded)
            part.Opacity = alpha;
    }

    /// <returns>Whether the still time is over.</returns>
    protected bool fade(float dt, float step)
    {
        timer += dt;
        if (timer <= stillTime)
            return false;
        foreach (var (part, _) in faded)
            part.Opacity = Math.Max(0, part.Opacity - step);
        if (faded[0].Part.Opacity <= FaintestAlpha)
            Node.Hide();
        return true;
    }
}

/// <summary>A banner that fades away each time it is shown: one or two pictures, and perhaps the VIP level.</summary>
public sealed class AnimFadeOut : AnimFading
{
    readonly Node obj1;
    readonly Node? obj2;
    readonly Label? vip;
    float step;

    public AnimFadeOut(Node obj1, Node? obj2 = null, Label? vip = null)
        : base(obj1, obj2, vip) => (this.obj1, this.obj2, this.vip, stillTime, fadeTime) = (obj1, obj2, vip, 2, 0.7f);

    protected override void OnShown()
    {
        vip?.Text = "VIP Lv. " + i.getVIPLevel();
        step = fadeStep;
        restart();
    }

    protected override void OnFrame(float dt) => fade(dt, step);
}

/// <summary>A bubble that pays one gem, once, and then floats away.</summary>
public sealed class AnimGemBubble : AnimFading
{
    /// <summary>World units that it rises in each frame of its fade.</summary>
    public float moveStep = 3;

    readonly Node gem;
    readonly Node plus;
    readonly Node nr;
    bool startUpdate;

    public AnimGemBubble(Node gem, Node plus, Node nr)
        : base(gem, plus, nr) => (this.gem, this.plus, this.nr, stillTime, fadeTime) = (gem, plus, nr, 0.2f, 1.5f);

    public void add1Gem()
    {
        // A second press on the bubble while it floats away would pay a second gem.
        if (startUpdate)
            return;
        i.incGem(1);
        (nr.Shown, plus.Shown, gem.Shown) = (true, true, true);
        startUpdate = true;
    }

    protected override void OnCreated() => restart();

    protected override void OnFrame(float dt)
    {
        if (startUpdate && fade(dt, fadeStep))
            Node.WorldPosition += new Vector2(0, moveStep);
    }
}

/// <summary>Removes its node when an animation ends.</summary>
public sealed class AnimDestroy : Component
{
    public void OnAnimEnd() => Node.Destroy();
}
