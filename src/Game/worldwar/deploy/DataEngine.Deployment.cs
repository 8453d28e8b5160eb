namespace Halvereth.Game;

// Who may send an army to a city, when, and at what cost.
public sealed partial class DataEngine
{
    /// <summary>The cost of a city whose distance is not known. It cannot be paid.</summary>
    public const int UnknownDeployCost = -1;

    public int getCityDeployRawTS(string ucid) => cityDeployCost(ucid, factor: 1);

    public int getCityDeployTS(string ucid) => cityDeployCost(ucid, getWWTSBuff());

    public bool checkCityDeployTS(string ucid) => canPayDeployment(getCityDeployTS(ucid));

    public bool canPayDeployment(int cost) =>
        cost != UnknownDeployCost && d.playerInfo.Num("timeSand.curPoints") >= cost;

    public bool checkCityDeployEligible(string ucid) => isPlayerInBrotherhood();

    public bool checkCityDeployTime(string ucid, int star) =>
        protectionEnd(ucid) is { } start
        && start <= d.serverTime
        && d.serverTime <= start + getCityAttackWindowMilli(ucid, star);

    public bool isCityDeployable(string ucid, int star) =>
        checkCityDeployTS(ucid) && checkCityDeployEligible(ucid) && checkCityDeployTime(ucid, star);

    /// <summary>The attack window of a city that has a dynamic record.</summary>
    public AttackWindow getCityAttackWindow(string ucid)
    {
        var start = cityXSON.At(ucid).Num("pu2");
        return new(start, start + getCityAttackWindowMilli(ucid, getCityStar(ucid)));
    }

    public bool isCityOwner(string ucid) => getCityOwnStatus(cityXSON.GetField(ucid)) == 1;

    /// <summary>1 when the player is among the holders, else 0.</summary>
    public int getCityOwnStatus(XSONObject? dynPointer)
    {
        foreach (var (index, owner) in (dynPointer?.GetField("ownerList3")?.Items ?? []).Index())
        {
            xDebug.Log($"ownerList3 {index} {owner.str}");
            if (owner.str == getUUID())
                return 1;
        }
        return 0;
    }

    /// <summary>The player's place among the city's fighters, from 1; 0 when not among them.</summary>
    public int getCityDeployRank(XSONObject staPointer, XSONObject? dynPointer)
    {
        if (dynPointer?.GetField("battleScore") == null)
            return 0;
        var fighters = getCityFighters(dynPointer);
        if (getUUID() == "")
            return 0;
        foreach (var (index, fighter) in fighters.Index())
        {
            if (allowDebug)
                xDebug.Log($"{staPointer.Text("na")} rank {index + 1} {fighter}");
            if (fighter == getUUID())
                return index + 1;
        }
        return 0;
    }

    /// <summary>The ids of those who have fought for a city, the highest score first.</summary>
    public static List<string> getCityFighters(XSONObject? dynPointer)
    {
        var scores = new Dictionary<string, int>();
        foreach (var (id, fighter) in dynPointer?.GetField("battleScore")?.Members ?? [])
            scores[id] = fighter.Int("score");
        List<string> fighters = [.. scores.Keys];
        IDValueComparer.values = scores;
        fighters.Sort(new IDValueComparer());
        return fighters;
    }

    /// <summary>Gems for one illusion of an army.</summary>
    public int getWWIllusionPrice(int armyValue)
    {
        var price = armyGemPrice(armyValue);
        xDebug.LogError($"原始 价格 {price} armyValue {armyValue} priceRatio {armyPriceRatio}");
        return Math.Min(price, d.gameSettings.Int("itemControl.ShadowCard.gemPriceMax"));
    }

    int cityDeployCost(string ucid, float factor)
    {
        try
        {
            var distances = tsLocationPointer ?? throw new InvalidOperationException("No distance table is built.");
            if (distances.GetField(ucid) is not { } distance)
                return isCityOwner(ucid) ? 0 : UnknownDeployCost;
            var sandPerKm = d.gameSettings.Int("wwTSRatio") / 100f;
            return Math.Max(0, nearest(factor * (sandPerKm * distance.n)));
        }
        catch (Exception ex)
        {
            if (allowDebug)
                xDebug.LogError($"{d.citiesCache.GetField("ts")}");
            ExceptionHandler(ex);
            return 0;
        }
    }
}

/// <summary>When a city may be attacked, in server time.</summary>
public readonly record struct AttackWindow(long deployStart, long deployEnd)
{
    /// <summary>As the screens show it: at its first millisecond the city still counts as protected.</summary>
    public bool isOpenAt(long now) => deployStart < now && now <= deployEnd;
}
