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

    readonly Dictionary<string, XSONObject> unitBuffs = UnitTypes.All.ToDictionary(
        type => type,
        _ => XSONObject.ObjectOf(unitBuffStats.Select(stat => (stat, XSONObject.Create(0))))
    );

    /// <summary>The best occupied city of each type "1" to "12", in percent.</summary>
    public readonly XSONObject cityBuff = XSONObject.obj;

    /// <summary>The alliance buff, and the half of it that counts in matches, in hundredths of a percent.</summary>
    public readonly XSONObject worldWar = new()
    {
        { "active", false },
        { "buff", 0 },
        { "matchBuff", 0 },
    };

    public int lvFactor { get; private set; }

    public XSONObject lightInfantry => unitBuff(nameof(lightInfantry));
    public XSONObject heavyInfantry => unitBuff(nameof(heavyInfantry));
    public XSONObject cavalry => unitBuff(nameof(cavalry));
    public XSONObject longRange => unitBuff(nameof(longRange));
    public XSONObject airForce => unitBuff(nameof(airForce));
    public XSONObject navy => unitBuff(nameof(navy));

    /// <summary>The occupied cities' buffs to one unit type, in percent for each statistic.</summary>
    public XSONObject unitBuff(string unitType) => unitBuffs[unitType];

    /// <summary>Cities do not add up: the best of each type counts. One whose records have not arrived gives nothing.</summary>
    public void updateCityBuff()
    {
        var best = new long[CityBuffTypes];
        foreach (XSONObject occupied in d.citiesCache.At("occupied").Items)
        {
            if (cityBuffOf(occupied.str, baseSuffix: "v2") is var (type, percent))
                best[type - 1] = Math.Max(best[type - 1], percent);
        }
        storeCityBuffs(best);
    }

    public void updateUnitsBuff()
    {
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
            .Items.FirstOrDefault(entry => ubid != "" && entry.Text("ubid") == ubid);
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

    public static int cityLevelBonus(int lv, int lvFactor) =>
        lv == 0 ? 0 : nearest((float)lv / (lv + lvFactor) * Percent);

    public static (string UnitType, string Stat) raisedByCityType(int type) =>
        (UnitTypes.All[(type - 1) / 2], type % 2 == 1 ? "health" : "atk");

    float allianceFraction(string key) => worldWar.Flag("active") ? worldWar.Int(key) / Percent / Percent : 0;

    /// <summary>The buff that is applied and the one that is shown take their base from separate settings.</summary>
    (int Type, int Percent)? cityBuffOf(string ucid, string baseSuffix)
    {
        XSONObject? city = i.cityData.GetField(ucid);
        XSONObject? state = i.cityXSON.GetField(ucid);
        if (city == null || state == null || city.IntOr("buf") is < 1 or > CityBuffTypes)
            return null;
        XSONObject control = d.gameSettings.At("worldDominationControl");
        lvFactor = control.Int("lvFactor");
        int levelBonus = cityLevelBonus(state.Int("lv"), lvFactor);
        return (city.Int("buf"), control.Int($"st{city.Int("st")}{baseSuffix}") + levelBonus);
    }

    void storeCityBuffs(long[] percents)
    {
        foreach (var (index, percent) in percents.Index())
            cityBuff.SetField($"{index + 1}", percent);
        updateUnitsBuff();
    }
}
