/*
 * Gives the client's other code one property for each brotherhood screen, as a controller, as its
 * root node, or as both. The properties hold no state: each access goes through popup<T>(),
 * panel<T>() or another property here. Screens that are parts of a larger one are reached through
 * the controller that owns them.
 */
namespace Halvereth.Game;

public sealed partial class UIEngine
{
    public Node broInitUI => popup<CtlBroInitUI>().Node;

    public CtlBroCreateUI ctlBroCreateUI => popup<CtlBroCreateUI>();
    public Node broCreateUI => ctlBroCreateUI.Node;

    public CtlBroJoinUI ctlBroJoinUI => popup<CtlBroJoinUI>();
    public Node broJoinUI => ctlBroJoinUI.Node;

    public CtlBroInfoUI ctlBroInfoUI => popup<CtlBroInfoUI>();
    public Node broInfoUI => ctlBroInfoUI.Node;
    /// <summary>
    /// The applicants, wanted and hall nodes belong to CtlBroInfoUI, so reading one goes through
    /// that popup.
    /// </summary>
    public Node broApplicantsUI => ctlBroInfoUI.applicants.Node;

    public Node broAnnounceUI => panel<CtlBroAnnounceUI>().Node;

    public CtlBroManageUI ctlBroManageUI => panel<CtlBroManageUI>();
    public Node broManageUI => ctlBroManageUI.Node;

    public CtlDonationUI ctlDonationUI => popup<CtlDonationUI>();
    public Node donationUI => ctlDonationUI.Node;

    public CtlBroBarrackUI ctlBroBarrackUI => popup<CtlBroBarrackUI>();
    public Node broBarrackUI => ctlBroBarrackUI.Node;
    /// <summary>
    /// The training tab's node, taken from the barrack popup that owns it.
    /// </summary>
    public Node broTrainUI => ctlBroBarrackUI.training.Node;

    public CtlBroBorrowUI ctlBroBorrowUI => panel<CtlBroBorrowUI>();
    public Node broBorrowUI => ctlBroBorrowUI.Node;
    public Node broBorrowHistoryUI => panel<CtlBroBorrowHistory>().Node;

    public Node broBuffUI => popup<CtlBroBuffUI>().Node;

    public Node broWarUI => popup<CtlBroWarUI>().Node;

    public CtlBroWantedUI ctlBroWantedUI => ctlBroInfoUI.wanted;
    public Node broWantedUI => ctlBroWantedUI.Node;
    public Node broHallUI => ctlBroInfoUI.hall.Node;

    /// <summary>The brotherhood's scrolls are a mode of the inventory screen.</summary>
    public Node broInventoryUI => inventoryUI;
}
