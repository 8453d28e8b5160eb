namespace Halvereth.Game;

/// <summary>How full the brotherhood's barrack is, and with what.</summary>
public sealed class CtlBroCampInfo : Controller
{
    readonly Image buildingIcon = new();
    readonly Label buildingLv = Figure();
    readonly Label populationMax = Figure();
    readonly Bar populationProcess = Bar(Theme.Sky);
    readonly Label populationCurrent = Figure();
    readonly Bar populationCurrentPercent = Bar();

    public void updateUI() => showCampInfo();

    public void showCampInfo()
    {
        buildingIcon.Sprite = u.getBrotherhoodIconImage();
        buildingLv.Text = u.getBroBarrackLv();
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
                    Row(Heading("BroBarrack").Growing(), buildingLv),
                    Population("Max", populationMax, populationProcess),
                    Population("Current", populationCurrent, populationCurrentPercent)
                )
                .Gap(Theme.WideGap)
                .Width(340),
            Grid(3, UnitTypes.All.Select(type => new CtlBroCampUnitItem(type).Build())).Growing()
        );

    static Node Population(string caption, Label value, Bar bar) =>
        Row(Icon("iconHouse"), StatBar(caption, value, bar).Growing());
}

public sealed class CtlBroCampUnitItem(string unitType) : Controller
{
    readonly Image unitIcon = new();
    readonly Label unitTypeOjb = Note().Centered().OneLine();
    readonly Label unitName = new();
    readonly Label unitNumber = Figure().Centered();
    readonly Panel unitBG = Card();

    public void updateUI()
    {
        bool isUnlocked = u.isBroUnitTypeUnlocked(unitType);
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
        unitBG.Holding(unitTypeOjb, Picture(unitIcon, 170, 136), Pill(unitName, Theme.Violet), unitNumber);
}
