/*
 * Resolves the council popup and its three panels by controller type; councilUI is the Node of
 * ctlCouncilUI.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlCouncilUI ctlCouncilUI => popup<CtlCouncilUI>();
    public Node councilUI => ctlCouncilUI.Node;

    public Node councilRespectUI => panel<CtlCouncilPayRespect>().Node;
    public Node councilDonateUI => panel<CtlCouncilDonateCiv>().Node;
    public Node councilHistoryUI => panel<CtlCouncilHistoryUI>().Node;
}
