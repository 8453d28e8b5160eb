/*
 * Keeps a legion's figures at their raw level, before the battle bends them. VidAroZezo.initLegion
 * fills the plain statistics, such as Armor, Miss and Morale, with the unit's value times the
 * army's multiplier, rounded. The percentages that the rounds draw against, such as ArmorEffect
 * and MissEffect, are worked out at the same moment. Changing a statistic here after the set-up
 * therefore does not change a hit.
 */
namespace Halvereth.Common;

// The legion's members that the battle leaves unused, or that only stand between a statistic and its effect.
public sealed partial class Legion
{
    public string legionName = "";
    public string sourceID = "";
    public int maxAtkTimes;
    public int battleCount;

    /// <summary>
    /// Enters ArmorEffect as armor / (armor + 100): at 100, half of ARMOR_EFFECT_MAX is taken off
    /// the damage that passes.
    /// </summary>
    public int Armor;
    public int ArmorMulti;
    /// <summary>
    /// Copied unchanged into AtkSpeedMax, so speed is not bent into a fraction below 1 as accuracy
    /// or morale are.
    /// </summary>
    public int AtkSpeed;
    public int AtkSpeedMulti;
    public int AtkAccuracy;
    public int AtkAccuracyMulti;
    public int AtkSplash;
    public int AtkSplashMulti;
    /// <summary>
    /// Works upside down in the battle: 100 here gives an AtkCriticalOddMin of 50, so draws from 50
    /// to 99 are critical.
    /// </summary>
    public int AtkCriticalOdd;
    public int AtkCriticalOddMulti;
    public int AtkCriticalTimes;
    public int AtkCriticalTimesMulti;
    public int Miss;
    public int MissMulti;
    public int Morale;
    public int MoraleMulti;
    public int Rage;
    public int RageMulti;
    public int United;
    public int UnitedMulti;
    public int RequiemMax;
    public int ReflectMax;

    public int WaterBait;
    public int WaterBaitEffect;
    public bool WaterBaitValid;
    public int WaterFlank;
    public int WaterFlankEffect;
    public bool WaterFlankValid;
    public int FireHumanwave;
    public int FireHumanwaveEffect;
    public bool FireHumanwaveValid;
    public int FireStorm;
    public int FireStormEffect;
    public bool FireStormValid;
    public int WindBlitz;
    public int WindBlitzEffect;
    public bool WindBlitzValid;
    public int WindMiss;
    public int WindMissEffect;
    public bool WindMissValid;
    public int AirDeception;
    public int AirDeceptionEffect;
    public bool AirDeceptionValid;
    public int AirDistraction;
    public int AirDistractionEffect;
    public bool AirDistractionValid;
    public int EarthAmbush;
    public int EarthAmbushEffect;
    public bool EarthAmbushValid;
    public int EarthCover;
    public int EarthCoverEffect;
    public bool EarthCoverValid;

    public bool isEarthShake;
    public bool isIntrepidAssault;
    public bool isAgileRage;
    public bool isBattleTrance;
    public bool isWarofGod;
    public bool isFanaticsArmor;
    public bool isWinterComing;
    public bool isFogofWar;
    public bool isPrimalRoar;
    public bool isShadowofFear;
    public bool isLunaBlessing;
    public bool isSonofSun;
    public bool isVengefulSpirit;
    public bool isRequiemofSouls;

    public int totalNum;
    public int gloryMedals;
    public int lootMoney;
    public int lootMaterial;
    public int lostValue;
    public int DamageCounter;
    public long causedDamageTotal;
}
