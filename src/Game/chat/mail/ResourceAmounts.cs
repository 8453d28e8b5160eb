namespace Halvereth.Game;

/// <summary>The icons and amounts of a message's rewards or of a battle's loot.</summary>
public sealed class ResourceAmounts : Node
{
    readonly Dictionary<string, (Node Entry, Label Number)> entries = [];

    /// <param name="resources">The resources that may be shown, in order; "chest" is the treasure boxes.</param>
    public ResourceAmounts(Layout layout, IEnumerable<string> resources)
    {
        (Layout, Gap) = (layout, layout == Layout.Column ? 2 : Theme.Gap);
        foreach (string resource in resources)
        {
            Label number = Figure();
            string icon = resource == "chest" ? "iconChest" : UIEngine.current.getResourceIcon(resource);
            entries[resource] = (Add(Amount(icon, number).Hidden()), number);
        }
    }

    public bool isEmpty => !entries.Values.Any(entry => entry.Entry.Shown);

    /// <param name="amount">Null hides the entry.</param>
    public void show(string resource, string? amount)
    {
        var (entry, number) = entries[resource];
        (entry.Shown, number.Text) = (amount is not null, amount ?? "");
    }
}
