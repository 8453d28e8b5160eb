namespace Halvereth.Game;

/// <summary>The page with the attributes of each unlocked unit type.</summary>
public sealed class CtlUnitInfoUI : Controller
{
    readonly ScrollList list = ScrollList("NoUnitsUnlocked", columns: 2);
    readonly List<CtlUnitInfoItem> panels = [.. UnitTypes.All.Select(type => new CtlUnitInfoItem(type))];

    protected override Node View() => list.Set(_ => list.Content.Holding(panels.Select(panel => panel.Build())));

    protected override void OnShown() => updateUI();

    public void updateUI() => panels.ForEach(panel => panel.Node.Shown = u.isUnitTypeUnlocked(panel.unitType));
}

/// <summary>One unit type's attributes, each with its bonus. Those of 0 are left out.</summary>
public sealed class CtlUnitInfoItem(string unitType) : CtlUnitCard(unitType)
{
    readonly AttributeRow[] rows =
    [
        new("health"),
        new("atk"),
        new("atkSpeed"),
        new("atkCriticalOdd", titleKey: "atkCritical"),
        new("atkAccuracy"),
        new("atkSplash"),
        new("miss"),
        new("armor"),
        new("morale"),
        new("rage"),
        new("united"),
    ];

    protected override Node View() => cardOf(Grid(2, rows.Select(row => row.node)).Gap(3));

    public override void updateUI()
    {
        base.updateUI();
        foreach (AttributeRow row in rows)
            row.show(u.getUnitAttribute(unitType, row.attribute));
    }

    sealed class AttributeRow
    {
        public readonly string attribute;
        public readonly Node node;
        readonly Label value = Strong().OneLine();

        public AttributeRow(string attribute, string? titleKey = null)
        {
            this.attribute = attribute;
            node = Strip(Note(titleKey ?? attribute).Growing(), value)
                .Gap(4)
                .Padding(new(8, 1))
                .Set(strip => strip.MinHeight = 0);
        }

        public void show(string text) => (value.Text, node.Shown) = (text, text != "");
    }
}
