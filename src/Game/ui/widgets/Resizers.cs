namespace Halvereth.Game;

// A list's resizer sits on the content of a scroll view. It makes the content as long as its items along the scroll
// axis, never shorter than the view, and puts the view at the list's start. Sizes are units of our layout, which
// stand for the pixels of the rectangles they are measured from. A scroll view's "normalized position" is its
// progress: 0 at the top or the left; so a vertical position of 1, the top, is a progress of 0.

/// <summary>What the summing resizers share: the view they scroll and the frames that put it back at its start.</summary>
public abstract class ListResizer : Component
{
    const int RelocationFrames = 1;

    public Layout? layout;
    public Node? rectTransform;

    /// <summary>The object of the scroll view, whose size is the visible extent. Set by the screen.</summary>
    public Node? scrollRectRoot;

    public Node? parentRectTransform;
    public ScrollView? parentScrollRect;
    public bool allowAutoPosition;
    public int activeChildCount;

    /// <summary>Frames of re-positioning since the last set-up, or since a screen set it back to 0.</summary>
    public int relocationCount;

    protected abstract Layout axisLayout { get; }

    public abstract void reSize();

    public abstract void initScrollRectPosition();

    /// <summary>The view at the list's start, without a glide.</summary>
    protected abstract void putAtStart();

    protected override void OnShown()
    {
        (layout, rectTransform) = (Node.Layout == axisLayout ? Node.Layout : null, Node);
        if (scrollRectRoot != null)
        {
            (parentRectTransform, parentScrollRect) = (scrollRectRoot, scrollRectRoot as ScrollView);
            takeVisibleExtent(scrollRectRoot.Size);
        }
        reSize();
        initScrollRectPosition();
        relocationCount = 0;
    }

    protected abstract void takeVisibleExtent(Vector2 size);

    protected override void OnFrame(float dt)
    {
        reSize();
        if (!allowAutoPosition || relocationCount > RelocationFrames)
            return;
        relocationCount++;
        putAtStart();
    }

    /// <summary>The visible children and the sum of one measure of theirs.</summary>
    protected float sumOfActive(Func<Node, float> measure)
    {
        activeChildCount = 0;
        var total = 0f;
        foreach (var child in Node.Children.Where(child => child.Visible))
        {
            total += measure(child);
            activeChildCount++;
        }
        return total;
    }

    protected static void withoutInertia(ScrollView view, Action move)
    {
        view.Inertia = false;
        move();
        view.Inertia = true;
    }
}

public sealed class ResizerVerticalLayout2 : ListResizer
{
    public float parentHeight;
    public float totalHeight;

    /// <summary>The vertical normalized position at the start of the last resize.</summary>
    public float oldPosition;

    /// <summary>Keeps the view's position across each resize.</summary>
    public bool maintainPosition;

    protected override Layout axisLayout => Layout.Column;

    public override void reSize()
    {
        totalHeight = 0;
        if (parentScrollRect != null)
            oldPosition = 1 - parentScrollRect.Progress;
        totalHeight = sumOfActive(child => child.Size.Y);
        if (layout != null)
        {
            var height = totalHeight + Node.Padding.Vertical + Node.Gap * (activeChildCount - 1);
            Node.Height = height > parentHeight ? height : parentHeight;
        }
        if (parentScrollRect is { } view && maintainPosition)
            withoutInertia(view, () => view.Progress = 1 - oldPosition);
    }

    public override void initScrollRectPosition()
    {
        if (!allowAutoPosition || parentScrollRect is not { } view)
            return;
        withoutInertia(view, () => view.Progress = 0);
        xDebug.Log("矫正位置：" + (1 - view.Progress));
    }

    protected override void putAtStart()
    {
        if (parentScrollRect is { } view)
            withoutInertia(view, () => view.Progress = 0);
    }

    protected override void takeVisibleExtent(Vector2 size) => parentHeight = size.Y;
}

public sealed class ResizerHorizontalLayout2 : ListResizer
{
    public float parentWidth;
    public float totalWidth;

    protected override Layout axisLayout => Layout.Row;

    public override void reSize()
    {
        totalWidth = sumOfActive(child => child.Size.X);
        if (layout == null)
            return;
        var width = totalWidth + Node.Padding.Horizontal + Node.Gap * (activeChildCount - 1);
        Node.Width = width > parentWidth ? width : parentWidth;
    }

    public override void initScrollRectPosition() => putAtStart();

    protected override void putAtStart()
    {
        if (allowAutoPosition && parentScrollRect is { } view)
            withoutInertia(view, () => view.Progress = 0);
    }

    protected override void takeVisibleExtent(Vector2 size) => parentWidth = size.X;
}

/// <summary>
/// Makes a grid's content as high as its rows. Our grid sizes its cells itself, so a cell's size is read from its
/// first visible child.
/// </summary>
public sealed class ResizerGridLayout2 : Component
{
    // Room below the last row.
    const float FootRoom = 25;

    public Layout? layout;
    public Node? rectTransform;
    public Node? scrollRectRoot;
    public Node? parentRectTransform;
    public ScrollView? parentScrollRect;
    public int selfWidth;
    public float childWidth;
    public float childHeight;
    public float parentHeight;
    public bool allowAutoPosition;
    public int activeChildCount;
    public int childCountPerRow;
    public int rowCounts;

