namespace Halvereth.Game;

/// <summary>The barrack's popup: training, the units' attributes, and their bought boosts.</summary>
public sealed class CtlBarrackTrain : ScreenController
{
    public readonly CtlTrainUI ctlTrainUI = new();

    Tabs? tabs;

    protected override Node View()
    {
        tabs = Tabs(
            (ctlTrainUI.trainingTitle = Tab("Training", "iconPower"), ctlTrainUI.Build()),
            (Tab("UnitsInfo", "iconInfo"), new CtlUnitInfoUI().Build()),
            (Tab("UnitItemBuffs", "upIcon"), Grid(2, UnitTypes.All.Select(type => new CtlUnitBuffItem(type).Build())))
        );
        return Popup(Size.Full, "TrainUnits", tabs).WithCorner(new CtlHoldings("money", "timeSand").Build());
    }

    protected override void OnShown() => tabs?.Select(0);
}
