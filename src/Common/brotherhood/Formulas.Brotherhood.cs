namespace Halvereth.Common;

// A brotherhood's member buffs and wars.
public static partial class Formulas
{
    const long BroBuffResourceStep = 12500;
    const long BroBuffTimeSandStep = 1250;

    /// <summary>No attack begins in a war's last ten minutes.</summary>
    public const long BroWarClosingMs = 600_000;

    /// <summary>What it costs to leave a level.</summary>
    public static (long Resource, long TimeSand) broBuffPrice(long curLv)
    {
        long steps = (curLv + 1) * (curLv + 1) * (curLv + 1);
        return (steps * BroBuffResourceStep, steps * BroBuffTimeSandStep);
    }
}
