/*
 * Counts lines against a quota that each window renews; a spent quota starts the block only at the
 * next advance, which must therefore run regularly.
 */
namespace Halvereth.Game;

/// <summary>Whoever uses up a window's lines in the Brotherhood channel is silenced for a minute.</summary>
public sealed class ChatRateLimit
{
    const int LinesPerWindow = 20;
    const float WindowSeconds = 10;
    const long BlockMilliseconds = MinuteMs;

    int msgQuota = LinesPerWindow;
    float timer;
    long nextAvaiableTime;
    /// <summary>
    /// Keeps later steps of the window from pushing the block's end further out.
    /// </summary>
    bool nextAvaiableSet;

    public bool blocks(long now) => now < nextAvaiableTime;

    public void countLine() => msgQuota--;

    public void advance(float dt, long now)
    {
        if (timer > WindowSeconds)
        {
            (timer, nextAvaiableSet, msgQuota) = (0, false, LinesPerWindow);
            return;
        }
        timer += dt;
        if (msgQuota <= 0 && !nextAvaiableSet)
            (nextAvaiableSet, nextAvaiableTime) = (true, now + BlockMilliseconds);
    }
}
