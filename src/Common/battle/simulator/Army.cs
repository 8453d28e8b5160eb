namespace Halvereth.Common;

/// <summary>One side of a battle: its legions, and the multipliers that went into them.</summary>
public sealed partial class Army
{
    public static readonly IReadOnlyList<string> StrategyNames =
    [
        "WaterBait",
        "WaterFlank",
        "FireHumanwave",
        "FireStorm",
        "WindBlitz",
        "WindMiss",
        "AirDeception",
        "AirDistraction",
        "EarthAmbush",
        "EarthCover",
    ];

    /// <summary>The battle buffs of the magic scrolls, as keys of the section <c>buff</c>.</summary>
    public static readonly IReadOnlyList<string> SpecialBuffNames =
    [
        "EarthShake",
        "IntrepidAssault",
        "AgileRage",
        "BattleTrance",
        "WarofGod",
        "FanaticsArmor",
        "WinterComing",
        "FogofWar",
        "PrimalRoar",
        "ShadowofFear",
        "LunaBlessing",
        "SonofSun",
        "VengefulSpirit",
        "RequiemofSouls",
    ];

    public string username = "";

    /// <summary>One for each unit type that has units, in the types' order.</summary>
    public readonly List<Legion> legions = [];

    /// <summary>The strength of each strategy.</summary>
    public readonly Dictionary<string, int> strategyStrengths = [];

    /// <summary>The effect, in percent, of each strategy; it acts only where <see cref="strategyValid"/> is 1.</summary>
    public readonly Dictionary<string, int> strategyEffects = [];

    /// <summary>1 for each strategy in use.</summary>
    public readonly Dictionary<string, int> strategyValid = [];

    /// <summary>The special buffs that are running.</summary>
    public readonly HashSet<string> specialBuffs = [];

    public float atkBuff = 1;
    public float defBuff = 1;
    public float armorBuff = 1;
    public float healthBuff = 1;
    public float atkSpeedBuff = 1;
    public float atkAccuracyBuff = 1;
    public float atkSplashBuff = 1;
    public float atkCriticalOddBuff = 1;
    public float atkCriticalTimesBuff = 1;
    public float missBuff = 1;
    public float moraleBuff = 1;
    public float rageBuff = 1;
    public float unitedBuff = 1;

    // What each unit type adds to healthBuff and to atkBuff.
    public readonly Dictionary<string, float> typeHealthBuff = UnitTypes.All.ToDictionary(type => type, _ => 0f);
    public readonly Dictionary<string, float> typeAtkBuff = UnitTypes.All.ToDictionary(type => type, _ => 0f);

    /// <summary>The price of the army as it took the field.</summary>
    /// <remarks>64 bits, as has the lost value: in 32 a great army's worth would wrap negative.</remarks>
    public long value;
    public long lostValue;

    /// <summary>A fraction of <see cref="value"/>.</summary>
    public float lostPercentage;

    public long totalAtk;
    public long totalHealth;
    public float validRatio;
    public float sumAccuracy;
    public float avgAccuracy;

    public int legionCount => legions.Count;
}
