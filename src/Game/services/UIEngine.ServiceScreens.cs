/*
 * Reaches the share, review and translation screens by controller type, through panel or popup;
 * the Node properties expose just the screen's node.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public Node shareStartUI => panel<CtlShareUI>().Node;
    public Node ProtraitMask => panel<CtlProtraitMask>().Node;
    public CtlShareEditor ctlShareEditor => panel<CtlShareEditor>();

    public Node reviewStartUI => panel<CtlReviewUI>().Node;

    public CtlTranslationUI ctlTranslationUI => popup<CtlTranslationUI>();
    public Node translationUI => ctlTranslationUI.Node;
}
