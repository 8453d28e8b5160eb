namespace Halvereth.Game;

/// <summary>
/// The two refreshes of a world-war row or screen: a fast one for countdowns, and a slow one whose period is drawn, so
/// that the rows of a page do not all refresh in the same step.
/// </summary>
public sealed class RefreshTimers(Random random, Action slow, Action fast)
{
    const float FastSeconds = 0.2f;

    public readonly float randomCycle = float.Lerp(0.7f, 1, random.NextSingle());
    public float timer;
    public float fastTimer;

    public void step(float dt)
    {
        if (DataEngine.isDue(ref timer, randomCycle, dt))
            slow();
        if (DataEngine.isDue(ref fastTimer, FastSeconds, dt))
            fast();
    }
}
