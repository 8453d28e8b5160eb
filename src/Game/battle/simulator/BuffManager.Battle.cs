namespace Halvereth.Game;

// Turns two armies' strategies, running buffs and standing into their final multipliers.
public sealed partial class BuffManager
{
    const float SpecialBuffStep = 0.3f;

    /// <param name="x">The local player's army, the only one that the council, cities and king strengthen.</param>
    public void updateNormalArmyBuff(Army x, Army y)
    {
        float matchBuff = getWorldWarMatchBuff();
        if (matchBuff >= 0)
            x.atkBuff += matchBuff;
        calcNormalBuff(x, y);
        calcNormalBuff(y, x);
        calcCityBuff(x);
        calcKingBuff(x);
        validBuff(x);
        validBuff(y);
        calcSpecialBuff(x);
        printBuff(x);
        printBuff(y);
    }

    /// <summary>The steps that need nothing but the two armies, in the order of the full settling.</summary>
    public static void settleBuffs(Army x, Army y)
    {
        calcNormalBuff(x, y);
        calcNormalBuff(y, x);
        validBuff(x);
        validBuff(y);
        calcSpecialBuff(x);
    }

    /// <summary>What the strategies and buffs of <paramref name="x"/> do to itself and to its enemy.</summary>
    public static void calcNormalBuff(Army x, Army y)
    {
        x.moraleBuff += strategy("WaterBait");
        y.moraleBuff -= strategy("WaterFlank");
        x.unitedBuff += strategy("FireHumanwave");
        y.unitedBuff -= strategy("FireStorm");
        x.atkSpeedBuff += strategy("WindBlitz");
        x.missBuff += strategy("WindMiss");
        x.atkBuff += strategy("AirDeception");
        y.atkBuff -= strategy("AirDistraction");
        y.armorBuff -= strategy("EarthAmbush");
        x.armorBuff += strategy("EarthCover");

        x.atkSplashBuff += special(x, "EarthShake");
        x.atkCriticalOddBuff += special(x, "IntrepidAssault");
        x.atkSpeedBuff += special(x, "AgileRage");
        x.atkAccuracyBuff += special(x, "BattleTrance");
        x.atkBuff += special(x, "WarofGod");
        x.armorBuff += special(x, "FanaticsArmor");
        y.atkSpeedBuff -= special(x, "WinterComing");
        y.atkAccuracyBuff -= special(x, "FogofWar");
        y.atkBuff -= special(x, "PrimalRoar");
        y.armorBuff -= special(x, "ShadowofFear");

        float strategy(string name) =>
            x.strategyValid.GetValueOrDefault(name) == 1 ? getPercent(x.strategyEffects.GetValueOrDefault(name)) : 0;
    }

    // The cities add to the unit items that the set-up put in, which setting them would wipe out.
    public void calcCityBuff(Army x)
    {
        foreach (string type in UnitTypes.All)
        {
            x.typeHealthBuff[type] += getPercent(unitBuff(type).Num("health"));
            x.typeAtkBuff[type] += getPercent(unitBuff(type).Num("atk"));
        }
    }

    public void calcKingBuff(Army x) => calcKingBuff(x, kingEquipmentBuff);

    public static void calcKingBuff(Army x, XSONObject? equipment)
    {
        if (equipment == null)
            return;
        foreach (string type in UnitTypes.All)
        {
            x.typeHealthBuff[type] += getPercent(equipment.NumOr(type + "HP"));
            x.typeAtkBuff[type] += getPercent(equipment.NumOr(type + "Atk"));
        }
    }

    public static void validBuff(Army x)
    {
        x.atkBuff = float.MaxNumber(x.atkBuff, 0.3f);
        x.atkAccuracyBuff = float.MaxNumber(x.atkAccuracyBuff, 0.3f);
        x.armorBuff = float.MaxNumber(x.armorBuff, 0.5f);
        x.atkSpeedBuff = float.MaxNumber(x.atkSpeedBuff, 1);
        x.unitedBuff = float.MaxNumber(x.unitedBuff, 0.3f);
        x.moraleBuff = float.MaxNumber(x.moraleBuff, 0.3f);
    }

    public static void calcSpecialBuff(Army x)
    {
        x.atkBuff += special(x, "LunaBlessing");
        x.atkBuff += special(x, "SonofSun");
    }

    public void printBuff(Army x)
    {
        if (!i.allowDebug)
            return;
        foreach (var (name, value) in armyWideBuffs(x))
            print(name, value);
        foreach (string type in UnitTypes.All)
        {
            print(type + "HealthBuff", x.typeHealthBuff[type]);
            print(type + "AtkBuff", x.typeAtkBuff[type]);
        }

        void print(string name, float value) => xDebug.Log($"BUFF FINAL {x.username} {name} {value}");
    }

    public static float getPercent(int value) => value / Percent;

    public static float getPercent(long value) => value / Percent;

    static (string Name, float Value)[] armyWideBuffs(Army x) =>
        [
            (nameof(x.atkBuff), x.atkBuff),
            (nameof(x.defBuff), x.defBuff),
            (nameof(x.armorBuff), x.armorBuff),
            (nameof(x.healthBuff), x.healthBuff),
            (nameof(x.atkSpeedBuff), x.atkSpeedBuff),
            (nameof(x.atkAccuracyBuff), x.atkAccuracyBuff),
            (nameof(x.atkSplashBuff), x.atkSplashBuff),
            (nameof(x.atkCriticalOddBuff), x.atkCriticalOddBuff),
            (nameof(x.atkCriticalTimesBuff), x.atkCriticalTimesBuff),
            (nameof(x.missBuff), x.missBuff),
            (nameof(x.moraleBuff), x.moraleBuff),
            (nameof(x.rageBuff), x.rageBuff),
            (nameof(x.unitedBuff), x.unitedBuff),
        ];

    static float special(Army army, string name) => army.specialBuffs.Contains(name) ? SpecialBuffStep : 0;
}
