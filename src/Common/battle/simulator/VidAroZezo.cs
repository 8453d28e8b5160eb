/*
 * Builds the two armies that the rounds fight with. The three public set-ups all lead into setUp,
 * which musters strategies and buffs, lets applyBuffs settle the multipliers, and only then
 * creates the legions, because initLegion works those multipliers into each statistic for good.
 * The attacker's health and accurate attack then fix the valid ratio for both sides. The records
 * are kept by reference for the result record, and the defender's unit counts are reduced in
 * place, so setting up twice with the same defender record reduces it twice.
 */
namespace Halvereth.Common;

/// <summary>
/// The battle simulator of both client and server: a set-up, <see cref="toBattle"/>, then a finale. It serves one
/// battle at a time. This file holds the set-up, which turns two player records into armies.
/// </summary>
/// <param name="currentRules">Asked at each set-up for the tables, the time and the dice.</param>
/// <param name="applyBuffs">Settles the multipliers of the attacker's and the defender's army.</param>
public sealed partial class VidAroZezo(Func<BattleRules> currentRules, Action<Army, Army> applyBuffs)
{
    /// <summary>
    /// Holds only until a set-up puts the attacker's ratio in its place.
    /// </summary>
    const float FirstValidity = 0.033f;
    /// <summary>
    /// Stands in for the ratio when the army has no accurate attack, where the formula would divide
    /// by zero.
    /// </summary>
    const float UnarmedValidity = 0.1f;

    /// <summary>Over <c>VALID_RATIO_BASE</c>, the share of its own health that the attacker deals in a round.</summary>
    const float ValidityScale = 0.39f;

    /// <summary>The strength at which a strategy has half of its greatest effect.</summary>
    const int StrategyHalfway = 500;

    /// <summary>The attacker's army.</summary>
    public Army i = new();

    /// <summary>The defender's army.</summary>
    public Army o = new();

    public XSONObject attacker = XSONObject.obj;
    public XSONObject defender = XSONObject.obj;
    /// <summary>
    /// The attacker's units as they were before repricing, kept for the result record.
    /// </summary>
    public BSONObject? attackerUnitsCache;

    /// <summary>
    /// Besides labelling the record, it picks the loss below which extra rounds are fought and
    /// decides which fields the record gets.
    /// </summary>
    public string mode = "";
    public string oppID = "";
    public bool ignoreShield;
    public int broWarType;

    /// <summary>Scales every hit of both sides.</summary>
    public float valid = FirstValidity;
    /// <summary>
    /// Shared only until the first set-up, which gives each battle a generator of its own.
    /// </summary>
    public Random random = Random.Shared;

    BattleRules? rulesOfBattle;

    /// <summary>Whether units on loan from the brotherhood fight too, as a legion of their own.</summary>
    public bool fieldsBorrowedUnits { get; init; }

    /// <summary>
    /// Asks for the rules if a method is called before a set-up. setUp asks anew and keeps the
    /// answer, so the tables stay the same throughout a battle.
    /// </summary>
    BattleRules rules => rulesOfBattle ??= currentRules();

    public void initNormalPVP(XSONObject att, XSONObject def, string m, string id, bool ignoreS)
    {
        ignoreShield = ignoreS;
        setUp(att, def, m, id, defenderIsPlayer: true, logsValidity: true);
    }

    /// <summary>Against an opponent without strategies or buffs, whose prices stay as they are.</summary>
    public void initNormalPVE(XSONObject att, XSONObject def, string m, string id) =>
        setUp(att, def, m, id, defenderIsPlayer: false);

    public void initBroPVP(XSONObject att, XSONObject def, string m, string id, int type)
    {
        broWarType = type;
        setUp(att, def, m, id, defenderIsPlayer: true);
    }

    /// <param name="mode">"defender" first reduces the record's own unit counts by its <c>militaryReduce</c>.</param>
    public void initLegions(XSONObject player, Army army, string mode)
    {
        XSONObject units = player.At("units");
        // A record without a name leaves the army the name it already has.
        army.username = player.TextOr("playerInfo.username", army.username);
        xDebug.Log($"Round{round}+++++++++++initLegions :{player.Find("playerInfo.username")} units content {units}");
        // This mode is the parameter, which hides the battle's field of the same name. The
        // reduction must come first, because the legions below read the counts that it writes.
        if (mode == "defender")
            reduceDefenders(units, BattleRules.fieldedShare(player));

        army.legions.Clear();
        // Types without units get no legion, so a legion in the list starts with at least one
        // unit. The order of UnitTypes.All becomes the order in which legions strike.
        foreach (string type in UnitTypes.All.Where(type => units.At(type).Int("own") > 0))
            addLegion(type, Legion.Own);
        // Borrowed units form a separate legion even when the player has units of the same type,
        // which keeps their losses apart.
        if (fieldsBorrowedUnits && units.IntOr("broArmy.own") > 0)
            addLegion(units.Text("broArmy.unitType"), Legion.Borrowed);

        void addLegion(string type, string sourceType)
        {
            army.legions.Add(new Legion());
            initLegion(player, army, army.legions[^1], type, sourceType);
        }
    }

