namespace Halvereth.Game;

/// <summary>Scrolls its list by itself, item by item, down to the end and back. The player may still drag it.</summary>
public sealed class ScrollRectAutoPlay : Component
{
    /// <summary>Whole lengths of the list in a second.</summary>
    public float speedPS = 2;

    /// <summary>Seconds of rest at each item.</summary>
    public float cycleTime = 5;

    float timer;
    int currentIndex;
    int direction = 1;

    // Null while the list rests.
    float? targetPosition;

    ScrollView view => Node.Get<ScrollView>();

    protected override void OnFrame(float dt)
    {
        var count = view.Content.Children.Count(item => item.Visible);
        if (count < 2)
            view.ScrollToStart();
        else if (targetPosition is { } target)
            glide(target, dt);
        else if (timer >= cycleTime)
            chooseNext(count);
        else
            timer += dt;
    }

    void chooseNext(int count)
    {
        if (view.Progress >= 1)
            direction = -1;
        else if (view.Progress <= 0)
            direction = 1;
        currentIndex = Math.Clamp(currentIndex + direction, 0, count - 1);
        targetPosition = (float)currentIndex / (count - 1);
    }

    void glide(float target, float dt)
    {
        var remaining = (target - view.Progress) * direction;
        if (remaining > speedPS * dt)
        {
            view.Progress += direction * speedPS * dt;
            return;
        }
        if (remaining > 0)
            view.Progress = target;
        (timer, targetPosition) = (0, null);
    }
}
