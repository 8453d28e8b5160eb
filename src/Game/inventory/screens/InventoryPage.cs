namespace Halvereth.Game;

/// <summary>Whose stock the inventory shows.</summary>
public enum InventoryMode
{
    Player,
    Brotherhood,
}

/// <summary>A page of the detail panel. Each works on the entry that is selected in the inventory.</summary>
public abstract class InventoryPage(CtlInventoryItem mainCell) : Controller
{
    public string itemType = "";
    public string itemIndex = "";
    public int itemLv = 1;

    /// <summary>The cell at the head of the panel, which all its pages share.</summary>
    protected CtlInventoryItem ctlInventoryItem => mainCell;

    protected CtlInventoryUI ctlInventoryUI => u.ctlInventoryUI;

    protected bool isOwnStock => ctlInventoryUI.mode == InventoryMode.Player;

    protected void copySelection() => (itemType, itemIndex, itemLv) = ctlInventoryUI.selection;

    protected Requirement entryNeeded(string type, string id, string amount, string sign, Func<string>? held = null) =>
        new(u.getInventoryItemSprite(type, id), u.getInventoryItemName(type, id), amount, sign, held);

    protected Requirement resourceNeeded(string resource, string amount, string sign) =>
        new(
            u.getResourceIcon(resource),
            u.getResourceShowName(resource),
            amount,
            sign,
            isOwnStock ? () => u.getStock(resource) : () => u.getNumberText(i.d.brotherhood.NumOr(resource))
        );

    /// <summary>Fills a page that has one thing to say, such as a wait or a limit.</summary>
    protected static Node Proclamation(string icon, Label message, params IEnumerable<Node?> more) =>
        Well(Icon(icon, 96), message.Centered()).Holding(more).Justify(Justify.Center).Gap(Theme.Gap).Growing();
}
