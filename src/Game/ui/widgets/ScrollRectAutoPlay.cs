namespace Halvereth.Game;

// Positions here are vertical normalized positions: 1 at the top end, 0 at the bottom end. Our scroll view counts its
// progress the other way, from 0 at the top, so each is the other taken from 1.

/// <summary>Scrolls its list by itself, item by item, down to the end and back. The player may still drag it.</summary>
public sealed class ScrollRectAutoPlay : Component
{
    const int Resting = 1;
    const int Choosing = 2;
    const int Moving = 3;
    const int Downwards = 0;
    const int Upwards = 1;

    /// <summary>The list's content, whose children are the items; the scroll view's own, unless the screen sets one.</summary>
    public Node? content;

    public Node? contentRectTransform;
    public ScrollView? ctlScrollRect;
    public float timer;
    public int activeChildCount;
    public int phase = Resting;
    public int direction = Downwards;

    /// <summary>Normalized position a second.</summary>
    public double speedPS = 2.0;

    /// <summary>The item aimed at, from 1 at the top.</summary>
    public int currentIndex = 1;

    public double targetPosition = 1.0;
    public double step;
    public double currentPosition;

    /// <summary>Seconds of rest at each item.</summary>
    public double cycleTime = 5.0;

    float position
    {
        get => 1 - ctlScrollRect!.Progress;
        set => ctlScrollRect!.Progress = 1 - value;
    }

    protected override void OnStarted()
    {
        ctlScrollRect = Node as ScrollView ?? Node.TryGet<ScrollView>();
        content ??= ctlScrollRect?.Content;
        contentRectTransform = content;
        timer = 0;
    }

    protected override void OnFrame(float dt)
    {
        if (content == null || ctlScrollRect == null)
            return;
        currentPosition = position;
        activeChildCount = content.Children.Count(item => item.Visible);
        if (activeChildCount < 2)
        {
            if (currentPosition != 1)
                position = 1;
            return;
        }
        switch (phase)
        {
            case Resting:
                if (timer >= cycleTime)
                    phase = Choosing;
                else
                    timer += dt;
                break;
            case Choosing:
                choose();
                break;
            case Moving:
                move(dt);
                break;
        }
    }

    void choose()
    {
        var p = position;
        currentPosition = p;
        if (direction == Downwards && !(p > 0))
            direction = Upwards;
        if (direction == Downwards || (direction == Upwards && p >= 1))
        {
            direction = Downwards;
            currentIndex = Math.Min(currentIndex + 1, activeChildCount);
        }
        else
            currentIndex = Math.Max(currentIndex - 1, 1);
        step = 1f / (activeChildCount - 1);
        targetPosition = 1 - step * (currentIndex - 1);
        phase = Moving;
    }

    void move(float dt)
    {
        if (direction == Downwards && currentPosition > targetPosition)
            position = (float)(position - speedPS * dt);
        else if (direction == Upwards && currentPosition < targetPosition)
            position = (float)(position + speedPS * dt);
        else if (direction is Downwards or Upwards)
            (timer, phase) = (0, Resting);
    }
}

/// <summary>Starts a list at its left end, and a vertical one at its bottom end.</summary>
public class ScrollRectInit : Component
{
    public ScrollView? scrollRect;

    protected override void OnStarted()
    {
        scrollRect = Node as ScrollView ?? Node.TryGet<ScrollView>();
        // The normalized pair (0, 0).
        scrollRect?.Progress = scrollRect.Horizontal ? 0 : 1;
    }
}
