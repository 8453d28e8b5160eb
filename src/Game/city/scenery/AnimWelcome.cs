/*
 * Plays the welcome banner once per showing. OnFrame waits for loading to finish and frame updates
 * to be enabled, picks the sprite for the preferred language, then hands over to the startAnim
 * routine. That routine drives opacity through sliceAmount and ends by destroying the node.
 */
namespace Halvereth.Game;

/// <summary>Dissolves the welcome banner in once the city is running, holds it, and dissolves it for good.</summary>
public sealed class AnimWelcome : GameComponent
{
    // The dissolving and the scale are percentages: the dissolve is the banner's opacity, 100 being none.
    const float Whole = 100;
    const float LargestScale = 130;

    public float fadeInStep = 160;
    public float fadeOutStep = 140;
    public float scaleStep = 30;
    public float showTime = 1.2f;
    public float delay = 0.6f;

    bool animInited;

    Image sprRenderer => (Image)Node;

    /// <summary>
    /// Runs against opacity: an opacity of 0.25 reads as 75, and writing 0 makes the banner fully
    /// opaque.
    /// </summary>
    float sliceAmount
    {
        get => Whole * (1 - Node.Opacity);
        set => Node.Opacity = 1 - value / Whole;
    }

    public IEnumerable<Wait> startAnim()
    {
        sliceAmount = Whole;
        // Taken once, so each frame of the fade-in adds the same growth: 0.5 points at 1/60 s,
        // until LargestScale caps it at 1.3 times.
        var scaleAdd = scaleStep * Scene.FrameTime;
        yield return Wait.Seconds(delay);
        while (sliceAmount >= 1)
        {
            sliceAmount -= fadeInStep * Scene.FrameTime;
            Node.Scale = new(Math.Min(Node.Scale.X * Whole + scaleAdd, LargestScale) / Whole);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        yield return Wait.Seconds(showTime);
        while (sliceAmount <= Whole - 1)
        {
            sliceAmount += fadeOutStep * Scene.FrameTime;
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
        OnAnimEnd();
    }

    public void OnAnimEnd() => Node.Destroy();

    protected override void OnShown() => animInited = false;

    protected override void OnFrame(float dt)
    {
        if (animInited || !u.initFinished || !i.enableFrameUpdate)
            return;
        sprRenderer.Sprite = u.getSprite("welcome" + i.preferLng);
        animInited = true;
        StartRoutine(startAnim());
    }
}
