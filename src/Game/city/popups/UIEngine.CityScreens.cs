/*
 * Gives access to the city's popup controllers and their nodes. Every read goes through popup, or
 * guideOverlay for the tutorial, and the node properties yield what setPopupUI takes.
 */
namespace Halvereth.Game;

// The city's screens.
public sealed partial class UIEngine
{
    public CtlShopBuilding ctlShopBuilding => popup<CtlShopBuilding>();
    public Node popupShopBuilding => ctlShopBuilding.Node;
    public CtlBuildingPopupButtons ctlBuildingPopupButtons => popup<CtlBuildingPopupButtons>();
    public Node buildingPopupButtons => ctlBuildingPopupButtons.Node;
    public Node buildingInfoUI => popup<CtlBuildingPopupInfo>().Node;
    public Node buildingUpgradeUI => popup<CtlBuildingPopupUpgrade>().Node;
    public Node tutorialUI => guideOverlay<CtlTutorialUI>().Node;
}
