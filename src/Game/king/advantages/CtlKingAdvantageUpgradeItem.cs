namespace Halvereth.Game;

/// <summary>One requirement of an attribute's next level, with what the player has of it.</summary>
/// <param name="itemType">"palace", "sceptre" or "item1" to "item3" for the main attribute; "attach" for the other.</param>
public sealed class CtlKingAdvantageUpgradeItem(string itemType) : Controller
{
    readonly ItemCell cell = ItemCell(size: 40);
    readonly Label count = Strong();
    readonly Label held = Note().OneLine();
    readonly Image check = Icon(null, Theme.SmallIcon);

    public void updateUI(string type, string advantageID)
    {
        string targetQuality = i.getKingAdvantageMainAttrNextQuality(type, advantageID);
        bool met = itemType switch
        {
            "palace" => showPalace(type, advantageID),
            DataEngine.Sceptre => showSceptres(type, advantageID, targetQuality),
            "attach" => showRareItem(type, advantageID),
            _ => showMaterial(type, advantageID, targetQuality, itemIndex: itemType["item".Length..]),
        };
        check.Sprite = met ? "button-ok" : "button-no";
        held.Color = met ? Theme.InkSoft : Theme.Bad;
    }

    protected override Node View() => Strip(cell, count.Growing(), held, check).Padding(new(Theme.TightGap, 1));

    bool showPalace(string type, string advantageID)
    {
        int lv = i.getKingAdvantageMainAttrUpgradePalace(type, advantageID);
        cell.Show(u.getBuildingSprite("Palace", lv)).Frame.Hide();
        cell.Icon.Fit = ImageFit.Subject;
        count.Text = $"{u.getBuildingNameByType("Palace")} Lv. {lv}";
        return i.checkKingAdvantageMainAttrPalace(type, advantageID);
    }

    bool showSceptres(string type, string advantageID, string quality)
    {
        int needed = i.getKingAdvantageMainAttrNeedSceptreNumber(type, advantageID);
        showStack(DataEngine.Sceptre, DataEngine.Sceptre, quality, needed);
        return i.checkKingAdvantageMainAttrSceptre(type, advantageID);
    }

    bool showMaterial(string type, string advantageID, string quality, string itemIndex)
    {
        string itemKey = i.getKingAdvantageMainAttrNeedItemID(type, advantageID, itemIndex);
        showStack(type, itemKey, quality, i.getKingAdvantageMainAttrNeedItemNumber(type, advantageID, itemIndex));
        return i.checkKingAdvantageMainAttrItem(type, advantageID, itemIndex);
    }

    bool showRareItem(string type, string advantageID)
    {
        string itemKey = i.getKingAdvantageAttachAttrUpgradeItemID(type, advantageID);
        showStack(type, itemKey, quality: null, i.getKingAdvantageAttachAttrUpgradeItemNumber(type, advantageID));
        return i.checkKingAdvantageAttachAttrUpgradeItem(type, advantageID);
    }

    void showStack(string stacks, string itemKey, string? quality, int needed)
    {
        cell.Show(itemKey + "K", quality: quality ?? Qualities.None);
        count.Text = $"{LngManager.getText(itemKey + "Name")} {needed}";
        held.Text = LngManager.getText(
            "KingItemsHeld",
            u.getNumberText(i.getKingStacks(stacks).Num(itemKey + quality))
        );
    }
}
