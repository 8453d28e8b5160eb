namespace Halvereth.Common;

// The steps of settling two armies' multipliers that need nothing of the client, alike for the battles that the
// client and the server fight: strategies, specials, the king's equipment and the world war's cities.
public static class ArmyBuffs
{
    const float SpecialBuffStep = 0.3f;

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

    public static float getPercent(int value) => value / Percent;

    public static float getPercent(long value) => value / Percent;

    static float special(Army army, string name) => army.specialBuffs.Contains(name) ? SpecialBuffStep : 0;

    public static int cityLevelBonus(int lv, int lvFactor) =>
        lv == 0 ? 0 : nearest((float)lv / (lv + lvFactor) * Percent);

    public static (string UnitType, string Stat) raisedByCityType(int type) =>
        (UnitTypes.All[(type - 1) / 2], type % 2 == 1 ? "health" : "atk");
}
