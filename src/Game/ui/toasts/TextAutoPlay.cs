namespace Halvereth.Game;

/// <summary>Moves a text across its node, the bar, for as long as that is shown. Its first word comes in first.</summary>
public class TextAutoPlay(Node textContent) : Component
{
    /// <summary>How far beyond the bar's near edge a text starts.</summary>
    protected const float LeadIn = 5;
    const float LeadOut = 100;

    /// <summary>Units of the scene in a second.</summary>
    public float speed = 30;

    public float totalWidth;
    public float resetPoint;

    // How far the text's beginning has come into the bar from its start point.
    float travelled = -LeadIn;

    protected Node textContent { get; } = textContent;
    public Node textContentRect => textContent;
    public Node selfRect => Node;

    protected override void OnShown() => measureBar();

    protected override void OnFrame(float dt)
    {
        measureBar();
        advance(dt, totalWidth);
    }

    void measureBar() => (totalWidth, resetPoint) = (selfRect.Size.X, selfRect.Size.X + LeadIn);

    /// <summary>
    /// Moves the text, or puts it back at the start once it is this far past the far edge: its place x runs from the
    /// bar's width + 5 down to -(length + 100). True when it was put back.
    /// </summary>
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

    public float selfWidth;
    public float textWidth;
    public bool textWidthRefreshed;

    public bool scrollFinished { get; private set; }

    public void resetTextPosition()
    {
        park();
        scrollFinished = false;
        textWidthRefreshed = false;
    }

    protected override void OnShown()
    {
        measureBar();
        textWidthRefreshed = scrollFinished = false;
        park();
    }

    protected override void OnFrame(float dt)
    {
        // Our layout gives a bar and a new text their widths when the frame is drawn, which may follow this step; so
        // they are read every frame, and are the widths measured at the start once laid out.
        measureBar();
        textWidth = textContent.Size.X;
        textWidthRefreshed = true;
        if (scrollTimeLeft < 1)
        {
            park();
            scrollFinished = true;
        }
        else if (advance(dt, textWidth))
            scrollTimeLeft--;
    }

    void measureBar() => (selfWidth, resetPoint) = (Node.Size.X, Node.Size.X + LeadIn);
}
