namespace Halvereth.Game;

// The inventory and the panel that opens over it.
public sealed partial class UIEngine
{
    public CtlInventoryUI ctlInventoryUI => popup<CtlInventoryUI>();
    public Node inventoryUI => ctlInventoryUI.Node;
    public CtlInventoryOperate ctlInventoryOperate => panel<CtlInventoryOperate>();
    public Node inventoryOperateUI => ctlInventoryOperate.Node;
    public CtlInventoryActivate ctlInventoryActivate => ctlInventoryOperate.ctlInventoryActivate;
    public Node inventoryActivateUI => ctlInventoryActivate.Node;
    public Tab shopInventoryTab => ctlInventoryUI.shopItemTab;

    public void jumpToShopInventory()
    {
        // The player's own boxes: left on the brotherhood's stock, the screen would show that instead.
        ctlInventoryUI.mode = InventoryMode.Player;
        shopInventoryTab.Get<CtlMutexElement>().select();
        setPopupUI(inventoryUI);
    }

    /// <summary>A closed panel needs no telling: it refreshes when it is shown.</summary>
    public void refreshInventoryPanels()
    {
        if (!isShowing<CtlInventoryOperate>())
            return;
        ctlInventoryOperate.refresh();
        ctlInventoryActivate.refresh();
    }
}
