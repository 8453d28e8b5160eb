using System.Diagnostics;

namespace Halvereth.Server;

/// <summary>So many at once, and one more each interval after, in real time whatever the server's clock says.</summary>
sealed class Allowance(int atOnce, TimeSpan interval)
{
    readonly long step = (long)(interval.TotalSeconds * Stopwatch.Frequency);

    /// <summary>When the allowance would be whole again, as timestamps count.</summary>
    long wholeAt;

    /// <summary>Whether it is spent now.</summary>
    public bool IsWhole => Volatile.Read(ref wholeAt) <= Stopwatch.GetTimestamp();

    /// <summary>Takes one, if one is left.</summary>
    public bool TryTake()
    {
        var now = Stopwatch.GetTimestamp();
        lock (this)
        {
            var whole = Math.Max(wholeAt, now);
            if (whole - now > (atOnce - 1) * step)
                return false;
            wholeAt = whole + step;
            return true;
        }
    }
}
