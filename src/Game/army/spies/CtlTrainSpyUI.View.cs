namespace Halvereth.Game;

public sealed partial class CtlTrainSpyUI
{
    public readonly Slider slider = Slider();

    readonly Image unitIcon = new();
    readonly Bar held = Bar(Theme.Blue, height: 24);
    readonly Label marchCountdown = Note().Centered().OneLine();
    readonly Label trainCount = BigFigure().Centered().Width(Theme.Cell);
    readonly CtlCostSheet costs = new("material", "SpyPlaces");
    readonly Button marchBtn = Secondary("BtnMarchSpy");

    protected override Node View()
    {
        slider.Changed += _ => OnSliderChange();
        return Popup(
                Size.Wide,
                "BtnTrainSpy",
                Panes(spies(), Section("Training", Row(slider.Growing(), trainCount), costs.Build()).Growing()),
                ButtonRow(marchBtn.OnClick(startMarch), Primary("BtnTrain", new BtnDoTrainSpy(this)))
            )
            .WithCorner(new CtlHoldings("material", "timeSand").Build());
    }

    Node spies() =>
        Column(Picture(unitIcon, 280, 220, Theme.Dusk), held, marchCountdown).Gap(Theme.TightGap).Width(280);
}
