namespace Halvereth.Game;

/// <summary>The fighting values of each type that the brotherhood has unlocked.</summary>
public sealed class CtlBroUnitInfoUI : Controller
{
    readonly ScrollList<CtlBroUnitInfoItem> rows = ScrollList<CtlBroUnitInfoItem>(null, columns: 2);

    public void updateUI() =>
        rows.Show(UnitTypes.All.Where(u.isBroUnitTypeUnlocked), (row, type) => row.unitType = type);

    protected override void OnShown() => updateUI();

    protected override Node View() => rows;
}

public sealed class CtlBroUnitInfoItem : Controller
{
    static readonly string[] Fields =
    [
        "health",
        "atk",
        "atkSpeed",
        "atkCriticalOdd",
        "atkAccuracy",
        "atkSplash",
        "miss",
        "armor",
        "morale",
        "rage",
        "united",
    ];

    public string unitType = "";

    readonly Image unitIcon = new();
    readonly Label unitName = Heading().OneLine();
    readonly (string Field, Label Value, Node Line)[] lines = [.. Fields.Select(Line)];

    public void updateUI()
    {
        unitIcon.Sprite = u.getBroCurrentUnitImageByType(unitType);
        unitName.Text = u.getBroCurrentUnitTitle(unitType);
        foreach (var (field, value, line) in lines)
        {
            value.Text = u.getBroUnitAttribute(unitType, field);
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

    static (string, Label, Node) Line(string field)
    {
        var (title, value) = (field == "atkCriticalOdd" ? "atkCritical" : field, Figure());
        return (field, value, Row(Note(title).Growing(), value).Padding(new(0, 0, Theme.Gap, 0)));
    }
}
