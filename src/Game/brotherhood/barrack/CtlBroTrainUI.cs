namespace Halvereth.Game;

/// <summary>The president's training order: an amount for each unit type, and what they cost together.</summary>
public sealed partial class CtlBroTrainUI : Controller
{
    public XSONObject trainData = XSONObject.obj;
    public XSONObject trainCostData = XSONObject.obj;
    public bool canTrain;

    public void updateUI()
    {
        i.getBroTrainCost(trainData, trainCostData);
        totals.show(trainCostData);
        canTrain = CostSheet.passes(trainCostData) && i.isPresident() && trainData.Items.Any(amount => amount.n > 0);
        trainButton.Interactable = canTrain;
    }

    /// <summary>Borrowed units must be spent before more are borrowed, whether or not the player has their type.</summary>
    public void openBorrowUI()
    {
        if (i.d.units.NumOr("broArmy.own") >= 1)
        {
            u.toastFailure("BorrowNeedEmpty");
            return;
        }
        u.broBorrowUI.Show();
    }

    protected override void OnShown()
    {
        trainData = XSONObject.obj;
        foreach (string type in UnitTypes.All)
            trainData.SetField(type + "Amount", 0);
        trainCostData = XSONObject.obj;
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();
}

public sealed class BtnDoBroTrain(CtlBroTrainUI ctlBroTrainUI) : GameComponent
{
    protected override void OnClick()
    {
        if (ctlBroTrainUI.canTrain && i.broTrain(ctlBroTrainUI.trainCostData))
            u.toastSuccess("BroTroopsTrained");
    }
}

/// <summary>One unit type of the order. Each row may use all the room that is left; the totals show when they ask too much.</summary>
public sealed partial class CtlBroTrainItem(CtlBroTrainUI ctlBroTrainUI, string unitType) : Controller
{
    int populationLeft => Math.Max(0, i.getBroPopulationLeft());

    int unitPopulation => i.getBroCurrentUnitPopulationByType(unitType);

    public void OnSliderChange() => sliderSetTrainCount();

    public void sliderSetTrainCount() => order(unitsFitting((int)Math.Round(populationLeft * sliderItem.Value)));

    public void endInputTrainCount()
    {
        if (!int.TryParse(trainCount.Text, out int typed))
            return;
        xDebug.Log("输入兵种训练数量 " + typed);
        int amount = Math.Clamp(typed, 0, unitsFitting(populationLeft));
        sliderItem.Value = amount == 0 ? 0 : (double)amount * unitPopulation / populationLeft;
        order(amount);
    }

    protected override void OnCreated()
    {
        sliderItem.Changed += _ => OnSliderChange();
        trainCount.EditEnded += _ => endInputTrainCount();
    }

    // The screen starts a new order each time, so the row must not go on showing its part of the last.
    protected override void OnShown()
    {
        (sliderItem.Value, trainCount.Text) = (0, "0");
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        bool isUnlocked = u.isBroUnitTypeUnlocked(unitType);
        sliderItem.Interactable = trainCount.Interactable = isUnlocked && i.isPresident();
        u.showBroUnit(unitIcon, unitType);
        unitName.Text = isUnlocked ? u.getBroCurrentUnitTitle(unitType) : "?";
        ownCount.Text = isUnlocked ? u.getBroUnitOwnedByType(unitType) : "0";
        resNumber.Text = isUnlocked ? u.getBroCurrentUnitPriceByType(unitType) : "0";
        timeSandNumber.Text = isUnlocked ? u.getBroCurrentUnitTimeSandByType(unitType) : "0";
        populationNumber.Text = isUnlocked ? u.getBroCurrentUnitPopulationByType(unitType) : "0";
        foreach (var part in tinted)
            part.Tint = isUnlocked ? Color.White : Color.Unavailable;
    }

    int unitsFitting(int population) => unitPopulation == 0 ? 0 : population / unitPopulation;

    void order(int amount)
    {
        ctlBroTrainUI.trainData.SetField(unitType + "Amount", amount);
        trainCount.Text = $"{amount}";
        // At once: the click that ends the typing may be the one on the train button.
        ctlBroTrainUI.updateUI();
    }
}
