namespace Halvereth.Game;

// The engine's layout already makes a list's content as long as its items and never shorter than the view. What is
// left to a list's resizer is where the list stands. It sits on the scroll view.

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
    public bool allowAutoPosition = true;

    protected override void OnStarted()
    {
        if (allowAutoPosition)
            Node.Get<ScrollView>().ScrollToStart();
    }
}

/// <summary>Starts a horizontal list at its left end, and a vertical one at its bottom.</summary>
public class ScrollRectInit : Component
{
    public void initScrollRectPosition()
    {
        var view = Node.Get<ScrollView>();
        view.Progress = view.Horizontal ? 0 : 1;
    }

    protected override void OnStarted() => initScrollRectPosition();
}

/// <summary>For a row of pictures of one size.</summary>
public sealed class ResizerHorizontalLayout : ScrollRectInit;

/// <summary>For a column of pictures of one size.</summary>
public sealed class ResizerVerticalLayout : ScrollRectInit;

/// <summary>Makes its node as wide or as high as all its children together, whatever its layout.</summary>
public sealed class ResizerPanel : Component
{
    public bool resizeWidth;
    public bool resizeHeight;

    public void updateRect()
    {
        if (resizeWidth)
            Node.Width = Node.Children.Sum(child => child.Size.X);
        if (resizeHeight)
            Node.Height = Node.Children.Sum(child => child.Size.Y);
    }

    protected override void OnFrame(float dt) => updateRect();
}

/// <summary>Starts a ranking's row at its natural scale.</summary>
public sealed class ResizerRankItem : Component
{
    protected override void OnStarted() => Node.Scale = Vector2.One;
}
