namespace Halvereth.Game;

/// <summary>Moves a text across its node, the bar, for as long as that is shown. Its first word comes in first.</summary>
public class TextAutoPlay(Node textContent) : Component
{
    const float LeadIn = 5;
    const float LeadOut = 100;

    /// <summary>Units of the scene in a second.</summary>
    public float speed = 30;

    // How far the text's beginning has come into the bar.
    float travelled = -LeadIn;

    protected Node textContent { get; } = textContent;

    protected override void OnFrame(float dt) => advance(dt, Node.Size.X);

    /// <summary>Moves the text, or puts it back once it is this far past the far edge. True when it was put back.</summary>
    protected bool advance(float dt, float length)
    {
        var isThrough = travelled >= Node.Size.X + length + LeadOut;
        moveTo(isThrough ? -LeadIn : travelled + speed * dt);
        return isThrough;
    }

    protected void park() => moveTo(-LeadIn);

    void moveTo(float distance)
    {
        travelled = distance;
        // A mirrored bar turns this round by itself, so that the text comes in from the left.
        var fromLeft = textContent is Label { RightToLeft: true } && !Node.Mirrored;
        var x = fromLeft ? distance - textContent.Size.X : Node.Size.X - distance;
        textContent.Position = textContent.Position with { X = x };
    }
}

/// <summary>Scrolls its text a counted number of passes, and then says that it has finished.</summary>
public sealed class TextAutoPlay2(Node textContent) : TextAutoPlay(textContent)
{
    /// <summary>The passes still to go. 0 stops the text on the next frame.</summary>
    public int scrollTimeLeft;

    public bool scrollFinished { get; private set; }

    public void resetTextPosition()
    {
        park();
        scrollFinished = false;
    }

    protected override void OnShown() => resetTextPosition();

    protected override void OnFrame(float dt)
    {
        if (scrollTimeLeft < 1)
        {
            park();
            scrollFinished = true;
        }
        else if (advance(dt, textContent.Size.X))
            scrollTimeLeft--;
    }
}
