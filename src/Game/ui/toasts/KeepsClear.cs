using SkiaSharp;

namespace Halvereth.Game;

/// <summary>
/// Keeps a floating message where it hides no control, text, picture or entry of a list of the screen under it, as near
/// to its own place as there is room: above a popup's title, below it, at the window's edge, or in a gap of a popup that
/// fills the window, such as the empty end of a grid or its footer. Where its own shape finds no room, it tries the
/// others that it is given.
/// </summary>
/// <param name="ownTop">Where the message would be from the top of a window of the given size, with nothing under it.</param>
/// <param name="shapes">Each gives the message one shape, the designed one first.</param>
public sealed class KeepsClear(Func<Vector2, Vector2, float> ownTop, params Action[] shapes) : GameComponent
{
    const float Step = 4;

    /// <summary>
    /// Where those places are taken, the message may stand in a gap anywhere across the window, such as the empty end
    /// of a grid, at places this far apart, and just beside each control or text of the screen.
    /// </summary>
    const float GapStep = 32;
    const float Margin = 2;
    const int RecheckFrames = 6;

    /// <summary>
    /// For this many frames after it takes its place the screen under it may still be arriving, as a popup that pops
    /// in; after that the message stays where the player reads it.
    /// </summary>
    const int SettlingFrames = 2 * RecheckFrames;

    /// <summary>Moving aside costs this much more than moving up or down.</summary>
    const float Aside = 2;

    int frames;
    Vector2 placedSize;
    string? placedFor;
    Node? placedOver;
    (float, float) placedCovering;
    float placedCrossing;

    /// <summary>Shown, and not yet placed: it takes its place at the end of the frame, unless given its words first.</summary>
    bool due;

    /// <summary>How many times it has looked for its place; each look weighs all that is under it.</summary>
    public int placings { get; private set; }

    /// <summary>Also kept clear, such as another message of the same layer.</summary>
    public Func<SKRect>? besides { get; init; }

    /// <summary>Finds the message its place anew, as when it shows another text.</summary>
    /// <param name="said">What it says, if the caller knows.</param>
    public void place(string? said = null)
    {
        (due, placings) = (false, placings + 1);
        var space = clearSpace();
        placedCovering = space.Settle(Node, shapes, size => bestFor(space, size));
        placedCrossing = space.CrossingAt(Node);
        (placedSize, placedFor, placedOver, frames) = (Node.Size, said, u.topScreen, 0);
    }

    /// <summary>
    /// Places a message that says something else than when it was placed; the same words said again stay, unless the
    /// screen they were placed over has given way to another, such as another popup, and their place now hides something.
    /// </summary>
    public void placeFor(string said)
    {
        if (due || said != placedFor || (u.topScreen != placedOver && !clearSpace().IsClear(ClearSpace.Placed(Node))))
            place(said);
    }

    // A message shown from idle is most often given its words in the same frame, and placing it for its old ones as
    // well would weigh the screen twice.
    protected override void OnShown() => due = true;

    // The screen under it may change while it shows, as a popup does while it pops in. A message that jumps while it is
    // read is worse than one that stays over a picture, so once settled it moves only for a control or a text, or
    // where a column that has lost messages hides anything.
    protected override void OnLateFrame()
    {
        if (due)
            place(placedFor);
        else if (Node.Size != placedSize)
        {
            // Messages that leave a column leave the others where they are read, unless they lie over something that
            // room may now be found for: a column of many is placed where a few would never go.
            var shrank = Node.Size.X <= placedSize.X && Node.Size.Y <= placedSize.Y;
            if (frames > SettlingFrames && shrank && clearSpace().HiddenAt(Node) == (0, 0))
                placedSize = Node.Size;
            else
                place(placedFor);
        }
        else if (++frames % RecheckFrames == 0 && (frames <= SettlingFrames ? hasChangedUnder() : hidesMoreText()))
            place(placedFor);
    }

    ClearSpace clearSpace()
    {
        var space = ClearSpace.Under(u, Node).Keep(besides?.Invoke() ?? SKRect.Empty).KeepingOffEdges();
        // The guide's words stay whole, its portrait too, while a message comes and goes over them, and so do the
        // marshal's on the first pages, whose empty end beside a button would read as part of them.
        foreach (var words in u.marshalsWords())
            space.Keep(words.Bounds);
        return space;
    }

    Vector2 bestFor(ClearSpace space, Vector2 size)
    {
        var own = new Vector2((space.Window.X - size.X) / 2, ownTop(space.Window, size));
        float[] acrosses = [own.X, Theme.Gap, space.Window.X - size.X - Theme.Gap];
        var gaps = Enumerable
            .Range(1, (int)(space.Window.X / GapStep))
            .Select(step => step * GapStep)
            .Concat(space.Beside(size.X))
            .Distinct();
        var near = space.Best(down(acrosses, Step), size, away, Margin);
        // A gap is looked for only where the bands hold no clear place, since there are many more places to weigh.
        return space.IsClear(SKRect.Create(near.X, near.Y, size.X, size.Y))
            ? near
            : space.Best(down(acrosses, Step).Concat(down([.. gaps], GapStep / 4)), size, away, Margin);

        float away(SKRect box) => Math.Abs(box.Top - own.Y) + Aside * Math.Abs(box.Left - own.X);

        IEnumerable<Vector2> down(float[] acrosses, float step) =>
            from across in acrosses
            from each in Enumerable.Range(0, (int)(space.Window.Y / step) + 1)
            select new Vector2(across, each * step);
    }

    /// <summary>
    /// Whether it hides more or less than when it was placed: where it hides more it must move, and where it had to hide
    /// something and now hides less, the screen has moved under it and may have room elsewhere. A popup that pops in
    /// swells past its size and back, and so do the edges of its panels.
    /// </summary>
    bool hasChangedUnder() =>
        clearSpace() is var space
        && (space.HiddenAt(Node) != placedCovering || space.CrossingAt(Node) != placedCrossing);

    /// <summary>Whether more of a control or a text has come under it than when it was placed.</summary>
    bool hidesMoreText() => clearSpace().HiddenAt(Node).Front > placedCovering.Item1;
}
