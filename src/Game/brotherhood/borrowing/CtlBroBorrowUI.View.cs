/*
 * Lays out the borrowing popup and its rows, one for each unit type, and holds the controls that
 * the logic of both classes reads and writes. The popup creates the rows and passes itself to
 * them, so that a row can report its choice and have the others reset.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroBorrowUI
{
    readonly List<CtlBroBorrowUnit> rows = [];
    readonly Label hint = Text().Centered();
    readonly CostLine population = CostLine("iconHouse", "Population");
    /// <summary>
    /// Set only when View runs, so updateUI must not be called before that.
    /// </summary>
    Button borrowButton = null!;

    protected override Node View()
    {
        // View adds to the list without clearing it, so it has to run once for a screen; a second
        // run would double the rows.
        rows.AddRange(UnitTypes.All.Select(type => new CtlBroBorrowUnit(this, type)));
        return Popup(
            Size.Wide,
            "Borrow",
            hint,
            Grid(2, rows.Select(row => row.Build())).Gap(Theme.TightGap),
            Row(population.Growing(), Secondary("History", showHistory), borrowButton = Primary("BtnBorrow", borrow))
        );
    }
}

public sealed partial class CtlBroBorrowUnit
{
    readonly Image unitIcon = new();
    readonly Label unitName = new();
    readonly Image populationIcon = new("iconHouse");
    readonly Label populationNumber = Text();
    readonly Label countText = Figure();
    readonly Slider slider = Slider().Named(unitType + "BorrowSlider");
    readonly TextField input = NumberField().Named(unitType + "BorrowCount");

    /// <summary>What is greyed while the type is locked.</summary>
    Graphic[] tinted = [];

    protected override Node View()
    {
        var title = Pill(unitName, Theme.Violet);
        var card = CardRow(
            Picture(unitIcon, 112, 112),
            Column(
                    title,
                    Row(Amount(populationIcon, populationNumber, Theme.SmallIcon), Spacer(), countText),
                    Row(slider.Growing(), input)
                )
                .Gap(Theme.TightGap)
                .Growing()
        );
        // The unit's picture is left out because showBroUnit tints it together with choosing its
        // sprite.
        tinted = [card, title, populationIcon];
        return card;
    }
}
