namespace Halvereth.Common;

/// <summary>What <c>worldWarSettings</c> says of a city. The server shares it, so that it pays what the screens promise.</summary>
public static class CityRules
{
    public static long attackWindowMilli<T>(Tree<T> settings, string ucid, int star)
        where T : Tree<T>, new() =>
        settings.Num(isSpecial(settings, ucid) ? "specialCityAttackWindow" : $"cityStar{star}AttackWindow") * SecondMs;

    public static int maxOwners<T>(Tree<T> settings, string ucid, int star)
        where T : Tree<T>, new() =>
        settings.Int(isSpecial(settings, ucid) ? "specialMaxOwner" : $"cityStar{star}MaxOwner");

    /// <summary>What a battle score is worth, by the keys of a mail's rewards. One whose ratio is 0 may be left out.</summary>
    public static Dictionary<string, long> rewards<T>(Tree<T> settings, long warScore, int palaceLv)
        where T : Tree<T>, new()
    {
        var rewards = new Dictionary<string, long>
        {
            ["money"] = Math.Min(limit("MaxValue"), share("moneyValueRatio")),
            ["material"] = Math.Min(limit("MaxValue"), share("materialValueRatio")),
        };
        if (settings.Num("tsValueRatio") != 0)
            rewards["timeSand"] = Math.Min(limit("MaxTS"), share("tsValueRatio"));
        if (settings.Num("civResValueRatio") != 0)
            rewards["civilizationRes"] = share("civResValueRatio");
        rewards["chest"] = Math.Max(1, (long)Math.Round((double)rewards["money"] / limit("BoxValue")));
        return rewards;

        long limit(string name) => settings.Num($"th{Math.Max(1, palaceLv)}{name}");
        long share(string ratio) => (long)Math.Round(warScore * settings.Num(ratio) / 100.0);
    }

    public static bool isSpecial<T>(Tree<T> settings, string ucid)
        where T : Tree<T>, new() => settings.At("specialCityList").HasField(ucid);
}
