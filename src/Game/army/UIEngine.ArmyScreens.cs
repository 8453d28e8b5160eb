/*
 * Gives access to the barrack, research and spy popups, as controller or as node, by asking popup
 * for the controller on each read; the training panel is reached through the barrack's controller,
 * which owns it.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public CtlBarrackTrain ctlBarrackUI => popup<CtlBarrackTrain>();
    public Node barrackTrainUI => ctlBarrackUI.Node;

    public CtlTrainUI ctlTrainUI => ctlBarrackUI.ctlTrainUI;
    public Node trainUI => ctlTrainUI.Node;

    public CtlResearchUI ctlResearchUI => popup<CtlResearchUI>();
    public Node researchUI => ctlResearchUI.Node;

    public CtlTrainSpyUI ctlTrainSpyUI => popup<CtlTrainSpyUI>();
    public Node trainSpyUI => ctlTrainSpyUI.Node;

    public CtlSpyAttack ctlSpyAttack => popup<CtlSpyAttack>();
    public Node marchSpyUI => ctlSpyAttack.Node;
}
