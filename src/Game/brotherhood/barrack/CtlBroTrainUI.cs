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
        trainHandler.enable();
    }

    /// <summary>Borrowed units must be spent before more are borrowed.</summary>
    public void openBorrowUI()
    {
        // Units of a type that the player has not unlocked count no population, and a second loan
        // would turn them into units of its own type; so any held unit keeps the screen shut.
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
    public readonly CtlBroTrainUI ctlBroTrainUI = ctlBroTrainUI;

    /// <summary>The button it sits on, whose image the kit greys with it.</summary>
    Button ctlButton => (Button)Node;

    /// <summary>The kit draws the button's face itself, so the button is its image.</summary>
    Node buttonImage => ctlButton;

    /// <summary>Each frame, and at once when the order changes.</summary>
    public void enable() => ctlButton.Interactable = ctlBroTrainUI.canTrain && i.isPresident();

    protected override void OnFrame(float dt) => enable();

    protected override void OnClick()
    {
        if (ctlBroTrainUI.canTrain && i.broTrain(ctlBroTrainUI.trainCostData))
            u.toastSuccess("BroTroopsTrained");
    }
}

/// <summary>One unit type of the order. Each row may use all the room that is left; the totals show when they ask too much.</summary>
public sealed partial class CtlBroTrainItem(CtlBroTrainUI ctlBroTrainUI, string unitType) : Controller
{
    public readonly CtlBroTrainUI ctlBroTrainUI = ctlBroTrainUI;

    /// <summary>The slider's position: the share of the population left.</summary>
    public float cursor;

    Node broTrainUI => u.broTrainUI;

    /// <summary>The room left, the room of the chosen amount, that of one unit, and the amount.</summary>
    public XSONObject unitData = XSONObject.obj;

    // A negative room left (the cap lowered below the army) would give negative amounts, which the checks pass and
    // which would pay the brotherhood for training.
    int populationLeft => Math.Max(0, i.getBroPopulationLeft());

    int unitPopulation => i.getBroCurrentUnitPopulationByType(unitType);

    public void OnSliderChange()
    {
        cursor = (float)sliderItem.Value;
        sliderSetTrainCount();
    }

    public void sliderSetTrainCount()
    {
        try
        {
            cursor = (float)sliderItem.Value;
            var (left, each) = (populationLeft, unitPopulation);
            int amount = each == 0 ? 0 : (int)MathF.Round(left * cursor) / each;
            order(left, each, amount);
        }
        catch (Exception ex)
        {
            xDebug.LogError(ex);
        }
    }

    public void endInputTrainCount()
    {
        if (!int.TryParse(trainCount.Text, out int typed))
            return;
        try
        {
            xDebug.Log("输入兵种训练数量 " + typed);
            var (left, each) = (populationLeft, unitPopulation);
            int amount = Math.Max(0, typed);
            if ((long)each * amount > left)
                amount = each == 0 ? 0 : left / each;
            cursor = left > 0 ? (float)((long)each * amount) / left : 0;
            sliderItem.Value = cursor;
            order(left, each, amount);
        }
        catch (Exception ex)
        {
            xDebug.LogError(ex);
        }
    }

    public void updateInfo() { }

    protected override void OnCreated()
    {
        trainCount.Text = "0";
        sliderItem.Changed += _ => OnSliderChange();
        trainCount.EditEnded += _ => endInputTrainCount();
    }

    /// <summary>The slider and the typed count keep what they showed; they enter the new order when next changed.</summary>
    protected override void OnShown()
    {
        unitData = XSONObject.obj;
        foreach (string field in (string[])["maxPopulation", "cursorPopulation", "unitPopulation", "unitAmount"])
            unitData.SetField(field, 0);
        OnFrame(0);
    }

    // Caught here rather than by the engine, so that the failure is logged as every caught one is.
    protected override void OnFrame(float dt)
    {
        try
        {
            refresh();
        }
        catch (Exception ex)
        {
            i.ExceptionHandler(ex);
        }
    }

    void refresh()
    {
        bool isUnlocked = u.isBroUnitTypeUnlocked(unitType);
        // The typed count follows the slider, not the lock alone, or once disabled it would stay so.
        sliderItem.Interactable = trainCount.Interactable = isUnlocked && i.isPresident();
        u.showBroUnit(unitIcon, unitType);
        unitName.Text = isUnlocked ? u.getBroCurrentUnitTitle(unitType) : "?";
        ownCount.Text = isUnlocked ? u.getBroUnitOwnedByType(unitType) : "0";
        resNumber.Text = isUnlocked ? u.getBroCurrentUnitPriceByType(unitType) : "0";
        timeSandNumber.Text = isUnlocked ? u.getBroCurrentUnitTimeSandByType(unitType) : "0";
        populationNumber.Text = isUnlocked ? u.getBroCurrentUnitPopulationByType(unitType) : "0";
        (resIcon.Sprite, timeSandIcon.Sprite, populationIcon.Sprite) = (
            u.getResourceIcon("money"),
            u.getResourceIcon("timeSand"),
            u.getResourceIcon("population")
        );
        // The row's faded backgrounds of a locked type are drawn as our engine draws what is unavailable: greyed.
        foreach (var part in tinted)
            part.Tint = isUnlocked ? Color.White : Color.Unavailable;
    }

    void order(int left, int each, int amount)
    {
        unitData.SetField("maxPopulation", left);
        unitData.SetField("cursorPopulation", (long)each * amount);
        unitData.SetField("unitPopulation", each);
        unitData.SetField("unitAmount", amount);
        ctlBroTrainUI.trainData.SetField(unitType + "Amount", amount);
        trainCount.Text = $"{amount}";
        // The click that ends the typing may be the one on the train button, which would otherwise
        // train the sheet of the frame before.
        ctlBroTrainUI.updateUI();
    }
}
