namespace Halvereth.Game;

public sealed partial class CtlTrainUI
{
    public readonly Button btnTrain = Primary("BtnTrain");

    readonly List<CtlTrainItem> rows = [];
    readonly CtlCostSheet costs = new("money", "Population", inRow: true);

    protected override Node View()
    {
        rows.AddRange(UnitTypes.All.Select(type => new CtlTrainItem(type, this)));
        return Column(
                Grid(2, rows.Select(row => row.Build())).Gap(8),
                Spacer(),
                Row(costs.Build().Growing(), btnTrain.With(new BtnDoTrain(this), new BtnTaskFinish(QuestKeys.Training)))
            )
            .Gap(0);
    }
}
