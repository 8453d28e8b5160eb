/*
 * Offers plain int and float properties over the collections of Army. The collections stay the one
 * store, so a write here is seen at once by code that looks a name up in them, such as ArmyBuffs.
 * Each strategy has three views, its strength, its effect and its valid switch, while a special
 * buff reads as 1 or 0 for membership of a set. Strategies and special buffs must be set before
 * ArmyBuffs.settleBuffs runs, because it folds them into the army's multipliers and a later change
 * leaves those as they are.
 */
namespace Halvereth.Common;

// The army's members under their own names. The strategies, special buffs and per-type additions are kept in the
// tables keyed by those names, which the set-up and the buffs walk; the counters that the battle leaves unused stand
// as plain fields.
public sealed partial class Army
{
    public string uuid = "";
    public string brotherhoodName = "";
    public string ubid = "";
    public int maxAtkTimes;
    public int battleCount;

    public float lightLegionDamagePercent;
    public float heavyLegionDamagePercent;
    public float cavalryLegionDamagePercent;
    public float longRangeLegionDamagePercent;
    public float airForceLegionDamagePercent;
    public float navyLegionDamagePercent;

    /// <summary>
    /// The names shorten lightInfantry and heavyInfantry to light and heavy, so a key from
    /// UnitTypes.All plus a suffix does not give these field names for those two types, though it
    /// does for the other four.
    /// </summary>
    public int lightNum;
    public int lightCurrent;
    public int lightLost;
    public int lightPhase;
    public int heavyNum;
    public int heavyCurrent;
    public int heavyLost;
    public int heavyPhase;
    public int cavalryNum;
    public int cavalryCurrent;
    public int cavalryLost;
    public int cavalryPhase;
    public int longRangeNum;
    public int longRangeCurrent;
    public int longRangeLost;
    public int longRangePhase;
    public int airForceNum;
    public int airForceCurrent;
    public int airForceLost;
    public int airForcePhase;
    public int navyNum;
    public int navyCurrent;
    public int navyLost;
    public int navyPhase;

    /// <summary>
    /// Stored on its own and not summed from the counts per type, so code that changes one of those
    /// must set this as well.
    /// </summary>
    public int totalNum;
    public int totalLost;
    public int gloryMedals;
    public int lootMoney;
    public int lootMaterial;

    /// <summary>
    /// A strategy that was never set reads as 0, and setting 0 keeps the key in the table. The key
    /// is the property's own name through nameof, so renaming the property would part it from
    /// StrategyNames and from the literal names in ArmyBuffs. calcNormalBuff reads the effect and
    /// the valid switch, not this strength.
    /// </summary>
    public int WaterBait
    {
        get => strategyStrengths.GetValueOrDefault(nameof(WaterBait));
        set => strategyStrengths[nameof(WaterBait)] = value;
    }

