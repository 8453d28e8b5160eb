namespace Halvereth.Game;

// The engine's layout already makes a list's content as long as its items and never shorter than the view, and a
// panel as large as its children. What is left to a resizer is where its list stands. It sits on the scroll view.

/// <summary>Puts a list back at its start when it is shown and when a screen has refilled it.</summary>
public abstract class Resizer : Component
{
    const int RelocationFrames = 2;

    public bool allowAutoPosition = true;

    /// <summary>A screen sets this to 0 after refilling the list.</summary>
    public int relocationCount;

    protected ScrollView view => Node.Get<ScrollView>();

    public void initScrollRectPosition()
    {
        if (allowAutoPosition)
            view.ScrollToStart();
    }

    protected override void OnShown()
    {
        initScrollRectPosition();
        relocationCount = 0;
    }

    protected override void OnFrame(float dt)
    {
        if (!allowAutoPosition || relocationCount >= RelocationFrames)
            return;
        relocationCount++;
        view.ScrollToStart();
    }
}

public sealed class ResizerHorizontalLayout2 : Resizer;

public sealed class ResizerVerticalLayout2 : Resizer
{
    /// <summary>Keeps the list at the same fraction of its length when that length changes.</summary>
    public bool maintainPosition;

    float oldRange;
    float oldPosition;

    protected override void OnLateFrame()
    {
        if (!maintainPosition)
            return;
        if (view.Range != oldRange)
            view.Progress = oldPosition;
        (oldRange, oldPosition) = (view.Range, view.Progress);
    }
}

/// <summary>Puts a grid at its top the first time only.</summary>
public sealed class ResizerGridLayout2 : Component
{
    protected override void OnStarted() => Node.Get<ScrollView>().ScrollToStart();
}

/// <summary>Starts a horizontal list at its left end, and a vertical one at its bottom.</summary>
public sealed class ScrollRectInit : Component
{
    protected override void OnStarted()
    {
        var view = Node.Get<ScrollView>();
        view.Progress = view.Horizontal ? 0 : 1;
    }
}
