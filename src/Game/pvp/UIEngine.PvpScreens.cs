/*
 * Gives the arena, ranking, honor and expedition screens a typed property, and mostly a second one
 * for the Node that setPopupUI takes. Nothing is stored here: each access asks popup or panel
 * again.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlArenaMatchUI ctlArenaMatchUI => popup<CtlArenaMatchUI>();
    public Node arenaMatchUI => ctlArenaMatchUI.Node;
    public CtlArenaUI ctlArenaUI => popup<CtlArenaUI>();
    public Node arenaUI => ctlArenaUI.Node;
    public CtlRankUI ctlRankUI => popup<CtlRankUI>();
    public Node rankUI => ctlRankUI.Node;
    public Node honorStagesUI => popup<CtlHonorStageUI>().Node;
    public CtlExpeditionUI ctlExpeditionUI => popup<CtlExpeditionUI>();
    public Node expeditionUI => ctlExpeditionUI.Node;

    // A panel, because another popup would take the expedition's place and end its run.
    public CtlExpeditionTrainUI ctlExpeditionTrainUI => panel<CtlExpeditionTrainUI>();
    public Node expeditionTrainUI => ctlExpeditionTrainUI.Node;
}
