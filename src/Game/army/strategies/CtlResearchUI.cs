namespace Halvereth.Game;

/// <summary>The research screen.</summary>
public sealed class CtlResearchUI : ScreenController
{
    readonly Caption strategyTitle = "Strategy";

    public Label strategyTitleText => strategyTitle.Label;

    protected override Node View() =>
        Popup(Size.Full, strategyTitle, Note("StrategyHint").Centered(), new CtlStrategyUI().Build())
            .WithCorner(new CtlHoldings("material", "civilizationRes").Build());

    /// <summary>Nothing to look up: the screen's parts are bound when it is built, and its title keeps its text.</summary>
    public void initVars() { }

    protected override void OnShown() => initVars();
}

/// <summary>The list of the ten strategies.</summary>
public sealed class CtlStrategyUI : Controller
{
    /// <summary>Bound to nothing; the list has no field to edit.</summary>
    public void OnEndEdit() { }

    protected override Node View() =>
        ScrollList(null, columns: 2)
            .Set(list => list.Content.Holding(Army.StrategyNames.Select(key => new CtlStrategyItem(key).Build())));
}
