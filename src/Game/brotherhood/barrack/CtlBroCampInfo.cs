/*
 * Shows the barrack's level and two population bars beside a grid with one card for each unit
 * type. The camp and its cards are separate controllers that share no fields: each asks the UI
 * engine for its own values when shown and again on each frame. Units trained in the neighbouring
 * tab therefore appear here without any call between the tabs.
 */
namespace Halvereth.Game;

/// <summary>How full the brotherhood's barrack is, and with what.</summary>
public sealed class CtlBroCampInfo : Controller
{
    readonly Image buildingIcon = new();
    readonly Label buildingDesc = Note();
    readonly Label buildingName = Heading();
    readonly Label buildingLv = Figure();
    readonly Image populationIcon = Icon();
    readonly Label populationMax = Figure();
    readonly Label populationMaxTitle = Strong("Max");
    readonly Bar populationProcess = Bar(Theme.Sky);
    readonly Image populationIcon2 = Icon();
    readonly Label populationCurrent = Figure();
    readonly Label populationCurrentTitle = Strong("Current");
    readonly Bar populationCurrentPercent = Bar();

    public void updateUI() => showCampInfo();

    public void showCampInfo()
    {
        buildingIcon.Sprite = u.getBrotherhoodIconImage();
        buildingDesc.Text = "";
        buildingLv.Text = u.getBroBarrackLv();
        buildingName.Text = LngManager.getText("BroBarrack");
        // Both bars count population, so they share one icon.
        populationIcon.Sprite = populationIcon2.Sprite = u.getResourceIcon("population");
        // The first bar takes its text and fill from the queries for the highest level, the second
        // from those for the current level.
        populationMax.Text = u.getBroMaxLvPopulationDesc();
        populationProcess.Fill = u.getBroMaxLvPopulationProcess();
        populationCurrent.Text = u.getBroCurretnLvPopulationDesc();
        populationCurrentPercent.Fill = u.getBroCurretnLvPopulationProcess();
    }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        Panes(
            Column(
                    Picture(buildingIcon, 340, 250, Theme.Dusk),
                    Row(buildingName.Growing(), buildingLv),
                    buildingDesc,
                    Population(populationIcon, populationMaxTitle, populationMax, populationProcess),
                    Population(populationIcon2, populationCurrentTitle, populationCurrent, populationCurrentPercent)
                )
                .Gap(Theme.WideGap)
                .Width(340),
            Grid(3, UnitTypes.All.Select(type => new CtlBroCampUnitItem(type).Build())).Growing()
        );

    /// <summary>
    /// Sets an icon beside a captioned bar; the caller keeps the label and bar it passes in, to
    /// refill them later.
    /// </summary>
    static Node Population(Image icon, Label caption, Label value, Bar bar) =>
        Row(icon, StatBar(caption, value, bar).Growing());
}

/// <summary>
/// One card of the camp grid. A locked type keeps its type name, picture and number, but its panels
/// are greyed and its name reads "?".
/// </summary>
public sealed class CtlBroCampUnitItem(string unitType) : Controller
{
    readonly Image unitIcon = new();
    readonly Label unitTypeOjb = Note().Centered().OneLine();
    readonly Label unitName = new();
    readonly Label unitNumber = Figure().Centered();
    readonly Panel unitBG = Card();
    /// <summary>
    /// Assigned in View, since a field initializer cannot refer to unitName; null until then.
    /// </summary>
    Panel? textBG;

    public void updateUI()
    {
        bool isUnlocked = u.isBroUnitTypeUnlocked(unitType);
        // White is set as well as grey, so that a card regains its colours once the type is
        // unlocked.
        foreach (var background in Node.FindAll<Panel>())
            background.Tint = isUnlocked ? Color.White : Color.Unavailable;
        u.showBroUnit(unitIcon, unitType);
        unitTypeOjb.Text = u.getUnitTypeShowName(unitType);
        unitName.Text = isUnlocked ? u.getBroCurrentUnitShowNameByType(unitType) : "?";
        unitNumber.Text = u.getBroUnitOwnedByType(unitType);
    }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        unitBG.Holding(unitTypeOjb, Picture(unitIcon, 170, 136), textBG = Pill(unitName, Theme.Violet), unitNumber);
}
