namespace Halvereth.Game;

/// <summary>What a quest pays, in a row. A reward of nothing is left out.</summary>
public sealed class QuestRewards : Controller
{
    /// <summary>The least widths hold the usual amounts, so that the rows of a list line up.</summary>
    readonly (string Field, string Resource, float Width, Image Icon, Label Number, Node Group)[] rewards =
    [
        ("timeSand", "timeSand", 90, new(), Figure(), Row()),
        ("expGained", "exp", 90, new(), Figure(), Row()),
        ("gem", "gem", 60, new(), Figure(), Row()),
    ];

    /// <summary>The group of a reward field, with its icon and its number.</summary>
    public (Node Group, Image Icon, Label Number) of(string field) =>
        rewards.Where(each => each.Field == field).Select(each => (each.Group, each.Icon, each.Number)).Single();

    public void show(XSONObject definition)
    {
        foreach (var (field, _, _, _, number, group) in rewards)
            (group.Shown, number.Text) = (definition.Num(field) != 0, u.getNumberText(definition.Num(field)));
    }

    protected override Node View() =>
        Row(
                rewards.Select(each =>
                    each.Group.Holding(
                            Amount(each.Icon.Set(icon => icon.Sprite = u.getResourceIcon(each.Resource)), each.Number)
                        )
                        .Set(group => group.MinWidth = each.Width)
                )
            )
            .Gap(Theme.TightGap);
}
