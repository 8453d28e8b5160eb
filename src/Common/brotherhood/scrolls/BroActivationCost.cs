namespace Halvereth.Common;

/// <summary>A brotherhood pays five times what a player pays for an activation. A quality outside 1 to 5 gives 0.</summary>
public static class BroActivationCost
{
    const int OverPlayer = 5;

    /// <summary>The factor on the catalogue's money and time sand.</summary>
    public static int Factor(int quality) => OverPlayer * ActivationCost.Factor(quality);

    /// <summary>How many of each of the two parts.</summary>
    public static int Parts(int quality) => OverPlayer * ActivationCost.Parts(quality);
}
