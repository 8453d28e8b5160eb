/*
 * Shows one requirement for raising an advantage's attribute: an icon, the amount needed, the
 * amount held and a mark for met or not. The item type given at construction decides the kind of
 * row. updateUI picks the matching show method, which fills the cell and texts and returns the
 * data engine's verdict, and then colours the row by it. The stacked kinds share showStack.
 */
namespace Halvereth.Game;

/// <summary>One requirement of an attribute's next level, with what the player has of it.</summary>
/// <param name="itemType">"palace", "sceptre" or "item1" to "item3" for the main attribute; "attach" for the other.</param>
public sealed class CtlKingAdvantageUpgradeItem(string itemType) : Controller
{
    const string AttachedRow = "attach";

    readonly ItemCell cell = ItemCell(size: 40);
    readonly Label count = Strong();
    readonly Label held = Note().OneLine();
    readonly Image check = Icon(null, Theme.SmallIcon);

    /// <summary>
    /// This and advantageID must be set before updateUI, which uses them to look up the
    /// requirement.
    /// </summary>
    public string type = "";
    public string advantageID = "";
    public readonly string itemType = itemType;
    public readonly bool isMainAttr = itemType != AttachedRow;
    public readonly bool isAttachAttr = itemType == AttachedRow;
    /// <summary>
    /// Set for rows of the main attribute; a row of the attached one leaves it empty.
    /// </summary>
    public string targetQuality = "";
    public string itemKey = "";
    public CtlKingAdvantageUpgradeUI? parentUI;

    /// <summary>The row's parts are made with it, so there is nothing to look up.</summary>
    public void initVars() { }

    public void updateUI()
    {
        bool met;
        if (isMainAttr)
        {
            // Read before the switch because showSceptres and showMaterial use it. In the last
            // case "item2" passes on "2"; a name shorter than "item" would throw there.
            targetQuality = i.getKingAdvantageMainAttrNextQuality(type, advantageID);
            met = itemType switch
            {
                "palace" => showPalace(),
                DataEngine.Sceptre => showSceptres(),
                _ => showMaterial(itemIndex: itemType["item".Length..]),
            };
        }
        else
        {
            met = showRareItem();
        }
        // The verdict comes from the data engine's checks and not from comparing the two numbers
        // on show.
        check.Sprite = met ? "button-ok" : "button-no";
        held.Color = met ? Theme.InkSoft : Theme.Bad;
    }

    protected override Node View() => Strip(cell, count.Growing(), held, check).Padding(new(Theme.TightGap, 1));

    /// <summary>
    /// A palace is not a stack, so this row writes no held amount and hides the quality frame.
    /// </summary>
    bool showPalace()
    {
        int lv = i.getKingAdvantageMainAttrUpgradePalace(type, advantageID);
        cell.Show(u.getBuildingSprite("Palace", lv)).Frame.Hide();
        cell.Icon.Fit = ImageFit.Subject;
        count.Text = $"{u.getBuildingNameByType("Palace")} Lv. {lv}";
        return i.checkKingAdvantageMainAttrPalace(type, advantageID);
    }

    bool showSceptres()
    {
        itemKey = DataEngine.Sceptre;
        showStack(DataEngine.Sceptre, targetQuality, i.getKingAdvantageMainAttrNeedSceptreNumber(type, advantageID));
        return i.checkKingAdvantageMainAttrSceptre(type, advantageID);
    }

    /// <summary>
    /// The index picks one of the materials; its key must be stored before showStack, which reads
    /// itemKey.
    /// </summary>
    bool showMaterial(string itemIndex)
    {
        itemKey = i.getKingAdvantageMainAttrNeedItemID(type, advantageID, itemIndex);
        showStack(type, targetQuality, i.getKingAdvantageMainAttrNeedItemNumber(type, advantageID, itemIndex));
        return i.checkKingAdvantageMainAttrItem(type, advantageID, itemIndex);
    }

    bool showRareItem()
    {
        itemKey = i.getKingAdvantageAttachAttrUpgradeItemID(type, advantageID);
        // The rare item has no quality, so null makes showStack use the plain frame and the bare
        // key.
        showStack(type, quality: null, i.getKingAdvantageAttachAttrUpgradeItemNumber(type, advantageID));
        return i.checkKingAdvantageAttachAttrUpgradeItem(type, advantageID);
    }

    /// <summary>
    /// For "sceptre" in "Blue" the cell shows "sceptreK", the name comes from "sceptreName" and the
    /// held amount from the field "sceptreBlue". A null quality adds nothing to the field name. The
    /// stacks argument names the record: "policy" reads "policyItems", while "sceptre" reads the
    /// king's record itself.
    /// </summary>
    void showStack(string stacks, string? quality, int needed)
    {
        cell.Show(itemKey + "K", quality: quality ?? Qualities.None);
        count.Text = $"{LngManager.getText(itemKey + "Name")} {needed}";
        held.Text = LngManager.getText(
            "KingItemsHeld",
            u.getNumberText(i.getKingStacks(stacks).Num(itemKey + quality))
        );
    }
}
