namespace Halvereth.Game;

/// <summary>How the cost of an activation grows with the scroll's quality. A quality outside 1 to 5 costs as 5 does.</summary>
public static class ActivationCost
{
    public const int TopQuality = 5;

    /// <summary>The factor on the catalogue's money and time sand: the quality squared. An upgrade uses the same by level.</summary>
    public static int Factor(int quality) => IsQuality(quality) ? quality * quality : TopQuality * TopQuality;

    /// <summary>How many of each of the two parts: 1, 3, 6, 10, 15.</summary>
    public static int Parts(int quality)
    {
        if (IsQuality(quality))
            return quality * (quality + 1) / 2;
        xDebug.LogError("unknown case");
        return TopQuality * (TopQuality + 1) / 2;
    }

    public static bool IsQuality(int quality) => quality is >= 1 and <= TopQuality;
}
