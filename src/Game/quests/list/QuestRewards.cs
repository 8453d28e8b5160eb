namespace Halvereth.Game;

/// <summary>What a quest pays, in a row. A reward of nothing is left out.</summary>
public sealed class QuestRewards : Controller
{
    readonly (string Field, string Resource, Label Number, Node Group)[] rewards =
    [
        ("timeSand", "timeSand", Figure(), Row()),
        ("expGained", "exp", Figure(), Row()),
        ("gem", "gem", Figure(), Row()),
    ];

    public void show(XSONObject definition)
    {
        foreach (var (field, _, number, group) in rewards)
            (group.Shown, number.Text) = (definition.Num(field) != 0, u.getNumberText(definition.Num(field)));
    }

    protected override Node View() =>
        Row(rewards.Select(each => each.Group.Holding(Amount(u.getResourceIcon(each.Resource), each.Number))));
}
