/*
 * Turns a slider share or a typed number into a whole count of one unit type. Both routes pass
 * through unitsFitting and end in order, which writes the count into the page's trainData; the
 * page then prices all rows together. As the rows ignore each other, their sum can exceed the free
 * room, and the page's populationCheck has to pass before training is allowed.
 */
namespace Halvereth.Game;

/// <summary>One unit type's part of the order. Its slider spans all the free population, whatever the other rows take.</summary>
public sealed class CtlTrainItem(string unitType, CtlTrainUI ctlTrainUI) : CtlUnitOrderCard(unitType)
{
    readonly Image populationIcon = new("iconHouse");
    readonly Label populationNumber = Figure();

    public Image populationIconImage => populationIcon;
    public Label populationNumberText => populationNumber;

    /// <summary>The slider's position as last read or set.</summary>
    public float cursor { get; private set; }

    /// <summary>
    /// The zeros give ordered a field to read before the first order.
    /// </summary>
    public XSONObject unitData { get; } =
        new()
        {
            { "maxPopulation", 0 },
            { "cursorPopulation", 0 },
            { "unitPopulation", 0 },
            { "unitAmount", 0 },
        };

    protected override long ordered => unitData.Num("unitAmount");

    public override void updateUI()
    {
        base.updateUI();
        RowGrounds.showGrounds(itemBGImage, textBGImage, isUnlocked);
        RowGrounds.showOnGround(isUnlocked, unitNameText);
        populationIcon.Tint = isUnlocked ? Color.White : Color.Unavailable;
        ownCount.Text = isUnlocked ? u.getUnitOwnedByType(unitType) : "0";
        populationNumber.Text = isUnlocked ? u.getCurrentUnitPopulationByType(unitType) : "0";
    }

    protected override Node View() => orderCardOf("UnitsOwned", Amount(populationIcon, populationNumber));

    protected override void orderShare(float share)
    {
        cursor = share;
        // With 50 places free, a share of 0.5 gives 25, which holds 6 units of 4 places each.
        order(unitsFitting(nearest(i.getFreePopulation() * cursor)));
    }

    /// <summary>A typed count is cut to what the free population holds.</summary>
    protected override void orderTyped(int typed)
    {
        int free = i.getFreePopulation();
        int count = Math.Clamp(typed, 0, unitsFitting(free));
        // Moves the slider to match the count: 6 units of 4 in 50 places give 0.48, which
        // orderShare would turn back into 6. The test for 0 avoids a division by zero.
        slider.Value = cursor = free == 0 ? 0 : (float)count * unitPopulation / free;
        order(count);
    }

    protected override string unlockNotice() => $"<color=#D36D6DFF>{base.unlockNotice()}</color>";

    /// <summary>
    /// Integer division drops a unit that would fit only in part.
    /// </summary>
    int unitsFitting(int population) => unitPopulation == 0 ? 0 : population / unitPopulation;

    void order(int count)
    {
        unitData.SetField("maxPopulation", i.getFreePopulation());
        unitData.SetField("cursorPopulation", unitPopulation * count);
        unitData.SetField("unitPopulation", unitPopulation);
        unitData.SetField("unitAmount", count);
        // Fetch trainData from the page each time, as its OnShown replaces the object. The key
        // must match those of emptyOrder.
        ctlTrainUI.trainData.SetField(unitType + "Amount", count);
    }
}
