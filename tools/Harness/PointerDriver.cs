using SkiaSharp;

namespace Halvereth.Harness;

/// <summary>A control could not be found or used as a player would have to.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Plays a scene through real input events. A control is named by its node's name or by a caption on it;
/// "Row/Claim" means a "Claim" within a "Row".
/// </summary>
/// <param name="settle">Runs after each action; by default, one frame.</param>
public sealed class PointerDriver(HeadlessHost host, Action? settle = null)
{
    const int DragSteps = 6;

    // Tried in turn, in fractions of a node's box, until the pointer reaches the node.
    static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.75f),
        new(0.25f, 0.5f),
        new(0.75f, 0.5f),
        new(0.5f, 0.25f),
    ];

    Scene Scene => host.Scene;

    /// <summary>What the visible labels say, in reading order.</summary>
    public List<string> Texts(Node? within = null) =>
        [
            .. Complete(within ?? Scene.Top)
                .VisibleDescendants()
                .OfType<Label>()
                .Select(l => l.PlainText)
                .Where(text => text != ""),
        ];

    /// <summary>Whether a visible label contains the text.</summary>
    public bool Sees(string text) => Texts().Any(shown => shown.Contains(text));

    /// <summary>Whether a node of this name or caption is visible.</summary>
    public bool Has(string control) => Matches(control, Scene.Top).Any();

    /// <summary>The visible node of this name or caption; of several, the first that the pointer can operate.</summary>
    public Node Find(string control, Node? within = null)
    {
        var matches = Matches(control, within ?? Scene.Top).ToList();
        var reachable = matches.FindAll(node => ListenerOf(node)?.IsReachable == true);
        return reachable.Find(IsOperable)
            ?? reachable.FirstOrDefault()
            ?? matches.FirstOrDefault()
            ?? throw NotFound(control, within ?? Scene.Top);
    }

    public void Click(string control, Node? within = null) => Click(Find(control, within));

    /// <summary>Clicks a node, whether or not it is interactable. Fails if it is hidden, covered or unwired.</summary>
    public void Click(Node node) => ClickAt(Reach(node));

    public void ClickAt(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    /// <summary>Two clicks at one point, the second reported as the window reports the second of a double click.</summary>
    public void DoubleClick(Node node) => QuickClicks(node, 2);

    /// <summary>
    /// Clicks at the point where the node is, each reported as the window reports the next of a run of quick clicks,
    /// whatever the first of them has done to the node.
    /// </summary>
    /// <param name="between">Runs after each click; by default, what runs after every action.</param>
    public void QuickClicks(Node node, int count, Action? between = null)
    {
        var point = Reach(node);
        for (var click = 1; click <= count; click++)
        {
            Scene.Handle(new InputEvent.PointerDown(Scene.ToWindow(point), Clicks: click));
            if (between == null)
                Up(point);
            else
            {
                Scene.Handle(new InputEvent.PointerUp(Scene.ToWindow(point)));
                between();
            }
        }
    }

    /// <summary>Clicks at each point in turn, each reported as the next of one run of quick clicks.</summary>
    public void QuickClicksAt(params Vector2[] points)
    {
        foreach (var (index, point) in points.Index())
        {
            Scene.Handle(new InputEvent.PointerDown(Scene.ToWindow(point), Clicks: index + 1));
            Up(point);
        }
    }

    public void Hold(string control, double seconds) => Hold(Find(control), seconds);

    public void Hold(Node node, double seconds)
    {
        var point = Reach(node);
        Down(point);
        host.Run(seconds);
        Up(point);
    }

    public void Drag(Node node, Vector2 by)
    {
        var from = Reach(node);
        Drag(from, from + by);
    }

    /// <summary>Drags between two points of the scene and rests before letting go, so that nothing glides on.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Down(from);
        for (var step = 1; step <= DragSteps; step++)
        {
            Move(Vector2.Lerp(from, to, (float)step / DragSteps));
            host.Step();
        }
        host.Step(DragSteps);
        Up(to);
    }

    /// <summary>Drags a slider's thumb to a fraction of its range.</summary>
    public void Slide(Slider slider, float fraction)
    {
        var from = Reach(slider);
        // Past the end for the ends, as a player does; the end of a mirrored slider is at its left.
        var beyond =
            fraction >= 1 ? 1
            : fraction <= 0 ? -1
            : 0;
        var x = slider.ThumbX(fraction) + beyond * Math.Sign(slider.ThumbX(1) - slider.ThumbX(0));
        Drag(from, Vector2.Transform(new(x, slider.Size.Y / 2), slider.ToScene));
    }

    public void Type(string field, string text) =>
        Type(Find(field).Find<TextField>() ?? throw new DriverException($"\"{field}\" is no text field."), text);

    /// <summary>Clicks a field and types over what it holds. The edit stays open until Enter or the next click.</summary>
    public void Type(TextField field, string text)
    {
        Click(field);
        if (!field.IsFocused)
            throw new DriverException($"{field} did not take the focus.");
        Press(Key.A, KeyModifiers.Control);
        if (text == "")
            Press(Key.Delete);
        else
            Send(new InputEvent.TextTyped(text));
    }

    public void Press(Key key, KeyModifiers modifiers = default)
    {
        Scene.Handle(new InputEvent.KeyDown(key, modifiers));
        Send(new InputEvent.KeyUp(key));
    }

    /// <summary>Holds a key down while the window repeats it so many times, each repeat after what runs after every action.</summary>
    public void Hold(Key key, int repeats)
    {
        Scene.Handle(new InputEvent.KeyDown(key));
        for (var repeat = 0; repeat < repeats; repeat++)
            Send(new InputEvent.KeyDown(key, Repeat: true));
        Send(new InputEvent.KeyUp(key));
    }

    public void Wheel(Vector2 point, float notches) =>
        Send(new InputEvent.Wheel(Scene.ToWindow(point), new(0, notches)));

    public void Move(Vector2 point) => Scene.Handle(new InputEvent.PointerMoved(Scene.ToWindow(point)));

    public void Down(Vector2 point) => Scene.Handle(new InputEvent.PointerDown(Scene.ToWindow(point)));

    public void Up(Vector2 point) => Send(new InputEvent.PointerUp(Scene.ToWindow(point)));

    /// <summary>Scrolls a node into view and gives a point of the scene at which the pointer operates it.</summary>
    public Vector2 Reach(Node node)
    {
        if (!node.Visible)
            throw new DriverException($"{node} is not visible: {WhyHidden(node)}.");
        foreach (var list in node.AncestorsAndSelf().Skip(1).OfType<ScrollView>())
            list.Reveal(node);
        var listener = ListenerOf(node) ?? throw new DriverException($"Nothing listens for the pointer on {node}.");
        var window = SKRect.Create(Scene.Size.X, Scene.Size.Y);
        var points = Aims.Select(aim => Vector2.Transform(aim * node.Size, node.ToScene))
            .Where(p => window.Contains(p.X, p.Y))
            .ToList();
        if (points.Count == 0)
            throw new DriverException($"{node} is outside the window, at {node.Bounds}.");
        foreach (var point in points.Where(point => Scene.Input.TargetAt(point) == listener))
            return point;
        var cover = Scene.Input.NodeAt(points[0]);
        throw new DriverException(
            cover == null ? $"The pointer misses {node}, at {node.Bounds}." : $"{node} is covered by {cover}."
        );
    }

    void Send(InputEvent input)
    {
        Scene.Handle(input);
        if (settle == null)
            host.Step();
        else
            settle();
    }

    // A caption stands for the control around it, and a named wrapper for the one control inside it.
    static Node? ListenerOf(Node node)
    {
        if (node.ListensForPointer)
            return node;
        if (node.VisibleDescendants().FindAll(inner => inner.ListensForPointer) is [var only])
            return only;
        return
            node.AncestorsAndSelf().FirstOrDefault(outer => outer.ListensForPointer)
                is { } around
                    and not (ScrollView or Camera)
            ? around
            : null;
    }

    static bool IsOperable(Node node) => ListenerOf(node) is not Control { Interactable: false };

    // The rows that a long list has not made yet are all made at once, so that a row is found wherever it lies.
    static Node Complete(Node within)
    {
        Game.ScrollList.CompleteAll(within);
        return within;
    }

    static IEnumerable<Node> Matches(string control, Node within)
    {
        var matches = Complete(within)
            .VisibleDescendants()
            .FindAll(node => !node.IsDestroyed && IsCalled(node, control));
        if (matches.Count > 0 || control.Split('/', 2) is not [var outer, var inner])
            return matches;
        return Matches(outer, within).SelectMany(scope => Matches(inner, scope));
    }

    static bool IsCalled(Node node, string control) =>
        node.Name == control || (node as Label)?.PlainText == control || (node as TextField)?.Placeholder == control;

    DriverException NotFound(string control, Node within) =>
        within.Descendants().FirstOrDefault(node => IsCalled(node, control)) is { Visible: false } hidden
            ? new($"\"{control}\" is not visible: {WhyHidden(hidden)}. On screen: {string.Join(" | ", Texts())}")
            : new($"Nothing is called \"{control}\". On screen: {string.Join(" | ", Texts())}");

    static string WhyHidden(Node node) =>
        node.AncestorsAndSelf().LastOrDefault(above => !above.Shown) is { } hidden
            ? $"{hidden} is hidden"
            : "it is in no scene";
}
