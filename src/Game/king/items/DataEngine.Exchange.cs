namespace Halvereth.Game;

// Exchanging king items and sceptres between qualities. Here `type` is a side or "sceptre".
public sealed partial class DataEngine
{
    /// <summary>The arguments, and under each other quality's name the pieces that it would yield.</summary>
    public XSONObject getExchangeEstimate(string type, string itemID, string baseQuality, int baseExchangeNumber)
    {
        xDebug.Log($"Estimating {baseExchangeNumber} {itemID}{baseQuality} of {type}");
        var estimate = new XSONObject
        {
            { "type", type },
            { "itemID", itemID },
            { "baseQuality", baseQuality },
            { "baseExchangeNumber", baseExchangeNumber },
        };
        foreach (string target in Qualities.All.Where(other => qualityStrToInt(other) != qualityStrToInt(baseQuality)))
            estimate.SetField(target, quoteExchange(type, baseQuality, baseExchangeNumber, target).Yield);
        return estimate;
    }

    /// <summary>Pieces that make no whole piece of a better quality stay in their stack.</summary>
    /// <param name="baseExchangeNumber">No more than is held.</param>
    /// <param name="targetNumber">The yield that was shown; the rule works it out for itself.</param>
    public void exchangeItem(
        string type,
        string itemID,
        string baseQuality,
        int baseExchangeNumber,
        string targetQuality,
        int targetNumber
    )
    {
        var (taken, yield, factor) = quoteExchange(type, baseQuality, baseExchangeNumber, targetQuality);
        xDebug.Log(
            $"Exchanging {itemID} {baseQuality} for {targetQuality}: factor {factor}, yield {yield}, shown as {targetNumber}"
        );
        bool down = qualityStrToInt(targetQuality) < qualityStrToInt(baseQuality);
        if (down ? baseExchangeNumber >= 1 : yield >= 1)
        {
            getKingStacks(type).Inc(itemID + baseQuality, -taken);
            getKingStacks(type).Inc(itemID + targetQuality, yield);
        }
        refreshKingScreens();
        sync.setKingData();
    }

    (long Taken, long Yield, long Factor) quoteExchange(
        string type,
        string baseQuality,
        long offered,
        string targetQuality
    )
    {
        int steps = qualityStrToInt(targetQuality) - qualityStrToInt(baseQuality);
        long rate =
            type == Sceptre
                ? d.gameSettings.Num(steps > 0 ? "sceptreUpRatio" : "sceptreDownRatio")
                : sideConfig(type).Num("exchangeRate");
        long factor = (long)Math.Round(Math.Pow(rate, Math.Abs(steps)));
        return steps switch
        {
            < 0 => (offered, offered * factor, factor),
            > 0 => (offered / factor * factor, offered / factor, factor),
            _ => (0, 0, factor),
        };
    }
}
