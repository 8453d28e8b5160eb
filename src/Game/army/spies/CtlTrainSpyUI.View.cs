/*
 * Lays out the spy training popup and wires its inputs to the logic in the other half of the
 * class. Slider movement goes to OnSliderChange and the march button to startMarch, while the
 * train button carries a BtnDoTrainSpy that reads this screen's state. The labels, bar and icon
 * are fields because updateUI rewrites them each frame.
 */
namespace Halvereth.Game;

public sealed partial class CtlTrainSpyUI
{
    public readonly Slider slider = Slider();

    readonly Image unitIcon = new();
    readonly Bar held = Bar(Theme.Blue, height: 24);
    readonly Label marchCountdown = Note().Centered().OneLine();
    readonly Label trainCount = BigFigure().Centered().Width(Theme.Cell);
    /// <summary>
    /// A non-null second argument makes the sheet include its room line, captioned with that key.
    /// </summary>
    readonly CtlCostSheet costs = new("material", "SpyPlaces");
    readonly Button marchBtn = Secondary("BtnMarchSpy");
    readonly Button trainBtn = Primary("BtnTrain");
    readonly Caption trainingCaption = "Training";

    public Image unitIconImage => unitIcon;
    public Label trainCountText => trainCount;
    public CtlCostSheet totals => costs;
    public Button marchBtnCtl => marchBtn;
    public Button marchBtnImage => marchBtn;
    public Label marchTitleText => marchBtn.Find<Label>()!;
    public Label marchTitle => marchTitleText;
    public Label btnTrainTitleText => trainBtn.Find<Label>()!;
    public Label btnTrainTitle => btnTrainTitleText;
    public Label trainingTitleText => trainingCaption.Label;
    public Label trainingTitle => trainingTitleText;

    protected override Node View()
    {
        // The handler only stores the slider's position; count and costs follow at the next
        // updateUI.
        slider.Changed += _ => OnSliderChange();
        return Popup(
                Size.Wide,
                "BtnTrainSpy",
                Panes(spies(), Section(trainingCaption, Row(slider.Growing(), trainCount), costs.Build()).Growing()),
                ButtonRow(marchBtn.OnClick(startMarch), trainBtn.With(new BtnDoTrainSpy(this)))
            )
            .WithCorner(new CtlHoldings("material", "timeSand").Build());
    }

    Node spies() =>
        Column(Picture(unitIcon, 280, 220, Theme.Dusk), held, marchCountdown).Gap(Theme.TightGap).Width(280);
}
