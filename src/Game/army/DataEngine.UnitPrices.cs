namespace Halvereth.Game;

// What a unit costs to train. The server works with the same single-precision formulas.
public sealed partial class DataEngine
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

    /// <summary>Reprices the six types of any record that holds <c>units</c>; null means the player's own.</summary>
    public void updateUnitPrice(XSONObject? x = null)
    {
        foreach (XSONObject unit in typeRecordsOf(x))
            unit.SetField("price", calculatePrice(unit.Int("atk"), unit.Int("health")));
    }

    /// <summary>The same for the training times, which follow from the prices.</summary>
    public void updateUnitTrainTime(XSONObject? x = null)
    {
        foreach (XSONObject unit in typeRecordsOf(x))
            unit.At("trainTime").SetNumber(calcTrainTime(unit.Int("price")));
    }

    IEnumerable<XSONObject> typeRecordsOf(XSONObject? holder) =>
        UnitTypes.All.Select((holder == null ? d.units : holder.At("units")).At);
}
