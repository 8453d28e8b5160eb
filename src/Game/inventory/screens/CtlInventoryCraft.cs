namespace Halvereth.Game;

/// <summary>The craft page: one compound scroll from one copy of each of its components.</summary>
public sealed class CtlInventoryCraft(CtlInventoryItem mainCell) : InventoryPage(mainCell)
{
    public bool needUpdate;

    // The scrolls of the two components.
    public string com1ID = "";
    public string com2ID = "";

    CtlInventoryItem mainInventoryItem => ctlInventoryItem;

    readonly RequirementList requirements = new();
    readonly Button craftButton = Primary("BtnCraft", new BtnInventoryDoCraft()).Named("DoCraft");

    /// <summary>A page reaches the rules and the inventory from its construction, so it has nothing to find.</summary>
    public void initVars() { }

    /// <summary>The craft button raises it too, so that the counts follow a craft.</summary>
    public void refresh() => needUpdate = true;

    public void updateUI()
    {
        initVars();
        if (!needUpdate || ctlInventoryUI.activeItemType != "recipe" || !isOwnStock)
            return;
        copySelection();
        (com1ID, com2ID) = (u.getScrollCraftCom1ID(itemIndex), u.getScrollCraftCom2ID(itemIndex));
        Requirement[] needs =
        [
            component(com1ID, u.getScrollCraftCom1CheckSign(itemIndex)),
            component(com2ID, u.getScrollCraftCom2CheckSign(itemIndex)),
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
        mainInventoryItem.itemLv = ctlInventoryUI.activeItemLv;
    }

    protected override void OnFrame(float dt)
    {
        updateUI();
        needUpdate = false;
    }
}
