namespace Halvereth.Common;

// What a unit costs to train, worked out alike by client and server in single precision.
public static partial class Formulas
{
    const float HealthWorthOneAttack = 2.76f;
    const float TrainTimeExponent = 0.556f;
    const float TrainTimeFactor = 2.3f;

    /// <summary>Money for one unit: cut down to tens above 100, and to hundreds from 1000.</summary>
    public static int calculatePrice(int atk, int hp)
    {
        int price = nearest(atk + hp / HealthWorthOneAttack);
        return price switch
        {
            <= 100 => price,
            < 1000 => price - price % 10,
            _ => price - price % 100,
        };
    }

    /// <summary>Time sand for one unit.</summary>
    public static int calcTrainTime(int price) => (int)Math.Round(Math.Pow(price, TrainTimeExponent) * TrainTimeFactor);

    /// <summary>
    /// Adds a newly unlocked unit's attack and health to the record of its type, and prices the result exactly:
    /// the steps of <see cref="calculatePrice"/> apply again at the next repricing.
    /// </summary>
    public static void addUnitPhase(XSONObject unitType, XSONObject unit, Func<float, float> toWhole)
    {
        unitType.Inc("atk", unit.Num("atk"));
        unitType.Inc("health", unit.Num("health"));
        float price = toWhole(unitType.Num("atk") + unitType.Num("health") / HealthWorthOneAttack);
        unitType.SetField("price", (long)price);
        unitType.SetField("trainTime", (long)toWhole(MathF.Pow(price, TrainTimeExponent) * TrainTimeFactor));
    }
}
