/*
 * Shows the unit counts of both sides of the expedition. An opponent's card owns one
 * CtlExpeditionUnitItem per unit type, sets its targetID and then calls updateUI, which reads that
 * opponent's record. CtlExpeditionUnitLeftUI does the like for the player's army from
 * i.expeditionRecord, with one CtlExpeditionLeftUnit per type and a total worth. Nothing here
 * listens for changes, so the texts stand until updateUI runs again; the screen calls it for the
 * player's army on each frame before the run and after each fight.
 */
namespace Halvereth.Game;

/// <summary>One unit type of an opponent's army; hidden when the army has none of it.</summary>
public sealed class CtlExpeditionUnitItem(string unitType) : Controller
{
    /// <summary>
    /// The initializer reads the constructor's parameter; in the methods the same name means this
    /// field, so the parameter is not captured a second time.
    /// </summary>
    public readonly string unitType = unitType;

    const float PictureSize = 60;
    const float MarkSize = 16;
    const float StarSize = 11;

    readonly Image UnitIcon = new();
    readonly Label TypeName = Note().FontSize(14).Abridged();
    readonly Label UnitName = Strong().FontSize(14).Abridged();
    readonly Label UnitNr = Note().FontSize(14).Outlined().OneLine();
    readonly Image UnitHPIcon = Icon("IconHitpoint", MarkSize);
    readonly Label UnitHPNr = Text().FontSize(14).OneLine();
    readonly Image UnitAtkIcon = Icon("IconDamage", MarkSize);
    readonly Label UnitAtkNr = Text().FontSize(14).OneLine();
    readonly Stars stars = Stars(size: StarSize);

    /// <summary>The opponent whose units of this type the item shows.</summary>
    public string targetID = "";

    public XSONObject unitsInfo = XSONObject.obj;
    public int unitStar;

    public void updateUI()
    {
        // A missing opponent list or an unknown targetID ends in XSONObject.obj, and having no
        // units there hides the item instead of failing.
        unitsInfo = i.expeditionOppList?.GetField(targetID)?.At("units").At(unitType) ?? XSONObject.obj;
        // Below one unit the item is hidden and the rest skipped, so its labels keep their earlier
        // text until an update finds units again.
        Node.Shown = unitsInfo.NumOr("own") >= 1;
        if (!Node.Shown)
            return;
        // Phases start at 1 here: a stored 0 is raised to 1, while a stored 3 stays 3.
        int phase = Math.Max(1, unitsInfo.Int("unitPhase"));
        UnitIcon.Sprite = u.getUnitImageByTypePhase(unitType, phase);
        (TypeName.Text, UnitName.Text) = (
            u.getUnitTypeShowName(unitType),
            u.getUnitShowNameByTypePhase(unitType, phase)
        );
        UnitNr.Text = u.getNumberText(unitsInfo.Num("own"));
        (UnitHPNr.Text, UnitAtkNr.Text) = (
            u.getNumberText(unitsInfo.Num("health")),
            u.getNumberText(unitsInfo.Num("atk"))
        );
        (UnitHPIcon.Sprite, UnitAtkIcon.Sprite) = (u.getSprite("IconHitpoint"), u.getSprite("IconDamage"));
        unitStar = unitsInfo.IntOr("star");
        updateStars(unitStar);
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    protected override Node View() =>
        Row(
                Picture(UnitIcon, PictureSize, PictureSize)
                    .Holding(stars.Floated(Anchor.Top), UnitNr.Floated(Anchor.BottomRight, -4, -2)),
                Column(UnitName, TypeName, Row(UnitHPIcon, UnitHPNr.Growing(), UnitAtkIcon, UnitAtkNr.Growing()).Gap(2))
                    .Gap(0)
                    .Growing()
            )
            .Gap(Theme.TightGap);
}

/// <summary>What the expedition's own army has left.</summary>
public sealed class CtlExpeditionUnitLeftUI : Controller
{
    /// <summary>To compare with the opponents. The screen gives it a place.</summary>
    public readonly Label armyWorth = Figure().OnDark();

    /// <summary>
    /// The accessors below depend on the order of UnitTypes.All, and navyUIItem needs at least six
    /// types to exist.
    /// </summary>
    readonly CtlExpeditionLeftUnit[] rows = [.. UnitTypes.All.Select(type => new CtlExpeditionLeftUnit(type))];

    // The six rows, in the order of the unit types, and the objects they sit on.
    public CtlExpeditionLeftUnit lightInfantryUIItem => rows[0];
    public CtlExpeditionLeftUnit heavyInfantryUIItem => rows[1];
    public CtlExpeditionLeftUnit cavalryUIItem => rows[2];
    public CtlExpeditionLeftUnit longRangeUIItem => rows[3];
    public CtlExpeditionLeftUnit airForceUIItem => rows[4];
    public CtlExpeditionLeftUnit navyUIItem => rows[5];
    public Node lightInfantryUI => lightInfantryUIItem.Node;
    public Node heavyInfantryUI => heavyInfantryUIItem.Node;
    public Node cavalryUI => cavalryUIItem.Node;
    public Node longRangeUI => longRangeUIItem.Node;
    public Node airForceUI => airForceUIItem.Node;
    public Node navyUI => navyUIItem.Node;

    public void updateUI()
    {
        Array.ForEach(rows, row => row.updateUI());
        // Locked types are summed too, though their rows show "- -" for the count. With 10 units
        // priced 30 and 5 priced 100, the label gets 300 + 500 = 800.
        armyWorth.Text = u.getNumberText(
            UnitTypes.All.Sum(type => i.expeditionRecord.Num($"units.{type}.own") * i.getCurrentUnitPriceByType(type))
        );
    }

    /// <summary>
    /// Takes its column count from the array, so the types stay on one line however many there are.
    /// </summary>
    protected override Node View() => Grid(rows.Length, rows.Select(row => row.Build())).Gap(4);
}

public sealed class CtlExpeditionLeftUnit(string unitType) : Controller
{
    public readonly string unitType = unitType;

    const float StarSize = 11;

    static readonly Color Transparent = new(0, 1, 1, 0);

    readonly Image unitIcon = Icon(null, Theme.LargeIcon).Set(icon => icon.Fit = ImageFit.Subject);
    readonly Label ownCount = Figure();
    readonly Stars stars = Stars(size: StarSize);

    public void updateUI()
    {
        bool isUnlocked = u.isUnitTypeUnlocked(unitType);
        // A locked type passes 0, which makes updateStars hide the stars altogether.
        updateStars(isUnlocked ? u.getUnitTypeStar(unitType) : 0);
        ownCount.Text = isUnlocked ? u.getNumberText(i.expeditionRecord.Num($"units.{unitType}.own")) : "- -";
        // A locked type gets its phase 1 picture, tinted as unavailable below, in place of the
        // current one.
        unitIcon.Sprite = isUnlocked ? u.getCurrentUnitImageByType(unitType) : u.getUnitImageByTypePhase(unitType, 1);
        (unitIcon.Tint, itemBG.Tint) = isUnlocked ? (Color.White, Color.White) : (Color.Unavailable, Transparent);
    }

    public void updateStars(int starCount) => (stars.Count, stars.Shown) = (starCount, starCount > 0);

    /// <summary>
    /// Refreshes the row whenever it is shown, in addition to the calls from
    /// CtlExpeditionUnitLeftUI.updateUI.
    /// </summary>
    protected override void OnShown() => updateUI();

    /// <summary>The row's own background.</summary>
    Node itemBG => Node;

    protected override Node View() => Strip(unitIcon, Column(ownCount, stars).Gap(0).Growing()).Gap(4).Padding(4);
}
