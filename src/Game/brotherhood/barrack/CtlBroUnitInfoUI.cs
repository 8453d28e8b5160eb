/*
 * Lists the fighting values of the brotherhood's units, one card for each type. The tab decides
 * which cards are visible when it is shown, while each card refreshes its own name, picture and
 * values on each frame. A card builds its lines from one static table and hides those whose value
 * comes back as empty text.
 */
namespace Halvereth.Game;

/// <summary>The fighting values of each type that the brotherhood has unlocked.</summary>
public sealed class CtlBroUnitInfoUI : Controller
{
    readonly CtlBroUnitInfoItem lightInfantryUI = new("lightInfantry"),
        heavyInfantryUI = new("heavyInfantry"),
        cavalryUI = new("cavalry"),
        longRangeUI = new("longRange"),
        airForceUI = new("airForce"),
        navyUI = new("navy");

    /// <summary>
    /// The order here is the order of the cards in the grid.
    /// </summary>
    CtlBroUnitInfoItem[] rows => [lightInfantryUI, heavyInfantryUI, cavalryUI, longRangeUI, airForceUI, navyUI];

    /// <summary>Only on enabling: the tab does not follow the army while it stays open.</summary>
    public void updateUI()
    {
        // Cards of locked types are built too and merely hidden, so a type unlocked later appears
        // the next time the tab is shown.
        foreach (var row in rows)
            row.Node.Shown = u.isBroUnitTypeUnlocked(row.unitType);
    }

    protected override void OnShown() => updateUI();

    protected override Node View() => Scroll(Grid(2, rows.Select(row => row.Build())).Gap(Theme.Gap));
}

/// <summary>
/// One unit type's card. The table below fixes which attributes it can show and in what order.
/// </summary>
public sealed class CtlBroUnitInfoItem(string unitType) : Controller
{
    /// <summary>The line object, its title's text key and the field of the brotherhood's unit record.</summary>
    static readonly (string Line, string Title, string Field)[] Lines =
    [
        ("attrHealth", "health", "health"),
        ("attrAttack", "atk", "atk"),
        ("attrAtkSpeed", "atkSpeed", "atkSpeed"),
        ("attrCriticalAtk", "atkCritical", "atkCriticalOdd"),
        ("attrAtkAccuracy", "atkAccuracy", "atkAccuracy"),
        ("attrAtkSplash", "atkSplash", "atkSplash"),
        ("attrMiss", "miss", "miss"),
        ("attrArmor", "armor", "armor"),
        ("attrMorale", "morale", "morale"),
        ("attrRage", "rage", "rage"),
        ("attrUnited", "united", "united"),
    ];

    /// <summary>
    /// Public because the tab reads it to decide whether the card is shown.
    /// </summary>
    public readonly string unitType = unitType;

    readonly Image unitIcon = new();
    readonly Label unitName = Heading().OneLine();
    /// <summary>
    /// The table is shared by the cards, but each card makes its own labels and rows from it.
    /// </summary>
    readonly (string Field, Label Value, Node Line)[] lines = [.. Lines.Select(Line)];

    public void updateUI()
    {
        unitIcon.Sprite = u.getBroCurrentUnitImageByType(unitType);
        unitName.Text = u.getBroCurrentUnitTitle(unitType);
        foreach (var (field, value, line) in lines)
        {
            // The field is the key in the unit record and can differ from the title's key: the
            // critical line is titled "atkCritical" but reads "atkCriticalOdd".
            value.Text = u.getBroUnitAttribute(unitType, field);
            // Checked on each refresh, so a line comes back as soon as its value has text again.
            line.Shown = value.Text.Length > 0;
        }
    }

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override Node View() =>
        CardRow(
            Picture(unitIcon, 130, 130),
            Column(unitName, Grid(2, lines.Select(line => line.Line)).Gap(Theme.TightGap)).Gap(Theme.TightGap).Growing()
        );

    /// <summary>
    /// Turns a table entry into the field to read, the label to fill and the row to show or hide.
    /// The nodes are named after the entry: "attrHealth" gives "attrHealthTitle" and "attrHealthNr"
    /// inside a row called "attrHealth".
    /// </summary>
    static (string, Label, Node) Line((string Line, string Title, string Field) line)
    {
        var value = Figure().Named(line.Line + "Nr");
        return (
            line.Field,
            value,
            Row(Note(line.Title).Named(line.Line + "Title").Growing(), value)
                .Padding(new(0, 0, Theme.Gap, 0))
                .Named(line.Line)
        );
    }
}
