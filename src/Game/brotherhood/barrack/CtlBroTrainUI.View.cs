/*
 * Lays out the training tab: a two-column grid of unit rows, the totals of the order, and a bottom
 * line with the stock and the borrow and train buttons. Each row gets a reference to the tab,
 * writes its amount into the tab's trainData and has the tab recount the totals. The second class
 * here is the view of such a row, which also collects the parts that are greyed while its type is
 * locked.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroTrainUI
{
    /// <summary>
    /// Filled by updateUI from trainCostData, so it shows the cost of all rows together.
    /// </summary>
    readonly CtlCostSheet totals = new("money", "Population", inRow: true);
    readonly Button trainButton = Primary("BtnTrain");
    readonly Button borrowButton = Secondary("BtnBorrow");
    /// <summary>
    /// Must sit on a Button, because BtnDoBroTrain casts its node to one.
    /// </summary>
    readonly BtnDoBroTrain trainHandler;
    readonly CtlBroTrainItem lightInfantryUI,
        heavyInfantryUI,
        cavalryUI,
        longRangeUI,
        airForceUI,
        navyUI;

    Image resIcon => totals.price.Icon;
    Label resNumber => totals.price.Value;
    Image resCheckSign => totals.price.Check;
    Image timeSandIcon => totals.timeSand.Icon;
    Label timeSandNumber => totals.timeSand.Value;
    Image timeSandCheckSign => totals.timeSand.Check;
    Image populationIcon => totals.room.Icon;
    Label populationNumber => totals.room.Value;
    Image populationCheckSign => totals.room.Check;
    Label trainTitle => trainButton.Find<Label>()!;
    Label borrowTitle => borrowButton.Find<Label>()!;

    /// <summary>
    /// The handler and the rows need a reference to this tab, which a field initializer cannot
    /// pass, so they are made here.
    /// </summary>
    public CtlBroTrainUI()
    {
        trainHandler = new(this);
        (lightInfantryUI, heavyInfantryUI, cavalryUI, longRangeUI, airForceUI, navyUI) = (
            new(this, "lightInfantry"),
            new(this, "heavyInfantry"),
            new(this, "cavalry"),
            new(this, "longRange"),
            new(this, "airForce"),
            new(this, "navy")
        );
    }

    /// <summary>
    /// The strip shows money and time sand, the two stocks that broTrain pays from.
    /// </summary>
    protected override Node View() =>
        Column(
                Grid(
                        2,
                        (
                            (Controller[])[lightInfantryUI, heavyInfantryUI, cavalryUI, longRangeUI, airForceUI, navyUI]
                        ).Select(row => row.Build())
                    )
                    .Gap(Theme.TightGap)
                    .Growing(),
                totals.Build(),
                Row(
                    new CtlBroStock("money", "timeSand").Build().Growing(),
                    borrowButton.OnClick(openBorrowUI),
                    trainButton.With(trainHandler)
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
    /// <summary>
    /// The type in the name tells the rows' controls apart: the navy row has "navySlider" and
    /// "navyCount".
    /// </summary>
    readonly Slider sliderItem = Slider().Named(unitType + "Slider");
    readonly TextField trainCount = NumberField().Named(unitType + "Count");
    readonly Image resIcon = new(),
        timeSandIcon = new(),
        populationIcon = new();
    /// <summary>
    /// Set while View builds the row, and null before that.
    /// </summary>
    Panel? itemBG,
        textBG;

    /// <summary>What is greyed while the type is locked.</summary>
    readonly List<Graphic> tinted = [];

    /// <summary>
    /// Each part wrapped in Tinted is recoloured by refresh on each frame: the card, the name's
    /// pill and the three cost icons. The unit's picture is not among them, since refresh hands it
    /// to showBroUnit.
    /// </summary>
    protected override Node View() =>
        itemBG = Tinted(
            CardRow(
                    Picture(unitIcon, 120, 112)
                        .Holding(ownCount.Floated(Anchor.BottomRight, -Theme.Gap, -Theme.TightGap)),
                    Column(
                            textBG = Tinted(Pill(unitName, Theme.Violet)),
                            Costs(),
                            Row(sliderItem.Growing(), trainCount)
                        )
                        .Gap(Theme.TightGap)
                        .Growing()
                )
                .Padding(new(Theme.Gap, Theme.TightGap))
        );

    /// <summary>
    /// These are the costs of a single unit, whatever amount is chosen; the sum for the order
    /// stands in the tab's totals.
    /// </summary>
    Node Costs() =>
        Grid(
            3,
            Amount(Tinted(resIcon), resNumber, Theme.SmallIcon),
            Amount(Tinted(timeSandIcon), timeSandNumber, Theme.SmallIcon),
            Amount(Tinted(populationIcon), populationNumber, Theme.SmallIcon)
        );

    /// <summary>
    /// Adds the part to the tinted list and gives it back with its own type, so that it can be
    /// wrapped in the middle of the layout.
    /// </summary>
    T Tinted<T>(T part)
        where T : Graphic => part.Set(tinted.Add);
}
