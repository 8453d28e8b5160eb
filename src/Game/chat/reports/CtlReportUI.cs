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
    readonly Dictionary<(ReportSide, string), CtlReportUnit> unitRowOf = [];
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

    /// <summary>The title of a side's panel: the name of its player.</summary>
    protected Label sideTitle(ReportSide side) => sideTitles.First(entry => entry.Side == side).Title;

    // The unit rows of the attacker's panel, then their twins of the defender's.
    public CtlReportUnit lightInfantry => unitRowOf[(ReportSide.Attacker, "lightInfantry")];
    public CtlReportUnit heavyInfantry => unitRowOf[(ReportSide.Attacker, "heavyInfantry")];
    public CtlReportUnit cavalry => unitRowOf[(ReportSide.Attacker, "cavalry")];
    public CtlReportUnit longRange => unitRowOf[(ReportSide.Attacker, "longRange")];
    public CtlReportUnit airForce => unitRowOf[(ReportSide.Attacker, "airForce")];
    public CtlReportUnit navy => unitRowOf[(ReportSide.Attacker, "navy")];
    public CtlReportUnit broArmy => unitRowOf[(ReportSide.Attacker, CtlReportUnit.BroArmy)];
    public CtlReportUnit lightInfantry2 => unitRowOf[(ReportSide.Defender, "lightInfantry")];
    public CtlReportUnit heavyInfantry2 => unitRowOf[(ReportSide.Defender, "heavyInfantry")];
    public CtlReportUnit cavalry2 => unitRowOf[(ReportSide.Defender, "cavalry")];
    public CtlReportUnit longRange2 => unitRowOf[(ReportSide.Defender, "longRange")];
    public CtlReportUnit airForce2 => unitRowOf[(ReportSide.Defender, "airForce")];
    public CtlReportUnit navy2 => unitRowOf[(ReportSide.Defender, "navy")];
    public CtlReportUnit broArmy2 => unitRowOf[(ReportSide.Defender, CtlReportUnit.BroArmy)];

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
        Node borrowed = madeRow(side, CtlReportUnit.BroArmy);
        broArmyRows.Add(borrowed);
        return [.. UnitTypes.All.Select(type => madeRow(side, type)), borrowed];
    }

    Node madeRow(ReportSide side, string key) => (unitRowOf[(side, key)] = unitRow(side, key)).Build();

    IEnumerable<Node> buffRows(ReportSide side) => UnitTypes.All.Select(type => buffRow(side, type).Build());
}
