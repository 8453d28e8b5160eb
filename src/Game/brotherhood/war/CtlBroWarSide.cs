namespace Halvereth.Game;

/// <summary>One of the two brotherhoods on the war screen: its crest and points over its members.</summary>
public sealed class CtlBroWarSide(Color color) : Controller
{
    public readonly Image icon = new();
    public readonly Image flag = new Image().Sized(36, 24);
    public readonly Label broName = Heading().Literal().OneLine();
    public readonly Label honor = Figure();
    public readonly Label points = BigFigure().Color(color);

    public readonly ScrollList<CtlBroWarMemberItem> members = ScrollList<CtlBroWarMemberItem>(null);

    /// <summary>Row j shows record j. A member out of the war keeps its row, hidden, when <paramref name="hidesWarBlocked"/>.</summary>
    // Our lists make a row for every record, so there is no surplus of members left unshown; a hidden row takes no room.
    public void show(string side, IReadOnlyList<XSONObject> records, bool hidesWarBlocked)
    {
        bool isHidden(XSONObject record) => hidesWarBlocked && record.FlagOr("warBlock");
        members.Show(
            records,
            (row, record) =>
            {
                if (isHidden(record))
                    return;
                (row.side, row.memberID) = (side, record.Text("memberID"));
                row.manualUpdate();
            }
        );
        for (var index = 0; index < records.Count; index++)
            if (isHidden(records[index]))
                members.Rows[index].Node.Hide();
    }

    protected override Node View() =>
        Column(
                CardRow(
                    Picture(icon, 84, 84, color),
                    Column(broName, Row(flag, Amount("Honor", honor))).Gap(Theme.TightGap).Growing(),
                    Column(points, Note("Points").Centered()).Gap(0)
                ),
                CtlBroWarMemberItem.Columns.Header("Title", "Name", "Points"),
                members
            )
            .Gap(Theme.TightGap);
}

public sealed class CtlBroWarMemberItem : Controller
{
    internal static readonly Table Columns = new(130, Table.Rest, 100);

    public string memberID = "";

    /// <summary>"pro" for the player's brotherhood, "opp" for the other.</summary>
    public string side = "pro";

    readonly Label title = Text().OneLine();
    readonly Label memberName = Strong().Literal().OneLine();
    readonly Label points = Figure();

    public void manualUpdate()
    {
        (title.Text, memberName.Text, points.Text) =
            side == "pro"
                ? (u.getBroMemberTitle(memberID), u.getBroMemberName(memberID), u.getBroMemberPoints(memberID))
                : (
                    u.getOppBroMemberTitle(memberID),
                    u.getOppBroMemberName(memberID),
                    u.getOppBroMemberPoints(memberID)
                );
        ((Panel)Node).Highlight(memberID == i.getUUID());
    }

    protected override Node View() => Columns.Row(title, memberName, points);
}
