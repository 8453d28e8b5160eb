namespace Halvereth.Game;

/// <summary>The panel on which the expedition's army is bought. It takes no room in the camps.</summary>
public sealed class CtlExpeditionTrainUI : ScreenController
{
    /// <summary>The order. The rows write into it.</summary>
    public readonly XSONObject trainData = XSONObject.obj;
    public readonly XSONObject trainCostData = XSONObject.obj;

    readonly List<CtlExpeditionTrainItem> rows = [];
    readonly CtlCostSheet costs = new("money", roomKey: null, inRow: true);

    public bool canTrain { get; private set; }

    public CtlExpeditionTrainItem rowOf(string unitType) => rows.Single(row => row.unitType == unitType);

    public void resetSliders() => rows.ForEach(row => row.resetSlider());

    public void updateUI()
    {
        i.getExpeditionTrainCost(trainData, trainCostData);
        costs.show(trainCostData);
        canTrain =
            trainCostData.Flag("resourceCheck")
            && trainCostData.Flag("timeSandCheck")
            && trainData.Items.Any(amount => amount.n > 0);
    }

    protected override void OnShown()
    {
        // The sliders and fields start at 0 with the order, which they would otherwise misstate.
        resetSliders();
        updateUI();
    }

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View()
    {
        rows.AddRange(UnitTypes.All.Select(type => new CtlExpeditionTrainItem(type, trainData)));
        return Popup(
                Size.Full,
                "ExpeditionArmy",
                Note("ExpeditionTrainHint").Centered(),
                Grid(2, rows.Select(row => row.Build())).Gap(8).Growing(),
                Row(
                    costs.Build().Growing(),
                    IconButton("iconRefresh", resetSliders),
                    Primary("BtnTrain", new BtnDoExpeditionTrain(this)).Named("DoExpeditionTrain")
                )
            )
            .WithCorner(new CtlHoldings("money", "timeSand").Build());
    }
}

/// <summary>The order stays as it is, so that it can be trained again.</summary>
public sealed class BtnDoExpeditionTrain(CtlExpeditionTrainUI panel) : GameComponent
{
    protected override void OnLateFrame() => ((Button)Node).Interactable = panel.canTrain;

    protected override void OnClick()
    {
        panel.updateUI();
        if (panel.canTrain && i.expeditionTrain(panel.trainCostData))
            u.toastSuccess("TrainSuccess");
    }
}
