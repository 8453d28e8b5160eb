namespace Halvereth.Game;

/// <summary>The base of a report's details: the outcome at the left, both armies at the right.</summary>
public abstract class CtlReportUI : ScreenController
{
    const float SummaryWidth = 330;

    protected readonly ReportHonor honorObj = new();
    protected readonly Label msgContent = Text().Centered();
    protected readonly ResourceAmounts loot = ReportLoot.amounts(Layout.Column);

    readonly List<(Label Title, ReportSide Side)> sideTitles = [];
    readonly List<Node> broArmyRows = [];
    Tabs? tabs;

    /// <summary>The report that the mail screen has chosen, unless it is gone.</summary>
    public abstract XSONObject? report { get; }

    protected override void OnShown()
    {
        tabs?.Select(0);
        manualUpdate();
    }

    public void manualUpdate()
    {
        if (report is not { } shown)
        {
            Node.Hide();
            return;
        }
        foreach (var (title, side) in sideTitles)
            title.Text = shown.TextOr(side.Name);
        show(shown);
        // Each hides itself again if its side had borrowed no units.
        broArmyRows.ForEach(row => row.Show());
    }

    protected abstract void show(XSONObject shown);

    protected Node detailsOf(Caption title, Node summary, params (Tab, Node)[] morePages)
    {
        tabs = Tabs([
            (Tab("ReportArmies", "iconBattle"), bothSides(unitRows)),
            (Tab("UnitItemBuffs", "upIcon"), bothSides(buffRows)),
            .. morePages,
        ]);
        return Popup(Size.Full, title, Panes(summary.Width(SummaryWidth), tabs));
    }

    Node bothSides(Func<ReportSide, IEnumerable<Node>> rowsOf) =>
        Grid(
            2,
            sidePanel(ReportSide.Attacker, "IconDamage", rowsOf),
            sidePanel(ReportSide.Defender, "iconShield", rowsOf)
        );

    Node sidePanel(ReportSide side, string icon, Func<ReportSide, IEnumerable<Node>> rowsOf)
    {
        Label title = Heading().Literal().OneLine();
        sideTitles.Add((title, side));
        return Column(Amount(icon, title)).Holding(rowsOf(side)).Gap(Theme.TightGap);
    }

    /// <summary>A row of this kind of report for one side and a unit type, or <see cref="CtlReportUnit.BroArmy"/>.</summary>
    protected abstract CtlReportUnit unitRow(ReportSide side, string key);

    protected abstract CtlReportBuff buffRow(ReportSide side, string unitType);

    IEnumerable<Node> unitRows(ReportSide side)
    {
        Node borrowed = unitRow(side, CtlReportUnit.BroArmy).Build();
        broArmyRows.Add(borrowed);
        return [.. UnitTypes.All.Select(type => unitRow(side, type).Build()), borrowed];
    }

    IEnumerable<Node> buffRows(ReportSide side) => UnitTypes.All.Select(type => buffRow(side, type).Build());
}
