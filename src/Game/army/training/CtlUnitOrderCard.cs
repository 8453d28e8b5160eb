namespace Halvereth.Game;

/// <summary>A unit card on which a number of units is ordered, with a slider or by typing.</summary>
public abstract class CtlUnitOrderCard(string unitType) : CtlUnitCard(unitType)
{
    const float LockedOpacity = 0.4f;

    /// <summary>Any number of this many digits is a 32-bit integer.</summary>
    const int MostDigits = 9;

    public readonly Slider slider = Slider();
    public readonly TextField trainCount = NumberField().Set(field => field.MaxLength = MostDigits);

    protected readonly Label ownCount = Figure();
    readonly Image resIcon = new("icon_money");
    readonly Image timeSandIcon = new("Hourglass");
    readonly Label resNumber = Figure();
    readonly Label timeSandNumber = Figure();
    readonly Node controls = Row();

    public Image resIconImage => resIcon;
    public Label resNumberText => resNumber;
    public Image timeSandIconImage => timeSandIcon;
    public Label timeSandNumberText => timeSandNumber;
    public Label ownCountText => ownCount;
    public TextField trainCountInputField => trainCount;

    protected int unitPopulation => i.getCurrentUnitPopulationByType(unitType);

    protected abstract long ordered { get; }

    public override void updateUI()
    {
        base.updateUI();
        slider.Interactable = trainCount.Interactable = isUnlocked;
        controls.Opacity = isUnlocked ? 1 : LockedOpacity;
        resIcon.Tint = timeSandIcon.Tint = isUnlocked ? Color.White : Color.Unavailable;
        resNumber.Text = isUnlocked ? u.getCurrentUnitPriceByType(unitType) : "0";
        timeSandNumber.Text = isUnlocked ? u.getCurrentUnitTimeSandByType(unitType) : "0";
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
        try
        {
            orderShare((float)slider.Value);
            showCount();
        }
        catch (Exception ex)
        {
            xDebug.LogError(ex.Message);
            Node.Scene?.Problems.Report(ex);
        }
    }

    public void endInputTrainCount()
    {
        if (!int.TryParse(trainCount.Text, out int typed))
            return;
        try
        {
            xDebug.Log("输入兵种训练数量 " + typed);
            orderTyped(typed);
            showCount();
        }
        catch (Exception ex)
        {
            xDebug.LogError(ex.Message);
            Node.Scene?.Problems.Report(ex);
        }
    }

    protected override void OnFrame(float dt) => updateUI();

    /// <summary>Orders what a position of the slider, from 0 to 1, stands for.</summary>
    protected abstract void orderShare(float share);

    /// <summary>Orders as much of a typed count as is allowed, and moves the slider to it.</summary>
    protected abstract void orderTyped(int typed);

    protected Node orderCardOf(string ownedKey, Node? furtherCost = null)
    {
        slider.Changed += _ => OnSliderChange();

        // The order follows each keystroke, so that the train button is ready for the click that ends the typing.
        // A text that is no number leaves the order as it was. A number beyond what may be ordered is put right at
        // once, so that the field never shows more than the order holds.
        trainCount.Changed += text =>
        {
            if (!int.TryParse(text, out int typed))
                return;
            orderTyped(typed);
            if (ordered != typed)
                showCount();
        };
        trainCount.EditEnded += _ => endInputTrainCount();
        return cardOf(
            Row(
                Amount(resIcon, resNumber),
                Amount(timeSandIcon, timeSandNumber),
                furtherCost,
                Note(ownedKey).Right().OneLine().Growing(),
                ownCount
            ),
            controls.Holding(slider.Growing(), trainCount)
        );
    }

    void showCount() => trainCount.Text = $"{ordered}";
}
