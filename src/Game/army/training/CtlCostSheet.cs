namespace Halvereth.Game;

/// <summary>The totals of a training order: the resource, the time sand with any discount, and the room that it takes.</summary>
/// <param name="roomKey">The caption of the last line; null for an order that takes no room.</param>
public sealed class CtlCostSheet(string resource, string? roomKey, bool inRow = false) : Controller
{
    public readonly CostLine price = CostLine();
    public readonly CostLine timeSand = CostLine(caption: "Timesand");
    public readonly CostLine room = CostLine("iconHouse", roomKey is null ? (Caption?)null : roomKey);
    readonly Label timeSandOriginal = Note().OneLine();
    readonly Node timeSandStrike = StrikeLine();

    // The lines' parts under the names of the training screens: the resource, the time sand before and after its
    // discount with the line through the first, and the room.
    public Image resIconImage => price.Icon;
    public Label resNumberText => price.Value;
    public Image resCheckSignImage => price.Check;
    public Image timeSandIconImage => timeSand.Icon;
    public Image timeSandCheckSignImage => timeSand.Check;
    public Label timeSandNumberOriginalText => timeSandOriginal;
    public Node timeSandNumberDeleteLine => timeSandStrike;
    public Label timeSandNumberFinalText => timeSand.Value;
    public Label timeSandNumberText => timeSand.Value;
    public Image populationIconImage => room.Icon;
    public Label populationNumberText => room.Value;
    public Image populationCheckSignImage => room.Check;

    protected override Node View()
    {
        timeSand.Value.Parent?.Insert(2, timeSandOriginal.Holding(timeSandStrike));
        Node[] lines = roomKey is null ? [price, timeSand] : [price, timeSand, room];
        return (inRow ? Grid(lines.Length, lines) : Column(lines)).Gap(Theme.TightGap);
    }

    public void show(XSONObject sheet)
    {
        price.Icon.Sprite = u.getResourceIcon(resource);
        price.Caption.Text = u.getResourceShowName(resource);
        price.Show(sheet.Text("totalResourceCostStr"), sheet.Flag("resourceCheck"));

        bool isDiscounted = sheet.FlagOr("TSTrainBuffValid");
        bool isFree = isDiscounted && i.bm.getTSTrainBuff() == 0;
        timeSand.Icon.Sprite = isFree ? "frozenHourglass" : u.getResourceIcon("timeSand");
        string original = sheet.TextOr("totalTimeSandCostOriginalStr");
        (timeSandOriginal.Shown, timeSandOriginal.Text) = (isDiscounted, original);
        timeSand.Show(sheet.Text("totalTimeSandCostStr"), sheet.Flag("timeSandCheck"));

        if (roomKey is not null)
            room.Show(sheet.Text("totalPopulationCostStr"), sheet.Flag("populationCheck"));
    }
}
