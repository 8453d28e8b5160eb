/*
 * Gathers the army's attack and defence, the lootable resources, the city's position and its
 * active strategies and buffs into one record, then hands it to the sync. Strength and loot are
 * written twice from the same totals, once under real and once under fake, where the city looks
 * stronger and poorer than it is.
 */
namespace Halvereth.Game;

/// <summary>Can draw up the city's <c>intel</c> record: its true strength, and the figures that a spy is meant to find.</summary>
public sealed class Intelligence : Building
{
    const float StrengthBluff = 1.3f;
    const float LootBluff = 0.7f;
    /// <summary>
    /// At 100 armor the factor is 100 / 200 + 1 = 1.5. More armor brings it closer to 2, as with
    /// 300, which gives 1.75.
    /// </summary>
    const float ArmorForHalfAgain = 100;

    /// <summary>
    /// Each name serves twice: as the key looked up in the strategies and, after "is", as the field
    /// written to the record, such as isWaterBait.
    /// </summary>
    static readonly string[] ReportedStrategies =
    [
        "WaterBait",
        "WaterFlank",
        "FireHumanwave",
        "FireStorm",
        "AirDeception",
        "AirDistraction",
        "EarthAmbush",
        "EarthCover",
    ];

    static readonly string[] ReportedBuffs =
    [
        "AgileRage",
        "WinterComing",
        "BattleTrance",
        "FogofWar",
        "WarofGod",
        "PrimalRoar",
        "FanaticsArmor",
        "ShadowofFear",
    ];

    protected override bool isUnique => true;

    public void updateLocalInfo()
    {
        var army = UnitTypes.All.Select(d.units.At).ToList();
        var attack = army.Sum(units => units.Num("own") * units.Num("atk"));
        // Aggregate adds in single precision at each step, whereas Sum would add in double, so
        // exchanging them could change the last digits of a large total. The fraction is dropped
        // only after the addition.
        var defence = (long)army.Select(defenceOf).Aggregate((sum, part) => sum + part);
        var (money, material) = (d.battles.Num("lootMoney"), d.battles.Num("lootMaterial"));

        var intel = d.intel;
        intel.SetField("time", i.dayOrNight());
        intel.SetField("intelligenceLv", d.buildings.Num("intelligenceLv"));
        intel.SetField("blackSuiteLv", d.buildings.Num("blackSuiteLv"));
        intel.SetField("latitude", d.playerInfo.Num("location.latitude"));
        intel.SetField("longitude", d.playerInfo.Num("location.longitude"));
        intel.SetField("maxAtkTimes", d.battles.Num("maxAtkTimes"));
        writeFigures("real", strengthFactor: 1, lootFactor: 1);
        // An attack of 1,000 is written as 1,300 and a money loot of 1,000 as 700.
        writeFigures("fake", StrengthBluff, LootBluff);
        foreach (var strategy in ReportedStrategies)
            intel.SetField("is" + strategy, d.strategies.NumOr($"{strategy}.strength") > 0);
        foreach (var buff in ReportedBuffs)
            intel.SetField("is" + buff, d.buff.FlagOr($"{buff}.valid"));
        i.sync.setIntel();

        void writeFigures(string prefix, float strengthFactor, float lootFactor)
        {
            intel.SetField(prefix + "Atk", scaled(attack, strengthFactor));
            intel.SetField(prefix + "Def", scaled(defence, strengthFactor));
            intel.SetField(prefix + "MoneyLoot", scaled(money, lootFactor));
            intel.SetField(prefix + "MaterialLoot", scaled(material, lootFactor));
        }
    }

    // In decimal, where 7,500 x 1.3 is 9,750 and not a hair less.
    static long scaled(long figure, float factor) => (long)(figure * (decimal)factor);

    /// <summary>
    /// Ten units with 50 health and 100 armor count as 10 x 50 x 1.5 = 750.
    /// </summary>
    static float defenceOf(XSONObject units)
    {
        float armor = units.Num("armor");
        return units.Num("own") * units.Num("health") * (armor / (armor + ArmorForHalfAgain) + 1);
    }
}
