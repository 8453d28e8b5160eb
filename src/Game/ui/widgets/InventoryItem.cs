namespace Halvereth.Game;

/// <summary>A plain cell for one item: its icon, name and count. Whoever builds it fills them.</summary>
public sealed class InventoryItem(string itemType, string itemID) : Controller
{
    public readonly Image itemIcon_img = Icon(null, Theme.LargeIcon).Named("Icon");
    public readonly Label itemName_text = Text().Centered().Named("Name");
    public readonly Label itemCount_text = Figure().Centered().Named("Count");

    public string itemType { get; } = itemType;
    public string itemID { get; } = itemID;

    protected override Node View() => Card(itemIcon_img, itemName_text, itemCount_text);
}