    /// <summary>
    /// A whole percentage that calcNormalBuff adds to this army's morale multiplier: 20 raises it
    /// from 1 to 1.2, provided WaterBaitValid is 1.
    /// </summary>
    public int WaterBaitEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(WaterBait));
        set => strategyEffects[nameof(WaterBait)] = value;
    }

    /// <summary>
    /// Only exactly 1 switches the effect on; 0, a missing entry or another number such as 2 makes
    /// calcNormalBuff count the strategy as 0.
    /// </summary>
    public int WaterBaitValid
    {
        get => strategyValid.GetValueOrDefault(nameof(WaterBait));
        set => strategyValid[nameof(WaterBait)] = value;
    }

    public int WaterFlank
    {
        get => strategyStrengths.GetValueOrDefault(nameof(WaterFlank));
        set => strategyStrengths[nameof(WaterFlank)] = value;
    }

    /// <summary>
    /// Taken from the enemy's morale multiplier, not this army's. An effect of 80 would leave 0.2,
    /// which validBuff lifts to its floor of 0.3.
    /// </summary>
    public int WaterFlankEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(WaterFlank));
        set => strategyEffects[nameof(WaterFlank)] = value;
    }

    public int WaterFlankValid
    {
        get => strategyValid.GetValueOrDefault(nameof(WaterFlank));
        set => strategyValid[nameof(WaterFlank)] = value;
    }

    public int FireHumanwave
    {
        get => strategyStrengths.GetValueOrDefault(nameof(FireHumanwave));
        set => strategyStrengths[nameof(FireHumanwave)] = value;
    }

    /// <summary>
    /// Raises this army's united multiplier, the same one that the enemy's FireStorm lowers: 10
    /// here against a FireStorm of 25 gives 1 + 0.1 - 0.25 = 0.85.
    /// </summary>
    public int FireHumanwaveEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(FireHumanwave));
        set => strategyEffects[nameof(FireHumanwave)] = value;
    }

    public int FireHumanwaveValid
    {
        get => strategyValid.GetValueOrDefault(nameof(FireHumanwave));
        set => strategyValid[nameof(FireHumanwave)] = value;
    }

    public int FireStorm
    {
        get => strategyStrengths.GetValueOrDefault(nameof(FireStorm));
        set => strategyStrengths[nameof(FireStorm)] = value;
    }

    public int FireStormEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(FireStorm));
        set => strategyEffects[nameof(FireStorm)] = value;
    }

    public int FireStormValid
    {
        get => strategyValid.GetValueOrDefault(nameof(FireStorm));
        set => strategyValid[nameof(FireStorm)] = value;
    }

    public int WindBlitz
    {
        get => strategyStrengths.GetValueOrDefault(nameof(WindBlitz));
        set => strategyStrengths[nameof(WindBlitz)] = value;
    }

    /// <summary>
    /// Adds to attack speed, whose floor in validBuff is 1, so an enemy's WinterComing can cancel
    /// this gain but not slow the army below its base: 1 + 0.2 - 0.3 = 0.9 becomes 1.
    /// </summary>
    public int WindBlitzEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(WindBlitz));
        set => strategyEffects[nameof(WindBlitz)] = value;
    }

    public int WindBlitzValid
    {
        get => strategyValid.GetValueOrDefault(nameof(WindBlitz));
        set => strategyValid[nameof(WindBlitz)] = value;
    }

    public int WindMiss
    {
        get => strategyStrengths.GetValueOrDefault(nameof(WindMiss));
        set => strategyStrengths[nameof(WindMiss)] = value;
    }

    /// <summary>
    /// Adds to the miss multiplier, which validBuff does not bound and no enemy strategy or special
    /// buff in ArmyBuffs lowers.
    /// </summary>
    public int WindMissEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(WindMiss));
        set => strategyEffects[nameof(WindMiss)] = value;
    }

    public int WindMissValid
    {
        get => strategyValid.GetValueOrDefault(nameof(WindMiss));
        set => strategyValid[nameof(WindMiss)] = value;
    }

    public int AirDeception
    {
        get => strategyStrengths.GetValueOrDefault(nameof(AirDeception));
        set => strategyStrengths[nameof(AirDeception)] = value;
    }

    /// <summary>
    /// Nets against the enemy's AirDistraction before any floor, since settleBuffs runs
    /// calcNormalBuff both ways ahead of validBuff. With 30 here and 90 there the attack multiplier
    /// is 1 + 0.3 - 0.9 = 0.4; a floor applied between the two could give 0.6.
    /// </summary>
    public int AirDeceptionEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(AirDeception));
        set => strategyEffects[nameof(AirDeception)] = value;
    }

    public int AirDeceptionValid
    {
        get => strategyValid.GetValueOrDefault(nameof(AirDeception));
        set => strategyValid[nameof(AirDeception)] = value;
    }

    public int AirDistraction
    {
        get => strategyStrengths.GetValueOrDefault(nameof(AirDistraction));
        set => strategyStrengths[nameof(AirDistraction)] = value;
    }

    public int AirDistractionEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(AirDistraction));
        set => strategyEffects[nameof(AirDistraction)] = value;
    }

    public int AirDistractionValid
    {
        get => strategyValid.GetValueOrDefault(nameof(AirDistraction));
        set => strategyValid[nameof(AirDistraction)] = value;
    }

    public int EarthAmbush
    {
        get => strategyStrengths.GetValueOrDefault(nameof(EarthAmbush));
        set => strategyStrengths[nameof(EarthAmbush)] = value;
    }

    /// <summary>
    /// Lowers the enemy's armour, where the floor is 0.5. An effect of 40 together with
    /// ShadowofFear gives 1 - 0.4 - 0.3 = 0.3, which is lifted to 0.5.
    /// </summary>
    public int EarthAmbushEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(EarthAmbush));
        set => strategyEffects[nameof(EarthAmbush)] = value;
    }

    public int EarthAmbushValid
    {
        get => strategyValid.GetValueOrDefault(nameof(EarthAmbush));
        set => strategyValid[nameof(EarthAmbush)] = value;
    }

    public int EarthCover
    {
        get => strategyStrengths.GetValueOrDefault(nameof(EarthCover));
        set => strategyStrengths[nameof(EarthCover)] = value;
    }

    public int EarthCoverEffect
    {
        get => strategyEffects.GetValueOrDefault(nameof(EarthCover));
        set => strategyEffects[nameof(EarthCover)] = value;
    }

    public int EarthCoverValid
    {
        get => strategyValid.GetValueOrDefault(nameof(EarthCover));
        set => strategyValid[nameof(EarthCover)] = value;
    }

    /// <summary>
    /// The set holds the name without the "is" prefix, so the key is a literal that has to match
    /// SpecialBuffNames and the lookup in ArmyBuffs letter for letter.
    /// </summary>
    public int isEarthShake
    {
        get => specialBuffs.Contains("EarthShake") ? 1 : 0;
        // Any value other than 1 removes the buff. Add and Remove both return a bool, which the
        // discard drops so that the conditional can stand as a statement. Setting 1 twice keeps
        // one entry, so the buff still counts for a single step of 0.3.
        set => _ = value == 1 ? specialBuffs.Add("EarthShake") : specialBuffs.Remove("EarthShake");
    }

    public int isIntrepidAssault
    {
        get => specialBuffs.Contains("IntrepidAssault") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("IntrepidAssault") : specialBuffs.Remove("IntrepidAssault");
    }

    public int isAgileRage
    {
        get => specialBuffs.Contains("AgileRage") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("AgileRage") : specialBuffs.Remove("AgileRage");
    }

    /// <summary>
    /// Adds 0.3 to this army's accuracy, which exactly offsets an enemy's FogofWar: 1 + 0.3 - 0.3 =
    /// 1.
    /// </summary>
    public int isBattleTrance
    {
        get => specialBuffs.Contains("BattleTrance") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("BattleTrance") : specialBuffs.Remove("BattleTrance");
    }

    public int isWarofGod
    {
        get => specialBuffs.Contains("WarofGod") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("WarofGod") : specialBuffs.Remove("WarofGod");
    }

    public int isFanaticsArmor
    {
        get => specialBuffs.Contains("FanaticsArmor") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("FanaticsArmor") : specialBuffs.Remove("FanaticsArmor");
    }

    public int isWinterComing
    {
        get => specialBuffs.Contains("WinterComing") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("WinterComing") : specialBuffs.Remove("WinterComing");
    }

    public int isFogofWar
    {
        get => specialBuffs.Contains("FogofWar") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("FogofWar") : specialBuffs.Remove("FogofWar");
    }

    /// <summary>
    /// Works on the enemy: its attack multiplier loses 0.3, down to the floor of 0.3 that validBuff
    /// sets.
    /// </summary>
    public int isPrimalRoar
    {
        get => specialBuffs.Contains("PrimalRoar") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("PrimalRoar") : specialBuffs.Remove("PrimalRoar");
    }

    public int isShadowofFear
    {
        get => specialBuffs.Contains("ShadowofFear") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("ShadowofFear") : specialBuffs.Remove("ShadowofFear");
    }

    /// <summary>
    /// Added by calcSpecialBuff after validBuff, so it comes on top of the floor: an attack
    /// multiplier held at 0.3 becomes 0.6, and 0.9 with SonofSun as well. settleBuffs takes this
    /// step for its first army only.
    /// </summary>
    public int isLunaBlessing
    {
        get => specialBuffs.Contains("LunaBlessing") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("LunaBlessing") : specialBuffs.Remove("LunaBlessing");
    }

    public int isSonofSun
    {
        get => specialBuffs.Contains("SonofSun") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("SonofSun") : specialBuffs.Remove("SonofSun");
    }

    /// <summary>
    /// No step of ArmyBuffs looks this name up, so setting it changes no multiplier there; the same
    /// holds for RequiemofSouls.
    /// </summary>
    public int isVengefulSpirit
    {
        get => specialBuffs.Contains("VengefulSpirit") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("VengefulSpirit") : specialBuffs.Remove("VengefulSpirit");
    }

    public int isRequiemofSouls
    {
        get => specialBuffs.Contains("RequiemofSouls") ? 1 : 0;
        set => _ = value == 1 ? specialBuffs.Add("RequiemofSouls") : specialBuffs.Remove("RequiemofSouls");
    }

    /// <summary>
    /// A fraction, not a percentage: calcKingBuff turns an equipment value of 15 under
    /// lightInfantryHP into 0.15 and adds it here. Because it adds, a second call would count the
    /// equipment twice, and setting this property replaces the sum so far.
    /// </summary>
    public float lightInfantryHealthBuff
    {
        // The indexer throws on a missing key, unlike the strategy getters. It finds one because
        // the table is seeded with 0 for each type in UnitTypes.All, so entries should be reset to
        // 0 and not removed.
        get => typeHealthBuff["lightInfantry"];
        set => typeHealthBuff["lightInfantry"] = value;
    }

    public float lightInfantryAtkBuff
    {
        get => typeAtkBuff["lightInfantry"];
        set => typeAtkBuff["lightInfantry"] = value;
    }

    public float heavyInfantryHealthBuff
    {
        get => typeHealthBuff["heavyInfantry"];
        set => typeHealthBuff["heavyInfantry"] = value;
    }

    public float heavyInfantryAtkBuff
    {
        get => typeAtkBuff["heavyInfantry"];
        set => typeAtkBuff["heavyInfantry"] = value;
    }

    public float cavalryHealthBuff
    {
        get => typeHealthBuff["cavalry"];
        set => typeHealthBuff["cavalry"] = value;
    }

    public float cavalryAtkBuff
    {
        get => typeAtkBuff["cavalry"];
        set => typeAtkBuff["cavalry"] = value;
    }

    public float longRangeHealthBuff
    {
        get => typeHealthBuff["longRange"];
        set => typeHealthBuff["longRange"] = value;
    }

    public float longRangeAtkBuff
    {
        get => typeAtkBuff["longRange"];
        set => typeAtkBuff["longRange"] = value;
    }

    public float airForceHealthBuff
    {
        get => typeHealthBuff["airForce"];
        set => typeHealthBuff["airForce"] = value;
    }

    public float airForceAtkBuff
    {
        get => typeAtkBuff["airForce"];
        set => typeAtkBuff["airForce"] = value;
    }

    public float navyHealthBuff
    {
        get => typeHealthBuff["navy"];
        set => typeHealthBuff["navy"] = value;
    }

    /// <summary>
    /// Fed from the equipment key navyAtk. It is kept apart from atkBuff, so the floors of
    /// validBuff do not touch it.
    /// </summary>
    public float navyAtkBuff
    {
        get => typeAtkBuff["navy"];
        set => typeAtkBuff["navy"] = value;
    }
}