    public void initLegion(XSONObject player, Army army, Legion legion, string type, string sourceType)
    {
        // Borrowed units take their numbers from the broArmy entry, but their buffs from their
        // real type.
        XSONObject unit = player.At("units").At(sourceType == Legion.Borrowed ? "broArmy" : type);
        // The type's buff and the army's are added before they multiply the statistic: 0.2 and 1
        // make a factor of 1.2.
        float atkBuff = army.typeAtkBuff[type] + army.atkBuff;
        float healthBuff = army.typeHealthBuff[type] + army.healthBuff;
        xDebug.Log($"+++ {army.username} {type} 最终 atk buff {atkBuff} hp buff {healthBuff}");

        (legion.username, legion.unitType, legion.sourceType) = (army.username, type, sourceType);
        // Num stays as the starting strength that values and percentages refer to, while Current
        // falls as units die.
        legion.Num = legion.Current = unit.Int("own");
        legion.totalLost = 0;
        legion.Phase = unit.Int("unitPhase");
        legion.Price = unit.Int("price");
        legion.Atk = stat("atk", atkBuff);
        legion.Health = stat("health", healthBuff);
        legion.Def = nearest(unit.IntOr("def") * army.defBuff);

        int armor = legion.Armor = stat("armor", army.armorBuff);
        // The share that gets through shrinks with armour but not below 1 minus the maximum. If
        // the maximum were 0.8, an armour of 100 would let 60 percent through.
        legion.ArmorEffect = nearest((1 - rules.constPercent("ARMOR_EFFECT_MAX") * armor / (armor + 100)) * Percent);
        legion.AtkSpeed = legion.AtkSpeedMax = stat("atkSpeed", army.atkSpeedBuff);
        legion.AtkAccuracy = stat("atkAccuracy", army.atkAccuracyBuff);
        legion.AtkSplash = stat("atkSplash", army.atkSplashBuff);
        legion.AtkCriticalOdd = stat("atkCriticalOdd", army.atkCriticalOddBuff);
        legion.AtkCriticalTimes = stat("atkCriticalTimes", army.atkCriticalTimesBuff);
        legion.Miss = stat("miss", army.missBuff);
        legion.Morale = stat("morale", army.moraleBuff);
        legion.Rage = stat("rage", army.rageBuff);
        legion.United = stat("united", army.unitedBuff);
        legion.AtkAccuracyEffect = effect("atkAccuracy", army.atkAccuracyBuff);
        legion.AtkSplashMax = effect("atkSplash", army.atkSplashBuff);
        // Turned round into a threshold because the draw must reach it: odds of 300 become 0.75
        // and give a minimum of 25.
        legion.AtkCriticalOddMin = nearest((1 - curve("atkCriticalOdd", army.atkCriticalOddBuff)) * Percent);
        legion.AtkCriticalTimesMax = legion.AtkCriticalTimes;
        legion.MissEffect = effect("miss", army.missBuff);
        legion.MoraleMax = effect("morale", army.moraleBuff);
        legion.RageMax = effect("rage", army.rageBuff);
        legion.UnitedMax = effect("united", army.unitedBuff);

        int stat(string key, float buff) => nearest(unit.Int(key) * buff);

        // Any statistic becomes a fraction below 1: 100 gives a half, 300 three quarters.
        float curve(string key, float buff) => (float)stat(key, buff) / (stat(key, buff) + 100);

        // Gives the curve in whole percent, the scale of the draws from 0 to 99: a statistic of
        // 100 becomes 50.
        int effect(string key, float buff) => nearest(curve(key, buff) * Percent);
    }

    public void initStrategy(XSONObject player, Army army)
    {
        initZeroStrategy(army);
        foreach (string name in Army.StrategyNames)
        {
            XSONObject strategy = player.At("strategies").At(name);
            int strength = strategy.Int("strength");
            army.strategyStrengths[name] = strength;
            // A strength of 500 gives 50 and one of 1500 gives 75. The cast keeps the division
            // from being cut to 0.
            army.strategyEffects[name] = nearest((float)strength / (strength + StrategyHalfway) * Percent);
            army.strategyValid[name] = strategy.Int("valid");
        }
    }

