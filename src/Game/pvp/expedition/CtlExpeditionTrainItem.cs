namespace Halvereth.Game;

/// <summary>One unit type's part of the expedition's order. A typed count may go beyond the slider's end.</summary>
public sealed class CtlExpeditionTrainItem(string unitType, XSONObject trainData) : CtlUnitOrderCard(unitType)
{
    /// <summary>The slider spans this many times the room in the camps.</summary>
    const int PopulationFactor = 5;

    /// <summary>The slider's position when it was last used.</summary>
    public float cursor;

    /// <summary>The row's own count, which a typed number may take beyond the slider's end.</summary>
    public readonly XSONObject unitData = new() { { "unitAmount", 0 } };

    protected override long ordered => trainData.Num(unitType + "Amount");

    float sliderPopulation => PopulationFactor * i.getMaxPopulation();

    public override void updateUI()
    {
        base.updateUI();
        ownCount.Text = isUnlocked ? u.getNumberText(i.expeditionRecord.Num($"units.{unitType}.own")) : "0";
    }

    protected override Node View() => orderCardOf("ExpeditionOwned");

    protected override void orderShare(float share)
    {
        cursor = share;
        order(unitPopulation == 0 ? 0 : nearest(share * (sliderPopulation / unitPopulation)));
    }

    // A negative count would have a negative price.
    protected override void orderTyped(int typed)
    {
        int count = Math.Max(0, typed);
        slider.Value = cursor = sliderPopulation == 0 ? 0 : (float)unitPopulation * count / sliderPopulation;
        order(count);
    }

    void order(int count)
    {
        unitData.SetField("unitAmount", count);
        trainData.SetField(unitType + "Amount", count);
    }
}
