/*
 * Draws one unit row from the preview record that the battle screen holds in battleUnitsInfo. View
 * lays out the labels and pictures, and updateUI fills them from keys made of a prefix and a field
 * name, in the form that getBattleUnitsInfo writes. A normal row keeps the unit type it was given,
 * while the borrowed row takes its type from the record at each update.
 */
namespace Halvereth.Game;

/// <summary>One line of the battle screen's intelligence: a unit type of the opponent, or the units it has borrowed.</summary>
public sealed class CtlBattleIntelItem : Controller
{
    const float PictureSide = 92;
    const float CompactPictureSide = 72;
    const float FigureIcon = 22;
    const float AbsentOpacity = 0.45f;

    /// <summary>
    /// For a normal row it must be set before updateUI, as it is both the key prefix and the type
    /// whose name and picture are shown.
    /// </summary>
    public string unitType = "";
    /// <summary>
    /// Set it before the row is built: View reads it once to choose the picture's ground.
    /// </summary>
    public bool isBroArmy;

    readonly Image UnitIcon = new();
    readonly Label TypeName = Note().OneLine();
    readonly Label UnitName = Strong().OneLine();
    readonly Label UnitNr = Heading().OneLine();
    readonly Image UnitHPIcon = new("IconHitpoint");
    readonly Label UnitHPNr = Text().OneLine();
    readonly Image UnitAtkIcon = new("IconDamage");
    readonly Label UnitAtkNr = Text().OneLine();
    readonly Stars stars = Stars(size: 14);
    readonly Node figures = Row().Gap(Theme.TightGap);

    public void updateUI()
    {
        // Without a preview the row keeps whatever it showed before.
        if (u.ctlBattleUI.battleUnitsInfo is not { } preview)
            return;
        // This has to precede the lookups of name and picture, which need a real unit type.
        if (isBroArmy)
            unitType = preview.Text("broArmyUnitType");
        // A borrowed row reads "broArmyNrText", for instance, where a normal one reads its type
        // followed by "NrText".
        string key = isBroArmy ? "broArmy" : unitType;
        int phase = preview.Int(key + "Phase");

        TypeName.Text = withOwner(u.getUnitTypeShowName(unitType));
        UnitNr.Text = preview.Text(key + "NrText");
        UnitHPNr.Text = preview.Text(key + "HPText");
        UnitAtkNr.Text = preview.Text(key + "AtkText");
        (UnitHPIcon.Sprite, UnitAtkIcon.Sprite) = (u.getSprite("IconHitpoint"), u.getSprite("IconDamage"));
        updateStars(preview.Int(key + "Star"));

        // The borrowed units need a fourth line in the list.
        UnitIcon.Parent?.Sized(preview.Flag("hasBroArmy") ? CompactPictureSide : PictureSide);
        UnitIcon.Sprite = u.getUnitImageByTypePhase(unitType, phase);
        UnitName.Text = withOwner(preview.Text(key + "NameText"));
        // Tests the numeric count, not its formatted text. A type with none in the field stays in
        // the list, but faded.
        Node.Opacity = preview.Int(key + "Nr") > 0 ? 1 : AbsentOpacity;
    }

    public void updateStars(int starCount) => stars.Count = starCount;

    string withOwner(string name) => isBroArmy ? $"{LngManager.getText("Brotherhood")} {name}" : name;

    protected override Node View() =>
        CardRow(
                Picture(UnitIcon, PictureSide, PictureSide, isBroArmy ? Theme.Red : null),
                Column(
                        Row(Column(TypeName, UnitName).Gap(0).Growing(), UnitNr),
                        figures.Holding(
                            Amount(UnitHPIcon, UnitHPNr, FigureIcon),
                            Amount(UnitAtkIcon, UnitAtkNr, FigureIcon),
                            Spacer(),
                            stars
                        )
                    )
                    .Gap(2)
                    .Growing()
            )
            .Padding(new(Theme.TightGap, Theme.TightGap, Theme.Gap, Theme.TightGap));
}
