/*
 * Lays out the deploy screen: a popup with one row for each unit type, and the illusion panel
 * stacked with it. The labels get their text from updateUI and illusionSliderChange in the class's
 * other half, and the buttons call deploy, illusionDo and illusionSkip there.
 */
namespace Halvereth.Game;

public sealed partial class CtlWWDeployUI
{
    const float CountdownWidth = 110;

    readonly Label title = new();
    readonly Label troopNotice = Text();
    readonly Label timeSandHeld = Figure().OnDark();
    readonly Label tsNumber = Figure();
    readonly Image tsCheck = Icon(null, Theme.SmallIcon);
    readonly Label countdown = Figure();
    readonly Label deployButtonTitle = new(name: "Send");
    readonly Label illusionMulti = BigFigure();
    readonly CostLine illusionCost = CostLine("iconGem", "Gem");
    readonly Label gemsHeld = Figure().OnDark();

    /// <summary>
    /// Made once and kept, so the rows that initVars resets and updateUI shows or hides are the
    /// ones placed in the popup.
    /// </summary>
    List<CtlWWDeployUnit> unitRows => field ??= [.. UnitTypes.All.Select(type => new CtlWWDeployUnit(this, type))];
    Button deployButton => field ??= Danger(deployButtonTitle, deploy);
    Button illusionYes => field ??= Primary("Sure", illusionDo).Colored(Theme.Violet);
    /// <summary>
    /// The handler is attached as the slider is made, so it is subscribed just once.
    /// </summary>
    Slider illusionSlider =>
        field ??= Slider().Named("Illusions").Set(slider => slider.Changed += _ => illusionSliderChange());
    Node illusionUI => field ??= illusionPanel().Hidden();

    protected override Node View() =>
        Stack(
            Popup(
                    Size.Wide,
                    title,
                    Row(troopNotice, Note("WWTroopsStay").Right().Growing()),
                    Grid(2, unitRows.Select(row => row.Build())),
                    Row(
                        Strip(Amount(u.getResourceIcon("timeSand"), tsNumber), tsCheck),
                        Strip(Amount("iconClock", countdown.Width(CountdownWidth))),
                        Spacer(),
                        deployButton
                    )
                )
                .WithCorner(RoundPlate(Icon("Hourglass", Theme.SmallIcon), timeSandHeld)),
            illusionUI
        );

    /// <summary>
    /// Closing the panel only hides it: nothing is paid or sent, and the chosen counts stay in
    /// tmpUnits. Skipping, in contrast, deploys without illusions.
    /// </summary>
    Popup illusionPanel() =>
        Popup(
                Size.Dialog,
                "WWIllusion",
                Paragraph("WWIllusionHint"),
                Middle(Icon("iconIllusion", Theme.Cell), illusionMulti),
                illusionSlider,
                illusionCost,
                ButtonRow(Secondary("BtnSkip", illusionSkip), illusionYes)
            )
            .WithCorner(RoundPlate(Icon("iconGem", Theme.SmallIcon), gemsHeld))
            .OnClose(() => illusionUI.Hide());
}
