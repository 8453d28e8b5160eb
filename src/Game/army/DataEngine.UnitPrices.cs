namespace Halvereth.Game;

// What a unit costs to train, by the formulas that the server shares.
public sealed partial class DataEngine
{
    public static int calculatePrice(int atk, int hp) => Formulas.calculatePrice(atk, hp);

    public static int calcTrainTime(int price) => Formulas.calcTrainTime(price);

    public static void addUnitPhase(XSONObject unitType, XSONObject unit, Func<float, float> toWhole) =>
        Formulas.addUnitPhase(unitType, unit, toWhole);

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
