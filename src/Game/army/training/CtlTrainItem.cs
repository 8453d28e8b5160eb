namespace Halvereth.Game;

/// <summary>One unit type's part of the order. Its slider spans all the free population, whatever the other rows take.</summary>
public sealed partial class CtlTrainItem(string unitType, CtlTrainUI ctlTrainUI) : CtlUnitCard(unitType)
{
    /// <summary>The slider's position as last read or set.</summary>
    public float cursor { get; private set; }

    public XSONObject unitData { get; } =
        new()
        {
            { "maxPopulation", 0 },
            { "cursorPopulation", 0 },
            { "unitPopulation", 0 },
            { "unitAmount", 0 },
        };

    int unitPopulation => i.getCurrentUnitPopulationByType(unitType);

    protected override void OnFrame(float dt) => updateUI();

    public override void updateUI()
    {
        base.updateUI();
        slider.Interactable = trainCount.Interactable = isUnlocked;
        controls.Opacity = isUnlocked ? 1 : LockedOpacity;
        resIcon.Tint = timeSandIcon.Tint = populationIcon.Tint = isUnlocked ? Color.White : Color.Unavailable;
        ownCount.Text = isUnlocked ? u.getUnitOwnedByType(unitType) : "0";
        resNumber.Text = isUnlocked ? u.getCurrentUnitPriceByType(unitType) : "0";
        timeSandNumber.Text = isUnlocked ? u.getCurrentUnitTimeSandByType(unitType) : "0";
        populationNumber.Text = isUnlocked ? u.getCurrentUnitPopulationByType(unitType) : "0";
    }

    public void resetSlider()
    {
        slider.Value = 0;
        sliderSetTrainCount();
    }

    /// <summary>Whoever sets the slider from code calls this afterwards.</summary>
    public void OnSliderChange() => sliderSetTrainCount();

    public void sliderSetTrainCount()
    {
        cursor = (float)slider.Value;
        order(unitsFitting((int)MathF.Round(i.getFreePopulation() * cursor)));
        showCount();
    }

    /// <summary>A typed count is cut to what the free population holds.</summary>
    public void endInputTrainCount()
    {
        if (!int.TryParse(trainCount.Text, out int typed))
            return;
        xDebug.Log("输入兵种训练数量 " + typed);
        orderTyped(typed);
        showCount();
    }

    // The order follows each keystroke, so that the train button is ready for the click that ends the typing.
    void followTyping(string text) => orderTyped(int.TryParse(text, out int typed) ? typed : 0);

    void orderTyped(int typed)
    {
        int free = i.getFreePopulation();
        int count = Math.Clamp(typed, 0, unitsFitting(free));
        slider.Value = cursor = free == 0 ? 0 : (float)count * unitPopulation / free;
        order(count);
    }

    protected override string unlockNotice() => $"<color=#D36D6DFF>{base.unlockNotice()}</color>";

    int unitsFitting(int population) => unitPopulation == 0 ? 0 : population / unitPopulation;

    void order(int count)
    {
        unitData.SetField("maxPopulation", i.getFreePopulation());
        unitData.SetField("cursorPopulation", unitPopulation * count);
        unitData.SetField("unitPopulation", unitPopulation);
        unitData.SetField("unitAmount", count);
        ctlTrainUI.trainData.SetField(unitType + "Amount", count);
    }

    void showCount() => trainCount.Text = $"{unitData.Num("unitAmount")}";
}
