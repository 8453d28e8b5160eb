namespace Halvereth.Game;

// Turns two armies' strategies, running buffs and standing into their final multipliers.
public sealed partial class BuffManager
{
    const float SpecialBuffStep = 0.3f;

    /// <param name="x">The local player's army, the only one that the council, cities and king strengthen.</param>
    public void updateNormalArmyBuff(Army x, Army y)
    {
        x.atkBuff += Math.Max(0, getWorldWarMatchBuff());
        calcCityBuff(x);
        calcKingBuff(x);
        settleBuffs(x, y);
        printBuff(x);
        printBuff(y);
    }

    /// <summary>The steps that need nothing but the two armies. The special buffs come after the bounds.</summary>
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

        float strategy(string name) => getPercent(x.strategyEffects.GetValueOrDefault(name));
    }

    /// <summary>Adds to the boosts that the player has bought, which are in the same multipliers.</summary>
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

    public static void calcSpecialBuff(Army x) => x.atkBuff += special(x, "LunaBlessing") + special(x, "SonofSun");

    public void printBuff(Army x)
    {
        if (!i.allowDebug)
            return;
        foreach (var field in typeof(Army).GetFields().Where(field => field.Name.EndsWith("Buff")))
        {
            if (field.GetValue(x) is float multiplier)
                print(field.Name, multiplier);
        }
        foreach (string type in UnitTypes.All)
        {
            print(type + "HealthBuff", x.typeHealthBuff[type]);
            print(type + "AtkBuff", x.typeAtkBuff[type]);
        }

        void print(string name, float value) => xDebug.Log($"BUFF FINAL {x.username} {name} {value}");
    }

    public static float getPercent(long value) => value / Percent;

    static float special(Army army, string name) => army.specialBuffs.Contains(name) ? SpecialBuffStep : 0;
}
