namespace Halvereth.Game;

/// <summary>The barrack's popup: training, the units' attributes, and their bought boosts.</summary>
public sealed class CtlBarrackTrain : ScreenController
{
    public readonly CtlTrainUI ctlTrainUI = new();

    Tabs? tabs;

    /// <summary>The screen's title, and the caption of the units' information.</summary>
    public readonly Label trainTitle = new(name: "TrainUnits");
    public readonly Label infoTitle = new(name: "UnitsInfo");

    /// <summary>Sets the two titles; the labels come with the view.</summary>
    public void initVars()
    {
        writeTexts((trainTitle, "TrainUnits"), (infoTitle, "UnitsInfo"));
    }

    protected override Node View()
    {
        tabs = Tabs(
            (ctlTrainUI.trainingTitle = Tab("Training", "iconPower"), ctlTrainUI.Build()),
            (Tab(infoTitle, "iconInfo"), new CtlUnitInfoUI().Build()),
            (Tab("UnitItemBuffs", "upIcon"), Grid(2, UnitTypes.All.Select(type => new CtlUnitBuffItem(type).Build())))
        );
        return Popup(Size.Full, trainTitle, tabs).WithCorner(new CtlHoldings("money", "timeSand").Build());
    }

    protected override void OnShown()
    {
        initVars();
        tabs?.Select(0);
    }
}
