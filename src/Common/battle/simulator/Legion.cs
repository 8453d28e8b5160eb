namespace Halvereth.Common;

/// <summary>The units of one type on one side. Effects, minima and maxima are percentages.</summary>
public sealed partial class Legion
{
    /// <summary>The source of a player's own units.</summary>
    public const string Own = "Normal";

    /// <summary>The source of units on loan from the brotherhood, which only the server brings to battle.</summary>
    public const string Borrowed = "Brotherhood";

    public string username = "";
    public string unitType = "";
    public string sourceType = Own;

    /// <summary>The units that took the field.</summary>
    public int Num;

    /// <summary>The units that still live.</summary>
    public int Current;
    public int totalLost;

    public int Phase;
    public int Price;
    public int Atk;
    public int Def;
    public int Health;

    /// <summary>The share of damage that passes the armour.</summary>
    public int ArmorEffect;
    public int AtkSpeedMax;
    public int AtkAccuracyEffect;
    public int AtkSplashMax;

    /// <summary>Draws below this make no critical hit.</summary>
    public int AtkCriticalOddMin;
    public int AtkCriticalTimesMax;
    public int MissEffect;
    public int MoraleMax;
    public int RageMax;
    public int UnitedMax;

    // Drawn afresh for every round.
    public int TurnCurrent;
    public int TurnAtk;
    public float TurnAtkAccuracy;
    public int TurnAtkSpeed;
    public int TurnAtkTimes;
    public int TurnAtkCritical;
    public float TurnAtkCriticalTimes;
    public float TurnSplash;
    public float TurnMorale;
    public float TurnRage;
    public float TurnUnited;
    public float TurnArmor = 1;

    /// <summary>0 when every hit of the round misses this legion.</summary>
    public int TurnMiss = 1;
    public int TurnReflect;
    public int TurnRequiem;

    /// <summary>Damage taken that has not killed a unit yet.</summary>
    /// <remarks>64 bits: in 32 a round of great hits would wrap into negative damage that kills nobody.</remarks>
    public long TurnDamage;

    // The damage taken from each kind of attacker, and from spread hits. Nothing reads them.
    public long causedDamageFromLight;
    public long causedDamageFromHeavy;
    public long causedDamageFromCavalry;
    public long causedDamageFromLongRange;
    public long causedDamageFromAirForce;
    public long causedDamageFromNavy;
    public long causedDamageFromGeneric;

    public long value => (long)Num * Price;
}
