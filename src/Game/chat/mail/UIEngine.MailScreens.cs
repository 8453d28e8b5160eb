/*
 * Gives typed access to the mail screen, as a popup, and to both report details, as panels.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlMessageUI ctlMessageUI => popup<CtlMessageUI>();
    public Node messageUI => ctlMessageUI.Node;

    public CtlAttackReportUI ctlAttackReportUI => panel<CtlAttackReportUI>();
    public CtlDefenseReportUI ctlDefenseReportUI => panel<CtlDefenseReportUI>();
}
