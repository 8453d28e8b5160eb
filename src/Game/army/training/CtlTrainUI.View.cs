/*
 * Builds the training page: a card for each unit type in two columns, with the cost sheet and the
 * train button below. The cards receive the page itself so that they can write into its order, and
 * BtnDoTrain reads canTrain from it.
 */
namespace Halvereth.Game;

public sealed partial class CtlTrainUI
{
    public readonly Button btnTrain = Primary("BtnTrain");

    readonly List<CtlTrainItem> rows = [];
    readonly CtlCostSheet costs = new("money", "Population", inRow: true);

    public CtlCostSheet totals => costs;
    public Label btnTrainTitleText => btnTrain.Find<Label>()!;
    public Label btnTrainTitle => btnTrainTitleText;

    /// <summary>The tab of the popup that holds this page, titled "Training".</summary>
    public Tab? trainingTitle;
    public Label? trainingTitleText => trainingTitle?.Label;
    /// <summary>
    /// These accessors throw until View has filled rows, because rowOf demands exactly one match.
    /// </summary>
    public CtlTrainItem lightInfantryUITrainItem => rowOf("lightInfantry");
    public CtlTrainItem heavyInfantryUITrainItem => rowOf("heavyInfantry");
    public CtlTrainItem cavalryUITrainItem => rowOf("cavalry");
    public CtlTrainItem longRangeUITrainItem => rowOf("longRange");
    public CtlTrainItem airForceUITrainItem => rowOf("airForce");
    public CtlTrainItem navyUITrainItem => rowOf("navy");

    protected override Node View()
    {
        // Must run only once per page: a second run would add every type again and make rowOf
        // throw.
        rows.AddRange(UnitTypes.All.Select(type => new CtlTrainItem(type, this)));
        return Column(
                Grid(2, rows.Select(row => row.Build())).Gap(8),
                Spacer(),
                Row(costs.Build().Growing(), btnTrain.With(new BtnDoTrain(this), new BtnTaskFinish(QuestKeys.Training)))
            )
            .Gap(0);
    }
}
