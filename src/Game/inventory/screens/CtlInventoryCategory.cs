/*
 * Shows one unit type as a tab and opens that type's list when pressed. Each frame updateUI reads
 * the unit's phase again, from the player or the brotherhood according to the inventory's mode,
 * and redraws picture, name, tint and stars. Phase 0 means locked, which also blocks the press.
 */
namespace Halvereth.Game;

/// <summary>The inventory's tab for one unit type: its current unit and that unit's stars.</summary>
public sealed class CtlInventoryCategory(string unitType) : Controller
{
    /// <summary>The tint of the tab whose unit type is listed.</summary>
    static readonly Color Chosen = new(0.58f, 1, 0.58f);

    /// <summary>
    /// These flags choose which list a press loads. They are tested one after the other, so with
    /// two set the later load follows the earlier.
    /// </summary>
    public bool isScroll;
    public bool isItem;
    public bool isCraft;

    readonly Image unitIcon = Icon(size: 62);
    readonly Label unitName = Strong().OneLine();
    readonly Stars stars = Stars();
    readonly Button categoryButton = CardButton();

    Node inventoryUI => u.inventoryUI;
    CtlInventoryUI ctlInventoryUI => inventoryUI.Get<CtlInventoryUI>();

    // The tab's own picture is its button, which is tinted while its unit type is listed.
    Button categoryImage => categoryButton;

    int phase =>
        ctlInventoryUI.mode == InventoryMode.Player
            ? u.getUnitPhaseByType(unitType)
            : i.getBroCurrentUnitPhaseByType(unitType);

    public void updateUI()
    {
        bool unlocked = phase != 0;
        // A locked type has no current unit, so it borrows the picture of phase 1, greyed and with
        // "?" for a name.
        unitIcon.Sprite = u.getUnitImageByTypePhase(unitType, unlocked ? phase : 1);
        unitIcon.Tint = unlocked ? Color.White : Color.Unavailable;
        unitName.Text = unlocked ? u.getUnitShowNameByTypePhase(unitType, phase) : "?";
        categoryButton.Interactable = unlocked;
        // Locked takes precedence over chosen. While no unit type is listed, an unlocked tab keeps
        // the tint it has.
        if (!unlocked)
            categoryImage.Tint = Color.Unavailable;
        else if (ctlInventoryUI.unitType != "")
            categoryImage.Tint = ctlInventoryUI.unitType == unitType ? Chosen : Color.White;
        // The stars come from the stock of the current mode, at a path such as
        // "units.<type>.star"; a locked type shows none.
        updateStars(unlocked ? ctlInventoryUI.pointer.IntOr($"units.{unitType}.star") : 0);
    }

    public void updateStars(int starInt) => stars.Count = starInt;

    protected override Node View()
    {
        unitIcon.Fit = ImageFit.Subject;
        return categoryButton
            .Holding(Row(unitIcon, Column(unitName, stars).Gap(2).Growing()))
            .Justify(Justify.Center)
            .Padding(new(Theme.Gap, 4))
            .Named(unitType);
    }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override void OnClick()
    {
        if (phase == 0)
            return;
        if (isScroll)
            ctlInventoryUI.loadInventory("scroll", unitType);
        if (isItem)
            ctlInventoryUI.loadInventory("item", unitType);
        if (isCraft)
            ctlInventoryUI.loadInventory("craft", unitType);
    }
}
