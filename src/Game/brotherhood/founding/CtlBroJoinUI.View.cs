/*
 * Lays out the joining screen as a search row above a table of brotherhoods, and the table's row
 * itself. The header and each row are built from the same Columns, which keeps them aligned. The
 * search button and the field's submit both lead to doSearch.
 */
namespace Halvereth.Game;

public sealed partial class CtlBroJoinUI
{
    /// <summary>
    /// Seven widths, so the header and the rows must each pass seven cells in this order; the
    /// header passes null above the flag, the crest and the button.
    /// </summary>
    internal static readonly Table Columns = new(40, 56, Table.Rest, 200, 100, 100, 140);

    readonly TextField searchInput = Field("BroSearchHint");
    readonly ScrollList<CtlBroJoinItem> brotherhoodList;

    /// <summary>What the list says while it is empty.</summary>
    Label noDataUI => brotherhoodList.EmptyText;

    /// <summary>
    /// The list starts with a blank paragraph as its empty text, which noDataUI later fills with a
    /// hint or a "no data" message.
    /// </summary>
    public CtlBroJoinUI() => brotherhoodList = ScrollList(Paragraph(), 1, () => new CtlBroJoinItem(this));

    protected override Node View() =>
        Popup(
            Size.Large,
            "BroJoinTitle",
            Row(
                searchInput.Growing(),
                Secondary("BtnSearch", doSearch).WithIcon("iconSearch").Small(),
                IconButton("iconRefresh", refresh)
            ),
            Columns.Header(null, null, "Brotherhood", "BroLeader", "Honor", "BroMemberNr", null),
            brotherhoodList
        );
}

public sealed partial class CtlBroJoinItem
{
    readonly Image flag = new Image().Sized(36, 24);
    readonly Image icon = Icon(null, Theme.LargeIcon);
    readonly Label broName = Strong().Literal().OneLine();
    readonly Label president = Text().Literal().OneLine();
    readonly Label honor = Figure();
    readonly Label seats = Figure();
    readonly Button joinButton = Primary("Join").Small();

    protected override Node View() =>
        CtlBroJoinUI.Columns.Row(flag, icon, broName, president, honor, seats, joinButton.OnClick(apply));
}