    public void reSize()
    {
        var active = Node.Children.Where(child => child.Visible).ToList();
        activeChildCount = active.Count;
        if (layout == null)
            return;
        (childWidth, childHeight) = active.Count > 0 ? (active[0].Size.X, active[0].Size.Y) : (childWidth, childHeight);
        selfWidth = (int)(Node.Width ?? Node.Size.X);
        childCountPerRow = (int)MathF.Floor(selfWidth / (childWidth + Node.Gap));
        rowCounts = (int)MathF.Ceiling(activeChildCount / (float)childCountPerRow);
        var height = rowCounts * childHeight + Node.Padding.Vertical + Node.Gap * (rowCounts - 1) + FootRoom;
        Node.Height = height > parentHeight ? height : parentHeight;
    }

    public void initScrollRectPosition()
    {
        if (!allowAutoPosition || parentScrollRect is not { } view)
            return;
        view.Inertia = false;
        view.Progress = 0;
        view.Inertia = true;
        xDebug.Log("矫正位置：" + (1 - view.Progress));
    }

    protected override void OnStarted()
    {
        // A grid is the one layout that our engine does not name: any other that arranges cells in rows.
        var named = new[] { Layout.Row, Layout.Column, Layout.Stack, Layout.Plane, Layout.Flow };
        layout = named.Contains(Node.Layout) ? null : Node.Layout;
        if (layout == null)
            xDebug.LogError($"{Node.Path} has no grid layout");
        rectTransform = Node;
        (parentRectTransform, parentScrollRect, parentHeight) = scrollRectRoot is { } root
            ? (root, root as ScrollView, root.Size.Y)
            : (parentRectTransform, parentScrollRect, 0);
        reSize();
        initScrollRectPosition();
    }

    protected override void OnFrame(float dt) => reSize();
}

/// <summary>
/// Makes a row or column of pictures of one size as long as the first one's picture times their number, and starts the
/// view at its left end, or a vertical one at its bottom.
/// </summary>
public abstract class SpriteListResizer(bool horizontal) : Component
{
    public Layout? layout;
    public Node? rectTransform;
    public Node? parentRectTransform;
    public ScrollView? parentScrollRect;
    public Image? childImage;
    public int childCount;

    protected float visibleExtent;

    public void reSize()
    {
        childImage = Node.Children.FirstOrDefault()?.TryGet<Image>() ?? Node.Children.FirstOrDefault() as Image;
        if (layout == null || childImage is not { SpriteSize: var sprite } || sprite == default)
            return;
        var count = Node.Children.Count;
        var (padding, one) = horizontal ? (Node.Padding.Horizontal, sprite.X) : (Node.Padding.Vertical, sprite.Y);
        var extent = Math.Max(padding + Node.Gap * (count - 1) + count * one, visibleExtent);
        if (horizontal)
            Node.Width = extent;
        else
            Node.Height = extent;
    }

    public void initScrollRectPosition()
    {
        // The normalized pair (0, 0): the left end of a row, the bottom end of a column.
        parentScrollRect?.Progress = horizontal ? 0 : 1;
    }

    protected override void OnStarted()
    {
        layout = Node.Layout == (horizontal ? Layout.Row : Layout.Column) ? Node.Layout : null;
        rectTransform = Node;
        parentRectTransform = Node.Parent;
        parentScrollRect = Node.Parent as ScrollView ?? Node.Parent?.Parent as ScrollView;
        visibleExtent = Node.Parent is { } parent ? (horizontal ? parent.Size.X : parent.Size.Y) : 0;
        childCount = Node.Children.Count;
        reSize();
        initScrollRectPosition();
    }

    protected override void OnFrame(float dt)
    {
        if (Node.Children.Count == childCount)
            return;
        childCount = Node.Children.Count;
        reSize();
    }
}

public sealed class ResizerHorizontalLayout() : SpriteListResizer(horizontal: true)
{
    public float parentWidth => visibleExtent;
}

public sealed class ResizerVerticalLayout() : SpriteListResizer(horizontal: false)
{
    public float parentHeight => visibleExtent;
}

/// <summary>Makes its node as wide or as high as all its children together, whatever its layout.</summary>
public sealed class ResizerPanel : Component
{
    public Node? rectTrans;
    public float totalWidth;
    public float totalHeight;
    public bool resizeWidth;
    public bool resizeHeight;

    public void updateRect()
    {
        var width = Node.Children.Sum(child => child.Size.X);
        var height = Node.Children.Sum(child => child.Size.Y);
        if (width == totalWidth && height == totalHeight)
            return;
        if (!resizeWidth)
            width = Node.Width ?? Node.Size.X;
        totalWidth = width;
        if (!resizeHeight)
            height = Node.Height ?? Node.Size.Y;
        totalHeight = height;
        (Node.Width, Node.Height) = (width, height);
    }

    protected override void OnStarted() => rectTrans = Node;

    protected override void OnFrame(float dt) => updateRect();
}

/// <summary>Starts a ranking's row at its natural scale.</summary>
public sealed class ResizerRankItem : Component
{
    protected override void OnStarted() => Node.Scale = Vector2.One;
}
