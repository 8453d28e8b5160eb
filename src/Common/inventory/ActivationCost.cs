namespace Halvereth.Common;

/// <summary>How the cost of an activation grows with the scroll's quality. A quality outside 1 to 5 gives 0.</summary>
public static class ActivationCost
{
    public const int TopQuality = 5;

    /// <summary>The factor on the catalogue's money and time sand. An upgrade uses the same by level.</summary>
    public static int Factor(int quality) => IsQuality(quality) ? quality * quality : 0;

    /// <summary>How many of each of the two parts: 1, 3, 6, 10, 15.</summary>
    public static int Parts(int quality) => IsQuality(quality) ? quality * (quality + 1) / 2 : 0;

    public static bool IsQuality(int quality) => quality is >= 1 and <= TopQuality;
}
