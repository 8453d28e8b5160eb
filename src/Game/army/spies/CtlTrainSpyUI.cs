/*
 * Turns the slider's position into a spy order and its price, anew in each frame. updateUI writes
 * the count into trainData, has the building price it into trainCostData, and derives canTrain
 * from the result. BtnDoTrainSpy copies canTrain to the button's look, and on a click hands the
 * same trainCostData to the building.
 */
namespace Halvereth.Game;

/// <summary>The spies' training screen. Its slider spans the building's whole capacity, not just the free places.</summary>
public sealed partial class CtlTrainSpyUI : ScreenController
{
    public XSONObject trainData { get; } = XSONObject.obj;
    public XSONObject trainCostData { get; } = XSONObject.obj;
    public float cursor { get; private set; }
    public bool canTrain { get; private set; }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt)
    {
        updateUI();
        updateButton();
    }

    public void OnSliderChange() => cursor = (float)slider.Value;

    public void updateUI()
    {
        unitIcon.Sprite = u.getSpyImage();
        (held.Fill, held.Label.Text) = (u.getCurrentSpyPopulationPercent(), u.getCurrentSpyPopulationDesc());
        marchCountdown.Text = u.getSpyMarchCountdown();

        // Reading the slider here keeps cursor right even if no change event has come yet.
        OnSliderChange();
        int capacity = blackSuite?.getMaxSpyNumber() ?? 0;
        // Capacity 30 with cursor 0.34 gives 10.2, so 10 spies; without a building the capacity is
        // 0, and so is the order.
        int spies = nearest(capacity * cursor);
        trainData.SetField("maxSpies", capacity);
        trainData.SetField("trainSpies", spies);
        trainCount.Text = u.getNumberText(spies);

        // A building that is still going up has no prices.
        blackSuite?.getTrainCost(trainData, trainCostData);
        costs.Node.Shown = trainCostData.Count > 0;
        if (costs.Node.Shown)
            costs.show(trainCostData);
        // The count is tested too, so that an order of nobody cannot enable the button, however
        // affordable it is.
        canTrain = CostSheet.passes(trainCostData) && spies > 0;
    }

    public void updateButton()
    {
        bool canMarch = blackSuite?.canMarch() == true;
        (marchBtnCtl.Interactable, marchBtnImage.Tint) = (canMarch, canMarch ? Color.White : Color.Unavailable);
    }

    /// <summary>The spy building whose screen this is.</summary>
    public BlackSuite? blackSuite => u.blackSuite;

    public void startMarch() => u.openSpyMarch();
}

public sealed class BtnDoTrainSpy(CtlTrainSpyUI ctlTrainSpyUI) : GameComponent
{
    public readonly CtlTrainSpyUI ctlTrainSpyUI = ctlTrainSpyUI;

    public BlackSuite? blackSuite => u.blackSuite;
    public Button ctlButton => (Button)Node;
    public Button buttonImage => ctlButton;

    protected override void OnLateFrame()
    {
        bool canTrain = ctlTrainSpyUI.canTrain;
        (ctlButton.Interactable, buttonImage.Tint) = (canTrain, canTrain ? Color.White : Color.Unavailable);
    }

    protected override void OnClick()
    {
        // Prices the order again from the slider's present position, so train does not get the
        // sheet of an earlier frame.
        ctlTrainSpyUI.updateUI();
        // A missing building gives null, which counts as a refusal here; rewards follow only an
        // order that went through.
        if (blackSuite?.train(ctlTrainSpyUI.trainCostData) != true)
        {
            u.toastFailure("SpiesCantTrain");
            return;
        }
        u.toastSuccess("SpiesReady");
        i.getRandomRewards("trainSpy");
    }
}