    public void initBuff(XSONObject player, Army army)
    {
        initZeroBuff(army);
        army.specialBuffs.UnionWith(Army.SpecialBuffNames.Where(name => player.Int($"buff.{name}.valid") == 1));
        foreach (string type in UnitTypes.All)
        {
            // Adds to what the army already holds, and initZeroBuff clears only the special buffs.
            // Calling this twice on one army would count the items twice, so muster starts from a
            // new Army.
            army.typeAtkBuff[type] += rules.unitItemBuff(player, type, "Atk");
            army.typeHealthBuff[type] += rules.unitItemBuff(player, type, "Health");
        }
    }

    public void initZeroStrategy(Army army)
    {
        foreach (string name in Army.StrategyNames)
            army.strategyStrengths[name] = army.strategyEffects[name] = army.strategyValid[name] = 0;
    }

    public void initZeroBuff(Army army) => army.specialBuffs.Clear();

    /// <summary>The sturdier an army is against its accurate attack, the higher the validity that it strikes with.</summary>
    public void calcArmyValue(Army army)
    {
        army.value = army.legions.Sum(legion => legion.value);
        army.totalAtk = army.legions.Sum(legion => (long)legion.Num * legion.Atk);
        army.totalHealth = army.legions.Sum(legion => (long)legion.Num * legion.Health);
        army.sumAccuracy = army.legions.Sum(legion => legion.AtkAccuracyEffect);
        // A plain mean over the legions, whatever their size: 80 and 60 give 0.7. The floor of 1
        // keeps an army without legions from dividing by zero.
        army.avgAccuracy = army.sumAccuracy / Percent / Math.Max(1, army.legionCount);

        float accurateAtk = army.avgAccuracy * army.totalAtk;
        int validityBase = Math.Max(1, rules.constInt("VALID_RATIO_BASE"));
        // With 100000 health, 50000 attack and an accuracy of 0.5, health is 4 times the accurate
        // attack. Times 0.39, a base of 10 would give 0.156.
        army.validRatio =
            accurateAtk == 0 ? UnarmedValidity : army.totalHealth / accurateAtk * ValidityScale / validityBase;
        xDebug.Log($"Round ####### {round}Army {army.username} totalValue :{army.value}");
        xDebug.Log(
            $" validRatio : {army.validRatio} 总血量 {army.totalHealth} 总atk {army.totalAtk} 平均精度 {army.avgAccuracy}"
        );
    }

    void setUp(XSONObject att, XSONObject def, string m, string id, bool defenderIsPlayer, bool logsValidity = false)
    {
        // Must come before muster, which reprices the attacker's record.
        attackerUnitsCache = att.At("units").ToBSONObject();
        rulesOfBattle = currentRules();
        // Takes a single number from the rules' dice as the seed, so the same seed and armies
        // replay the same battle. The rules must be renewed first.
        random = new Random(rules.random.Next());
        (attacker, defender, mode, oppID, round) = (att, def, m, id, 0);

        i = muster(att);
        // A plain Army leaves an opponent who is not a player without repricing, strategies or
        // item buffs. applyBuffs still receives both armies.
        o = defenderIsPlayer ? muster(def) : new Army();
        applyBuffs(i, o);

        initLegions(att, i, "attacker");
        calcArmyValue(i);
        // The attacker's ratio serves both sides. The defender's values are still worked out
        // below, since the record needs the army's total value.
        valid = i.validRatio;
        if (logsValidity)
            xDebug.LogError("本次战斗 valid值 " + valid);
        initLegions(def, o, "defender");
        calcArmyValue(o);
        init = true;
    }

    Army muster(XSONObject player)
    {
        var army = new Army { username = player.TextOr("playerInfo.username") };
        // Comes before the legions are built, because initLegion reads the price from this record.
        BattleRules.reprice(player);
        initStrategy(player, army);
        initBuff(player, army);
        return army;
    }

    static void reduceDefenders(XSONObject units, float factor)
    {
        xDebug.LogError("防御方 兵力衰减值 " + factor);
        xDebug.LogError("防御方原始 heavyInfatnry " + units.Num("heavyInfantry.own"));
        // Each type is rounded by itself: 101 units at 0.8 become 81, while a single unit at 0.4
        // becomes 0 and gets no legion.
        foreach (XSONObject unit in UnitTypes.All.Select(units.At))
            unit.SetField("own", nearest(factor * unit.Int("own")));
        xDebug.LogError("防御方修复后 heavyInfatnry " + units.Num("heavyInfantry.own"));
    }
}
