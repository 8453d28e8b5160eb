namespace Halvereth.Game;

// How many minutes or seconds of base production a span away from the game is worth, boosts and policies included.
public sealed partial class BuffManager
{
    public int getMoneyOfflineMinutes(long offlineTimestamp, long onlineTimestamp) =>
        worth(new(offlineTimestamp, onlineTimestamp, MinuteMs), "money", MoneyBoost, MoneyPolicy);

    public int getMaterialOfflineMinutes(long offlineTimestamp, long onlineTimestamp) =>
        worth(new(offlineTimestamp, onlineTimestamp, MinuteMs), "material", MaterialBoost, MaterialPolicy);

    public int getTimeSandOfflineSeconds(long offlineTimestamp, long onlineTimestamp) =>
        worth(new(offlineTimestamp, onlineTimestamp, SecondMs), "timeSand", TimeSandBoost);

    public int getCivResOfflineMinutes(long offlineTimestamp, long onlineTimestamp) =>
        worth(new(offlineTimestamp, onlineTimestamp, MinuteMs), "civilizationRes", CivResBoost);

    int worth(Absence away, string resource, int boostSize, int? policyNumber = null)
    {
        long units = away.UnitsWithin(away.From, away.To) + boostSize * away.UnitsWithin(away.From, boostEnd(resource));
        if (policyNumber is { } number)
        {
            // The window decides, not the status: the policy may have ended since. A window that opens after the
            // return (or closes before it opens) covers nothing, where its negative span would cut the income.
            XSONObject terms = policy(number);
            long covered = away.UnitsWithin(terms.Num("funcStart"), terms.Num("funcEnd"));
            units += (long)MathF.Floor(covered * (terms.Num("funcNum") / Percent));
        }
        return int.CreateSaturating(units);
    }

    /// <summary>A span of server time, counted in whole units of the given length.</summary>
    readonly record struct Absence(long From, long To, long Unit)
    {
        public long UnitsWithin(long start, long end) => Math.Max(0, Math.Min(end, To) - Math.Max(start, From)) / Unit;
    }
}
