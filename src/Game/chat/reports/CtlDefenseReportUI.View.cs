/*
 * Builds the defense details as one summary column beside the army and buff tabs of the base
 * class. The column always contains every strip and button. The other half of the class decides
 * for each report which of the optional ones are visible and what they say.
 */
namespace Halvereth.Game;

public sealed partial class CtlDefenseReportUI
{
    readonly Label result = BigFigure().Centered();
    /// <summary>
    /// Stands in for the loot: visible just when no loot entry is.
    /// </summary>
    readonly Label nothingLost = Text("NothingLooted");
    readonly Button broRevenge = Danger("BroWanted").WithIcon("iconBrotherhood");
    /// <summary>
    /// Visible only for a "target" battle flagged isBroRevenge; while it is hidden, its icon and
    /// name keep their earlier values.
    /// </summary>
    readonly Node broRevengePanel = Strip();
    readonly Image broRevengeIcon = Icon();
    readonly Label broRevengeName = Strong().Literal();
    readonly Node councilBuffPanel = Strip();
    readonly Label councilBuffNr = Text();
    readonly Caption title = "DefenseReport";

    /// <summary>The council's picture is the screen's own.</summary>
    public readonly Image councilBuffIcon = Icon("iconCouncil");

    public Label defenseReportTitle => title.Label;
    public Label attackerUnitLostTitle => sideTitle(ReportSide.Attacker);
    public Label defenseUnitLostTitle => sideTitle(ReportSide.Defender);
    public Label broRevengeTitle => broRevenge.Find<Label>()!;

    protected override Node View() =>
        detailsOf(
            title,
            Column(
                    Card(result, Middle(honorObj), msgContent),
                    broRevengePanel.Holding(broRevengeIcon, broRevengeName.Growing()),
                    councilBuffPanel.Holding(councilBuffIcon, councilBuffNr.Growing()),
                    Section("LootLostTitle", loot, nothingLost),
                    Spacer(),
                    Note("MaxDefenseNotice").Centered(),
                    broRevenge.OnClick(broRevengeRequest)
                )
                .Gap(8)
        );
}
