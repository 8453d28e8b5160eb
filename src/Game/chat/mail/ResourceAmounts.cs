/*
 * Holds one icon-and-number entry per resource, built hidden in the constructor and found by its
 * resource key afterwards. A caller sets the resources one by one through show and can then ask
 * isEmpty whether anything is left to see. The named accessors read the same dictionary and give
 * null for a resource that the constructor was not given.
 */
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
            // The label is kept beside its entry so that show can set the number directly. Pass
            // each resource once: a repeat would add a second entry and leave the first one hidden
            // and out of reach.
            entries[resource] = (Add(Amount(icon, number).Hidden()), number);
        }
    }

    // The entries, one accessor each, for the resources that this row can show.
    public Node? rewardMoney => entryOf("money");
    public Image? rewardMoneyIcon => iconOf("money");
    public Label? rewardMoneyNr => numberOf("money");
    public Node? rewardMaterial => entryOf("material");
    public Image? rewardMaterialIcon => iconOf("material");
    public Label? rewardMaterialNr => numberOf("material");
    public Node? rewardTimeSand => entryOf("timeSand");
    public Image? rewardTimeSandIcon => iconOf("timeSand");
    public Label? rewardTimeSandNr => numberOf("timeSand");
    public Node? rewardCivRes => entryOf("civilizationRes");
    public Image? rewardCivResIcon => iconOf("civilizationRes");
    public Label? rewardCivResNr => numberOf("civilizationRes");
    public Node? rewardGem => entryOf("gem");
    public Image? rewardGemIcon => iconOf("gem");
    public Label? rewardGemNr => numberOf("gem");
    public Node? rewardChest => entryOf("chest");
    public Image? rewardChestIcon => iconOf("chest");
    public Label? rewardChestNr => numberOf("chest");

    Node? entryOf(string resource) => entries.TryGetValue(resource, out var entry) ? entry.Entry : null;

    Image? iconOf(string resource) => entryOf(resource)?.Find<Image>();

    Label? numberOf(string resource) => entries.TryGetValue(resource, out var entry) ? entry.Number : null;

    /// <summary>
    /// Goes by visibility, not by value: an entry shown with "0" still counts as something to see.
    /// </summary>
    public bool isEmpty => !entries.Values.Any(entry => entry.Entry.Shown);

    /// <param name="amount">Null hides the entry.</param>
    public void show(string resource, string? amount)
    {
        // Unlike the accessors, the indexer throws for a resource that the constructor was not
        // given.
        var (entry, number) = entries[resource];
        (entry.Shown, number.Text) = (amount is not null, amount ?? "");
    }
}
