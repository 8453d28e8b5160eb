namespace Halvereth.Game;

public sealed class BtnInventoryOpen(InventoryMode inventoryMode = InventoryMode.Player) : GameComponent
{
    protected override void OnClick()
    {
        u.ctlInventoryUI.mode = inventoryMode;
        u.setPopupUI(u.inventoryUI);
        u.unsetPopupButtons(false);
    }
}

/// <summary>Closes the detail panel.</summary>
public sealed class BtnInventoryPopupClose : GameComponent
{
    protected override void OnClick() => u.ctlInventoryUI.startDownAnimation();
}

/// <summary>Switches between the scrolls and the items.</summary>
public sealed class BtnInventorySwtich : GameComponent
{
    public bool isScroll;
    public bool isItem;

    protected override void OnCreated()
    {
        if (isScroll)
            u.ctlInventoryUI.activeScrollUI();
    }

    protected override void OnClick()
    {
        if (isScroll)
            u.ctlInventoryUI.activeScrollUI();
        if (isItem)
            u.ctlInventoryUI.activeItemUI();
        u.ctlInventoryUI.startDownAnimation();
    }
}

/// <summary>Leads from the inventory to a tab of the shop, or back.</summary>
public sealed class BtnJumpInventoryShopItem(Func<Node> targetUI, Func<Tab> tabContainer)
    : BtnJumpTab(targetUI, tabContainer);

/// <summary>The brotherhood's inventory opens only to members, and only once the server has given it its present form.</summary>
public sealed class CtlInventoryVersionCheck(Button broInventoryBtn) : GameComponent
{
    protected override void OnFrame(float dt)
    {
        if (i.enableFrameUpdate)
            broInventoryBtn.Interactable = i.isPlayerInBrotherhood() && i.d.brotherhood.HasField("inventoryV2");
    }
}

/// <summary>Activates the selected scroll and tells the answer.</summary>
public sealed class BtnInventoryDoActivate : GameComponent
{
    protected override void OnClick()
    {
        CtlInventoryUI inventory = u.ctlInventoryUI;
        if (!inventory.hasSelection)
            u.toastFailure("ScrollActivateFailed");
        else if (u.ctlInventoryActivate.request(inventory.activeItemType, inventory.activeItemIndex) is { } answer)
        {
            u.toast(
                answer.Text("des"),
                answer.At("res") is { IsBool: true, b: true } or { IsNumber: true, n: 1 } ? "green" : "red"
            );
            // The panels show the stock at once, not the stock from before the activation until it ends.
            u.refreshInventoryPanels();
        }
    }
}

public sealed class BtnInventoryDoUpgrade : GameComponent
{
    protected override void OnClick()
    {
        if (i.d.scrolls.Flag("upgrading"))
            return;
        var (type, index, level) = u.ctlInventoryUI.selection;
        if (u.ctlInventoryUI.hasSelection)
            i.scrollUpgrade(type, index, level);
        else
            u.toastFailure("ScrollUpgradeCant");
    }
}

public sealed class BtnScrollUpgradeFinishNow : GameComponent
{
    protected override void OnClick() =>
        i.gemRequestFinishScrollUpgrading("finishScrollUpgrading", LngManager.getText("GemRequestUpgrade"));
}

public sealed class BtnInventoryDoCraft : GameComponent
{
    protected override void OnClick()
    {
        if (u.ctlInventoryUI.hasSelection && i.scrollCraft(u.ctlInventoryUI.activeItemIndex, 1))
            u.toastSuccess("ScrollCraftSuccess");
        else
            u.toastFailure("ScrollCraftFailed");
    }
}
