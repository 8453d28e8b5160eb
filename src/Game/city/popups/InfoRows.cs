/*
 * Draws rows of the information popup: the player's unit types, the units borrowed from the
 * brotherhood, and what the watchtower's levels reveal. Both row classes fill themselves in
 * OnShown and not per frame, so a later change appears at the next showing or, for units, at a
 * call of updateUI. A unit row picks its look from its type: null means borrowed, otherwise
 * unlocked or locked. A watchtower row compares its own level with the active building's. Both
 * color their tags through InfoRowTints.Paint.
 */
namespace Halvereth.Game;

/// <summary>The tints behind the texts of the information popup's rows.</summary>
static class InfoRowTints
{
    public static readonly Color Reached = new(0.27f, 0.13f, 0.85f, 0.6f);
    public static readonly Color Borrowed = new(0.93f, 0.09f, 0.09f, 0.7f);
    public static readonly Color Dimmed = new(1, 1, 1, 0.38f);

    /// <summary>
    /// The text color follows from comparing the tint: Dimmed gives soft ink, any other tint the
    /// light text. Another pale tint would need a case of its own here.
    /// </summary>
    public static void Paint(Node textBG, Label text, Color tint) =>
        (textBG.Tint, text.Color) = (tint, tint == Dimmed ? Theme.InkSoft : Theme.Light);
}

/// <summary>The player's units of one type or, without a type, those borrowed from the brotherhood. Filled when shown.</summary>
public sealed class CtlBuildingInfoUnitItem(string? unitType) : Controller
{
    /// <summary>The type that the row shows; none on the row of borrowed units.</summary>
    public readonly string? unitType = unitType;

    public bool isBroArmy => unitType == null;

    readonly Image unitIcon = new() { Fit = ImageFit.Subject };
    readonly Label unitTypeText = Note().Bold().OneLine();
    readonly Label unitName = Strong().OneLine();
    readonly Label unitNumber = Figure();
    readonly Stars stars = Stars(size: 16);

    Node textBG => field ??= TintedTag(unitTypeText);

    /// <summary>
    /// Tests whether the entry exists, not how large it is.
    /// </summary>
    public static bool hasBorrowedUnits(Database d) => d.units.Find("broArmy.own") != null;

    public void updateUI()
    {
        if (unitType == null)
            showBorrowed();
        else if (u.isUnitTypeUnlocked(unitType))
        {
            paint(Color.White, InfoRowTints.Reached, u.getUnitTypeShowName(unitType));
            fill(
                u.getCurrentUnitImageByType(unitType),
                u.getCurrentUnitShowNameByType(unitType),
                u.getUnitOwnedByType(unitType)
            );
            updateStars(u.getUnitTypeStar(unitType));
        }
        else
        {
            paint(Color.Unavailable, InfoRowTints.Dimmed, u.getUnitTypeShowName(unitType));
            // A locked type keeps its owned number but shows its phase 1 picture, a question mark
            // for the name and no stars.
            fill(u.getUnitImageByTypePhase(unitType, 1), "?", u.getUnitOwnedByType(unitType));
            updateStars(0);
        }
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    protected override Node View() =>
        CardRow(Icon(unitIcon, 64), Column(textBG, Row(unitName.Growing(), unitNumber), stars).Gap(0).Growing())
            .Padding(Theme.TightGap);

    protected override void OnShown() => updateUI();

    void showBorrowed()
    {
        // Must come before the reads of broArmy below: without borrowed units the row hides itself
        // and fills nothing.
        if (!hasBorrowedUnits(i.d))
        {
            Node.Hide();
            return;
        }
        var army = i.d.units.At("broArmy");
        var (type, phase) = (army.Text("unitType"), army.Int("unitPhase"));
        paint(Color.White, InfoRowTints.Borrowed, $"{LngManager.getText("Brotherhood")} {u.getUnitTypeShowName(type)}");
        fill(
            u.getUnitImageByTypePhase(type, phase),
            u.getUnitShowNameByTypePhase(type, phase),
            u.getNumberText(army.Num("own"))
        );
        // A record without a star entry counts as one star.
        updateStars(army.IntOr("star", 1));
    }

    void paint(Color pictures, Color behindType, string typeName)
    {
        (Node.Tint, unitTypeText.Text) = (pictures, typeName);
        InfoRowTints.Paint(textBG, unitTypeText, behindType);
    }

    void fill(string icon, string name, string number) =>
        (unitIcon.Sprite, unitName.Text, unitNumber.Text) = (icon, name, number);
}

/// <summary>What one level of the watchtower reveals; dimmed until it is reached. Filled when shown.</summary>
public sealed class CtlIntelligenceInfo(int intelIndex) : Controller
{
    /// <summary>The level that the row describes.</summary>
    public readonly int intelIndex = intelIndex;

    readonly Image star = Icon("iconStar", Theme.SmallIcon);
    readonly Label title = Strong().OneLine();
    readonly Label desc = Text();

    /// <summary>The watchtower's level when the row was last shown.</summary>
    public int currentLv;

    Node textBG => field ??= TintedTag(title);

    protected override Node View() => CardRow(star, textBG, desc.Growing());

    protected override void OnShown()
    {
        title.Text = $"Lv. {intelIndex}";
        desc.Text = u.getIntelligenceDescByLv($"{intelIndex}");
        // The level is the active building's, so activeBuildingID must already name the watchtower
        // when the row is shown. At level 3, rows 1 to 3 are reached and row 4 is dimmed.
        currentLv = u.getBuildingLvNumberByBID(u.activeBuildingID);
        var reached = currentLv >= intelIndex;
        // The row's own tint turns fully transparent when unreached; star and title tag get
        // separate tints below.
        Node.Tint = reached ? Color.White : Color.White.WithAlpha(0);
        star.Tint = reached ? Color.White : Color.Unavailable;
        InfoRowTints.Paint(textBG, title, reached ? InfoRowTints.Reached : InfoRowTints.Dimmed);
    }
}
