namespace Halvereth.Game;

/// <summary>One thing that an activation, upgrade or craft needs: a scroll, an item or a resource.</summary>
/// <param name="Held">
/// How many there are, where <paramref name="Amount"/> does not tell. It is read again each frame, so that it agrees
/// with the holdings in the page's corner while a store fills.
/// </param>
public sealed record Requirement(string Sprite, string Name, string Amount, string Sign, Func<string>? Held = null)
{
    public bool Met => Sign == "button-ok";
}

public sealed class RequirementRow : Controller
{
    const float IconSize = 42;

    readonly Image icon = Icon(size: IconSize);
    readonly Label name = Text().OneLine();
    readonly Label held = Note().OneLine();
    readonly Label amount = Figure();
    readonly Image sign = Icon(size: 26);
    readonly Label needTitle = Note("Need");
    Func<string>? heldNow;
    string? heldShown;

    // The row's parts, which the pages name after what the row asks for.
    public Image IconImage => icon;
    public Label NameText => name;
    public Label NeedTitleText => needTitle;
    public Label AmountText => amount;
    public Image SignImage => sign;

    public void show(Requirement requirement)
    {
        (icon.Sprite, name.Text, sign.Sprite) = (requirement.Sprite, requirement.Name, requirement.Sign);
        amount.Text = requirement.Amount;
        amount.Color = requirement.Met ? Theme.Ink : Theme.Bad;
        (heldNow, heldShown) = (requirement.Held, null);
        held.Shown = heldNow != null;
        showHeld();
    }

    protected override void OnFrame(float dt) => showHeld();

    // Read every frame, written only when it has changed.
    void showHeld()
    {
        if (heldNow?.Invoke() is not { } amount || amount == heldShown)
            return;
        heldShown = amount;
        held.Text = LngManager.getText("InventoryHeld", amount);
    }

    protected override Node View() => Strip(icon, Column(name, held).Gap(0).Growing(), needTitle, amount, sign);
}

public sealed class RequirementList : Node
{
    readonly Pool<RequirementRow> rows;

    public RequirementList()
    {
        (Layout, Gap) = (Layout.Column, 4);
        rows = new(this, () => new RequirementRow());
    }

    /// <summary>The rows that are shown, in the order of the needs.</summary>
    public IReadOnlyList<RequirementRow> Rows => rows.Rows;

    public void show(params IEnumerable<Requirement> needs) => rows.Show(needs, (row, need) => row.show(need));
}
