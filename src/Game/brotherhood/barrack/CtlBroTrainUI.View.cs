namespace Halvereth.Game;

public sealed partial class CtlBroTrainUI
{
    readonly CtlCostSheet totals = new("money", "Population", inRow: true);
    readonly Button trainButton = Primary("BtnTrain");

    protected override Node View() =>
        Column(
                Grid(2, UnitTypes.All.Select(type => new CtlBroTrainItem(this, type).Build()))
                    .Gap(Theme.TightGap)
                    .Growing(),
                totals.Build(),
                Row(
                    new CtlBroStock("money", "timeSand").Build().Growing(),
                    Secondary("BtnBorrow", openBorrowUI),
                    trainButton.With(new BtnDoBroTrain(this))
                )
            )
            .Gap(Theme.TightGap);
}

public sealed partial class CtlBroTrainItem
{
    readonly Image unitIcon = new();
    readonly Label unitName = new();
    readonly Label ownCount = Figure().Outlined();
    readonly Label resNumber = Text();
    readonly Label timeSandNumber = Text();
    readonly Label populationNumber = Text();
    readonly Slider sliderItem = Slider().Named(unitType + "Slider");
    readonly TextField trainCount = NumberField().Named(unitType + "Count");

    /// <summary>What is greyed while the type is locked.</summary>
    readonly List<Graphic> tinted = [];

    protected override Node View() =>
        Tinted(
            CardRow(
                    Picture(unitIcon, 120, 112)
                        .Holding(ownCount.Floated(Anchor.BottomRight, -Theme.Gap, -Theme.TightGap)),
                    Column(Tinted(Pill(unitName, Theme.Violet)), Costs(), Row(sliderItem.Growing(), trainCount))
                        .Gap(Theme.TightGap)
                        .Growing()
                )
                .Padding(new(Theme.Gap, Theme.TightGap))
        );

    Node Costs() =>
        Grid(3, Cost("money", resNumber), Cost("timeSand", timeSandNumber), Cost("population", populationNumber));

    Node Cost(string resource, Label number) =>
        Amount(Tinted(new Image(u.getResourceIcon(resource))), number, Theme.SmallIcon);

    T Tinted<T>(T part)
        where T : Graphic => part.Set(tinted.Add);
}
