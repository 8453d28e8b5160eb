/*
 * Builds one attribute card per unit type and shows those whose type is unlocked. The page makes
 * all its cards at once and afterwards only switches their visibility, while a card fills in its
 * own numbers through updateUI. There, every row asks the UI engine for its attribute's text and
 * hides itself when that text is empty. The cards and rows are found again by their type or
 * attribute name, so those names must stay unique.
 */
namespace Halvereth.Game;

/// <summary>The page with the attributes of each unlocked unit type.</summary>
public sealed class CtlUnitInfoUI : Controller
{
    readonly ScrollList list = ScrollList("NoUnitsUnlocked", columns: 2);
    /// <summary>
    /// Holds a card for locked types too, so that a type unlocked later needs only to be shown, not
    /// built.
    /// </summary>
    readonly List<CtlUnitInfoItem> panels = [.. UnitTypes.All.Select(type => new CtlUnitInfoItem(type))];

    public CtlUnitInfoItem lightInfantryUI => panelOf("lightInfantry");
    public CtlUnitInfoItem heavyInfantryUI => panelOf("heavyInfantry");
    public CtlUnitInfoItem cavalryUI => panelOf("cavalry");
    public CtlUnitInfoItem longRangeUI => panelOf("longRange");
    public CtlUnitInfoItem airForceUI => panelOf("airForce");
    public CtlUnitInfoItem navyUI => panelOf("navy");

    /// <summary>
    /// Single throws when no card or more than one matches, so the names used above must each occur
    /// exactly once in UnitTypes.All.
    /// </summary>
    CtlUnitInfoItem panelOf(string unitType) => panels.Single(panel => panel.unitType == unitType);

    protected override Node View() => list.Set(_ => list.Content.Holding(panels.Select(panel => panel.Build())));

    protected override void OnShown() => updateUI();

    /// <summary>
    /// Unlocked means a phase other than 0. This changes visibility only; it does not refresh the
    /// numbers on the cards.
    /// </summary>
    public void updateUI() => panels.ForEach(panel => panel.Node.Shown = u.isUnitTypeUnlocked(panel.unitType));
}

/// <summary>One unit type's attributes, each with its bonus. Those of 0 are left out.</summary>
public sealed class CtlUnitInfoItem(string unitType) : CtlUnitCard(unitType)
{
    /// <summary>
    /// The names are the fields read from the unit's record and also the keys of its bonuses, so
    /// they must match both; their order here is the order on the card.
    /// </summary>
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

    // The eleven attribute rows, each as the row, its title and its value.
    public Node attrHealth => rowOf("health").node;
    public Label attrHealthTitleText => rowOf("health").title;
    public Label attrHealthNrText => rowOf("health").value;
    public Node attrAttack => rowOf("atk").node;
    public Label attrAttackTitleText => rowOf("atk").title;
    public Label attrAttackNrText => rowOf("atk").value;
    public Node attrAtkSpeed => rowOf("atkSpeed").node;
    public Label attrAtkSpeedTitleText => rowOf("atkSpeed").title;
    public Label attrAtkSpeedNrText => rowOf("atkSpeed").value;
    public Node attrCriticalAtk => rowOf("atkCriticalOdd").node;
    public Label attrCriticalAtkTitleText => rowOf("atkCriticalOdd").title;
    public Label attrCriticalAtkNrText => rowOf("atkCriticalOdd").value;
    public Node attrAtkAccuracy => rowOf("atkAccuracy").node;
    public Label attrAtkAccuracyTitleText => rowOf("atkAccuracy").title;
    public Label attrAtkAccuracyNrText => rowOf("atkAccuracy").value;
    public Node attrAtkSplash => rowOf("atkSplash").node;
    public Label attrAtkSplashTitleText => rowOf("atkSplash").title;
    public Label attrAtkSplashNrText => rowOf("atkSplash").value;
    public Node attrMiss => rowOf("miss").node;
    public Label attrMissTitleText => rowOf("miss").title;
    public Label attrMissNrText => rowOf("miss").value;
    public Node attrArmor => rowOf("armor").node;
    public Label attrArmorTitleText => rowOf("armor").title;
    public Label attrArmorNrText => rowOf("armor").value;
    public Node attrMorale => rowOf("morale").node;
    public Label attrMoraleTitleText => rowOf("morale").title;
    public Label attrMoraleNrText => rowOf("morale").value;
    public Node attrRage => rowOf("rage").node;
    public Label attrRageTitleText => rowOf("rage").title;
    public Label attrRageNrText => rowOf("rage").value;
    public Node attrUnited => rowOf("united").node;
    public Label attrUnitedTitleText => rowOf("united").title;
    public Label attrUnitedNrText => rowOf("united").value;

    /// <summary>
    /// Throws for a name that is missing from the rows or listed twice, so renaming a row means
    /// changing its properties above as well.
    /// </summary>
    AttributeRow rowOf(string attribute) => rows.Single(row => row.attribute == attribute);

    protected override Node View() => cardOf(Grid(2, rows.Select(row => row.node)).Gap(3));

    public override void updateUI()
    {
        base.updateUI();
        // The text already includes the bonus: an attack of 50 with a 10% city bonus and none from
        // the king gives 50 followed by +5.
        foreach (AttributeRow row in rows)
            row.show(u.getUnitAttribute(unitType, row.attribute));
    }

    sealed class AttributeRow
    {
        public readonly string attribute;
        public readonly Node node;
        public readonly Label title;
        public readonly Label value = Strong().OneLine();

        public AttributeRow(string attribute, string? titleKey = null)
        {
            this.attribute = attribute;
            // The title is looked up by the attribute's own name unless another key is given, as
            // atkCriticalOdd does with atkCritical.
            title = Note(titleKey ?? attribute);
            node = Strip(title.Growing(), value).Gap(4).Padding(new(8, 1)).Set(strip => strip.MinHeight = 0);
        }

        /// <summary>
        /// An empty text stands for an attribute of 0 and hides the whole row; a later text brings
        /// it back.
        /// </summary>
        public void show(string text) => (value.Text, node.Shown) = (text, text != "");
    }
}
