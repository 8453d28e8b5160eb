namespace Halvereth.Game;

/// <summary>The craft page: one compound scroll from one copy of each of its components.</summary>
public sealed class CtlInventoryCraft(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public bool needUpdate;

    readonly RequirementList requirements = new();
    readonly Button craftButton = Primary("BtnCraft", new BtnInventoryDoCraft()).Named("DoCraft");

    public void refresh() => needUpdate = true;

    public void updateUI()
    {
        if (!needUpdate || ctlInventoryUI.activeItemType != "recipe" || !isOwnStock)
            return;
        copySelection();
        Requirement[] needs =
        [
            component(u.getScrollCraftCom1ID(itemIndex), u.getScrollCraftCom1CheckSign(itemIndex)),
            component(u.getScrollCraftCom2ID(itemIndex), u.getScrollCraftCom2CheckSign(itemIndex)),
            resourceNeeded("money", u.getScrollCraftResCount(itemIndex), u.getScrollCraftResCheckSign(itemIndex)),
            resourceNeeded(
                "timeSand",
                u.getScrollCraftTimeSandCount(itemIndex),
                u.getScrollCraftTimeSandCheckSign(itemIndex)
            ),
        ];
        requirements.show(needs);
        craftButton.Interactable = needs.All(need => need.Met);

        Requirement component(string id, string sign) => entryNeeded("scroll", id, u.getScrollCraftItemCount(id), sign);
    }

    protected override Node View() =>
        Column(requirements, Note("CraftNotice").Centered(), Spacer(), ButtonRow(craftButton.OnClick(refresh)));

    protected override void OnShown()
    {
        refresh();
        updateUI();
        ctlInventoryItem.itemLv = ctlInventoryUI.activeItemLv;
    }

    protected override void OnFrame(float dt)
    {
        updateUI();
        needUpdate = false;
    }
}
