namespace Halvereth.Game;

/// <summary>What the cost sheets of units and of spies have in common.</summary>
public static class CostSheet
{
    static readonly string[] Checks = ["resourceCheck", "timeSandCheck", "populationCheck"];

    /// <summary>Whether the player could pay for the order, and house it, when the sheet was filled.</summary>
    public static bool passes(XSONObject sheet) => Checks.All(check => sheet.FlagOr(check));

    public static string text(long total) => total.ToString("#,0", LngManager.numbers);
}
