namespace Halvereth.Game;

/// <summary>One unit type's part of the expedition's order. A typed count may go beyond the slider's end.</summary>
public sealed class CtlExpeditionTrainItem(string unitType, XSONObject trainData) : CtlUnitCard(unitType)
{
    /// <summary>The slider spans this many times the room in the camps.</summary>
    const int PopulationFactor = 5;

    /// <summary>Any number of this many digits is a 32-bit integer.</summary>
    const int MostDigits = 9;
    const float LockedOpacity = 0.4f;

    public readonly Slider slider = Slider();
    public readonly TextField trainCountInputField = NumberField().Set(field => field.MaxLength = MostDigits);

    readonly Image resIcon = new("icon_money");
    readonly Image timeSandIcon = new("Hourglass");
    readonly Label price = Figure();
    readonly Label timeSand = Figure();
    readonly Label ownCount = Figure();
    readonly Node controls = Row();

    int unitPopulation => i.getCurrentUnitPopulationByType(unitType);
    float sliderPopulation => PopulationFactor * i.getMaxPopulation();

    public void OnSliderChange() => sliderSetTrainCount();

    public void resetSlider()
    {
        slider.Value = 0;
        sliderSetTrainCount();
    }

    public void sliderSetTrainCount()
    {
        float most = unitPopulation == 0 ? 0 : sliderPopulation / unitPopulation;
        order((int)MathF.Round((float)slider.Value * most));
        showCount();
    }

    public void endInputTrainCount()
    {
        if (!int.TryParse(trainCountInputField.Text, out int typed))
            return;
        xDebug.Log("输入兵种训练数量 " + typed);
        orderTyped(typed);
        showCount();
    }

    public override void updateUI()
    {
        base.updateUI();
        slider.Interactable = trainCountInputField.Interactable = isUnlocked;
        controls.Opacity = isUnlocked ? 1 : LockedOpacity;
        resIcon.Tint = timeSandIcon.Tint = isUnlocked ? Color.White : Color.Unavailable;
        (price.Text, timeSand.Text, ownCount.Text) = isUnlocked
            ? (
                u.getCurrentUnitPriceByType(unitType),
                u.getCurrentUnitTimeSandByType(unitType),
                u.getNumberText(i.expeditionRecord.Num($"units.{unitType}.own"))
            )
            : ("0", "0", "0");
    }

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View()
    {
        slider.Changed += _ => OnSliderChange();

        // The order follows each keystroke, so that the train button is ready for the click that ends the typing.
        trainCountInputField.Changed += text => orderTyped(int.TryParse(text, out int typed) ? typed : 0);
        trainCountInputField.EditEnded += _ => endInputTrainCount();
        return cardOf(
            Row(
                Amount(resIcon, price),
                Amount(timeSandIcon, timeSand),
                Note("ExpeditionOwned").Right().OneLine().Growing(),
                ownCount
            ),
            controls.Holding(slider.Growing(), trainCountInputField)
        );
    }

    // A negative count would have a negative price.
    void orderTyped(int typed)
    {
        int count = Math.Max(0, typed);
        slider.Value = sliderPopulation == 0 ? 0 : (float)unitPopulation * count / sliderPopulation;
        order(count);
    }

    void order(int count) => trainData.SetField(unitType + "Amount", count);

    void showCount() => trainCountInputField.Text = $"{trainData.Num(unitType + "Amount")}";
}
