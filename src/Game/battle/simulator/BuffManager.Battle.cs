/*
 * Prepares the multipliers of both armies for a battle. updateNormalArmyBuff runs the steps in
 * order: bonuses are added up, validBuff goes over the sums, and the special buff comes last. The
 * rules themselves are in ArmyBuffs, to which the static methods pass their arguments on; this
 * part adds what belongs to the local player, namely council, cities and king.
 */
namespace Halvereth.Game;

// Turns two armies' strategies, running buffs and standing into their final multipliers.
public sealed partial class BuffManager
{
    /// <param name="x">The local player's army, the only one that the council, cities and king strengthen.</param>
    public void updateNormalArmyBuff(Army x, Army y)
    {
        float matchBuff = getWorldWarMatchBuff();
        if (matchBuff >= 0)
            x.atkBuff += matchBuff;
        // Called once in each direction, as each army is worked out against the other.
        calcNormalBuff(x, y);
        calcNormalBuff(y, x);
        calcCityBuff(x);
        calcKingBuff(x);
        // Has to follow the steps that add bonuses, or theirs would escape it. What
        // calcSpecialBuff does to x afterwards is not passed through it again.
        validBuff(x);
        validBuff(y);
        calcSpecialBuff(x);
        printBuff(x);
        printBuff(y);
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

    /// <summary>
    /// Uses the local player's own equipment; the static overload takes that of whichever army is
    /// given.
    /// </summary>
    public void calcKingBuff(Army x) => calcKingBuff(x, kingEquipmentBuff);

    public static void settleBuffs(Army x, Army y) => ArmyBuffs.settleBuffs(x, y);

    public static void calcNormalBuff(Army x, Army y) => ArmyBuffs.calcNormalBuff(x, y);

    public static void calcKingBuff(Army x, XSONObject? equipment) => ArmyBuffs.calcKingBuff(x, equipment);

    public static void validBuff(Army x) => ArmyBuffs.validBuff(x);

    public static void calcSpecialBuff(Army x) => ArmyBuffs.calcSpecialBuff(x);

    public static float getPercent(int value) => ArmyBuffs.getPercent(value);

    public static float getPercent(long value) => ArmyBuffs.getPercent(value);

    /// <summary>
    /// Does nothing outside debug mode, and changes no buff in it.
    /// </summary>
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

    /// <summary>
    /// Feeds only the log, so a new army-wide buff stays out of the printout until it is listed
    /// here.
    /// </summary>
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
}
