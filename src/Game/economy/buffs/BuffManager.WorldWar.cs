namespace Halvereth.Game;

// What the world war adds to the army: the occupied cities' buffs, and the alliance buff of a seat on the council.
public sealed partial class BuffManager
{
    /// <summary>For each unit type in order, one type of city raises its health and the next its attack.</summary>
    const int CityBuffTypes = 12;

    static readonly string[] unitBuffStats =
    [
        "atk",
        "def",
        "armor",
        "health",
        "atkSpeed",
        "atkAccuracy",
        "atkSplash",
        "atkCriticalOdd",
        "atkCriticalTimes",
        "miss",
        "morale",
        "rage",
        "united",
    ];

    /// <summary>The occupied cities' buffs to one unit type, in percent for each statistic.</summary>
    public XSONObject unitBuff(string unitType) =>
        unitType switch
        {
            nameof(lightInfantry) => lightInfantry,
            nameof(heavyInfantry) => heavyInfantry,
            nameof(cavalry) => cavalry,
            nameof(longRange) => longRange,
            nameof(airForce) => airForce,
            nameof(navy) => navy,
            _ => throw new ArgumentException("no such unit type: " + unitType, nameof(unitType)),
        };

    /// <summary>Cities do not add up: the best of each type counts. One whose records have not arrived gives nothing.</summary>
    public void updateCityBuff()
    {
        for (int type = 1; type <= CityBuffTypes; type++)
            cityBuff.SetField($"{type}", 0);
        var candidates = Enumerable.Range(0, CityBuffTypes).Select(_ => new List<int>()).ToArray();
        XSONObject occupied = d.citiesCache.At("occupied");
        if (occupied.Count > 0)
        {
            lvFactor = d.gameSettings.Int("worldDominationControl.lvFactor");
            foreach (XSONObject ucid in occupied.Items)
            {
                if (cityBuffOf(ucid.str, baseSuffix: "v2") is var (type, percent))
                    candidates[type - 1].Add(percent);
            }
        }
        foreach (var (index, values) in candidates.Index())
        {
            if (values.Count > 0)
                cityBuff.SetField($"{index + 1}", values.Max());
        }
        updateUnitsBuff();
    }

    public void updateUnitsBuff()
    {
        if (!cityBuff.HasField("1"))
            return;
        for (int type = 1; type <= CityBuffTypes; type++)
        {
            var (unitType, stat) = raisedByCityType(type);
            unitBuff(unitType).SetField(stat, cityBuff.NumOr($"{type}"));
        }
    }

    /// <summary>One city's buff in words; empty while its dynamic record has not arrived.</summary>
    public string getCityBuffDesc(string ucid)
    {
        if (!i.cityXSON.HasField(ucid))
            return "";
        lvFactor = d.gameSettings.Int("worldDominationControl.lvFactor");
        string text = "";
        if (cityBuffOf(ucid, baseSuffix: "") is var (type, percent))
        {
            var (unitType, stat) = raisedByCityType(type);
            text = $"{i.u.getUnitTypeShowName(unitType)}{(stat == "health" ? " HP +" : " Atk +")}{percent}%";
            text = text.Replace("HP", LngManager.getText("health")).Replace("Atk", LngManager.getText("atk"));
        }
        if (i.isCityInSpecialList(ucid))
            text += " | " + i.u.getRedText($"+{i.getSpecialCityScore()}{LngManager.getText("Points")}");
        return text;
    }

    public void updateWorldWarBuff()
    {
        string ubid = i.getUBID();
        XSONObject? seat = d
            .councils.At("current.brotherhoods")
            .Items.FirstOrDefault(entry => entry.Text("ubid") == ubid);
        long buff = seat?.Num("buff") ?? 0;
        worldWar.SetField("active", seat != null);
        worldWar.SetField("buff", buff);
        worldWar.SetField("matchBuff", nearest(buff * 0.5f));
    }

    /// <summary>The alliance buff, as a fraction.</summary>
    public float getWorldWarBuff() => allianceFraction("buff");

    public float getWorldWarMatchBuff() => allianceFraction("matchBuff");

    /// <summary>Raises the attack of an army record, in place, by the alliance buff.</summary>
    public void updateUnitAttack(XSONObject x)
    {
        float buff = getWorldWarBuff();
        if (buff == 0)
            return;
        foreach (XSONObject unit in UnitTypes.All.Select(x.At("units").At))
            unit.SetField("atk", (1 + buff) * unit.Num("atk"));
    }

    public static int cityLevelBonus(int lv, int lvFactor) => ArmyBuffs.cityLevelBonus(lv, lvFactor);

    public static (string UnitType, string Stat) raisedByCityType(int type) => ArmyBuffs.raisedByCityType(type);

    float allianceFraction(string key) => worldWar.Flag("active") ? worldWar.Int(key) / Percent / Percent : 0;

    /// <summary>The buff that is applied and the one that is shown take their base from separate settings.</summary>
    (int Type, int Percent)? cityBuffOf(string ucid, string baseSuffix)
    {
        XSONObject? city = i.cityData.GetField(ucid);
        XSONObject? state = i.cityXSON.GetField(ucid);
        if (city == null || state == null || city.IntOr("buf") is < 1 or > CityBuffTypes)
            return null;
        XSONObject control = d.gameSettings.At("worldDominationControl");
        int levelBonus = cityLevelBonus(state.Int("lv"), lvFactor);
        return (city.Int("buf"), control.Int($"st{city.Int("st")}{baseSuffix}") + levelBonus);
    }
}
