namespace Halvereth.Server;

/// <summary>
/// Spaces out the password checks of an address or an account that keeps failing them. A few failures are free; after
/// them each check must wait twice as long as the one before, and one that comes sooner is not tried.
/// </summary>
sealed class LoginThrottle(TimeProvider clock)
{
    const int FreeFailures = 5;
    const int MaxKept = 10_000;
    static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestPause = TimeSpan.FromMinutes(1);
    static readonly TimeSpan Forgotten = TimeSpan.FromMinutes(15);

    readonly Dictionary<string, Tally> tallies = [];

    /// <summary>
    /// Whether a check under these guards may go ahead now. One that may counts as a failure of each at once, so that
    /// checks under way at the same time are spaced out too; <see cref="Passed"/> takes it back.
    /// </summary>
    public bool TryAdmit(IReadOnlyList<string> guards)
    {
        var now = clock.GetUtcNow();
        lock (tallies)
        {
            if (guards.Any(guard => Find(guard, now) is { } tally && now < tally.Last + Pause(tally.Failures)))
                return false;
            foreach (var guard in guards)
            {
                var tally = Find(guard, now) ?? Add(guard, now);
                tally.Failures++;
                tally.Last = now;
            }
            return true;
        }
    }

    /// <summary>Whether the guard has failed beyond its free failures lately, so that its checks are spaced out.</summary>
    public bool IsSpacing(string guard)
    {
        lock (tallies)
            return Find(guard, clock.GetUtcNow()) is { Failures: >= FreeFailures };
    }

    public void Passed(IReadOnlyList<string> guards)
    {
        lock (tallies)
            foreach (var guard in guards)
                if (tallies.TryGetValue(guard, out var tally) && --tally.Failures <= 0)
                    tallies.Remove(guard);
    }

    /// <summary>How long the next check waits after the last of so many failures.</summary>
    static TimeSpan Pause(int failures) =>
        failures < FreeFailures ? TimeSpan.Zero
        : failures - FreeFailures >= 16 ? LongestPause
        : TimeSpan.FromTicks(Math.Min(FirstPause.Ticks << (failures - FreeFailures), LongestPause.Ticks));

    Tally? Find(string guard, DateTimeOffset now)
    {
        if (!tallies.TryGetValue(guard, out var tally))
            return null;
        if (now - tally.Last < Forgotten)
            return tally;
        tallies.Remove(guard);
        return null;
    }

    Tally Add(string guard, DateTimeOffset now)
    {
        if (tallies.Count >= MaxKept)
            MakeRoom(now);
        return tallies[guard] = new Tally();
    }

    /// <summary>Forgets what has lapsed, or else the guard that failed longest ago.</summary>
    void MakeRoom(DateTimeOffset now)
    {
        foreach (var (guard, tally) in tallies)
            if (now - tally.Last >= Forgotten)
                tallies.Remove(guard);
        if (tallies.Count >= MaxKept)
            tallies.Remove(tallies.MinBy(pair => pair.Value.Last).Key);
    }

    sealed class Tally
    {
        public int Failures;
        public DateTimeOffset Last;
    }
}
