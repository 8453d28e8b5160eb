namespace Halvereth.Game;

/// <summary>The page on which the player puts an order of units together, and sees what it costs.</summary>
public sealed partial class CtlTrainUI : Controller
{
    /// <summary>The order. The rows write into it.</summary>
    public XSONObject trainData { get; private set; } = emptyOrder();
    public XSONObject trainCostData { get; private set; } = XSONObject.obj;
    public bool canTrain { get; private set; }

    protected override void OnShown()
    {
        (trainData, trainCostData) = (emptyOrder(), XSONObject.obj);
        // The sliders and fields start from the empty order, not from the counts of the last opening.
        resetSliders();
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    public CtlTrainItem rowOf(string unitType) => rows.Single(row => row.unitType == unitType);

    public void resetSliders() => rows.ForEach(row => row.resetSlider());

    public void updateUI()
    {
        i.getTrainCost(trainData, trainCostData);
        costs.show(trainCostData);
        canTrain = CostSheet.passes(trainCostData) && trainData.Members.Any(amount => amount.Value.n > 0);
    }

    static XSONObject emptyOrder() => new(UnitTypes.All.ToDictionary(type => type + "Amount", _ => new XSONObject(0)));
}

public sealed class BtnDoTrain(CtlTrainUI ctlTrainUI) : GameComponent
{
    public readonly CtlTrainUI ctlTrainUI = ctlTrainUI;

    /// <summary>The barrack whose training popup holds the button; kept, but the press does not need it.</summary>
    public Barrack? barrack => u.barrackObj?.TryGet<Barrack>();

    public Button ctlButton => (Button)Node;
    public Button buttonImage => ctlButton;

    protected override void OnLateFrame()
    {
        bool canTrain = ctlTrainUI.canTrain;
        (ctlButton.Interactable, buttonImage.Tint) = (canTrain, canTrain ? Color.White : Color.Unavailable);
    }

    protected override void OnClick()
    {
        ctlTrainUI.updateUI();
        if (!i.train(ctlTrainUI.trainCostData))
            return;
        u.toastSuccess("TrainSuccess");
        u.ctlAudio.playEffect("clash");
        i.getRandomRewards("train");
        u.unsetPopupUI();
        u.ctlNoticeUI.finishNotice("n7");
        u.ctlNoticeUI.startNotice("n8");
    }
}
