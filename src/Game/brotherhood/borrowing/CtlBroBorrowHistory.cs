/*
 * Shows the brotherhood's borrowings in a popup, one row for each entry of borrowHistory. Whenever
 * the screen is shown, it walks the stored entries backwards and hands each to a row's show, which
 * fills the labels that the row's View lays out.
 */
namespace Halvereth.Game;

/// <summary>Who has borrowed what, the latest first.</summary>
public sealed class CtlBroBorrowHistory : MemberScreen
{
    readonly ScrollList<CtlBroBorrowHistoryItem> list = ScrollList<CtlBroBorrowHistoryItem>("BorrowNoHistory");

    /// <summary>
    /// A brotherhood without a borrowHistory is treated as having an empty one.
    /// </summary>
    protected override void OnShown() =>
        list.Show(
            Enumerable.Reverse(i.d.brotherhood.Find("borrowHistory")?.Items ?? []),
            (row, entry) => row.show(entry)
        );

    protected override Node View() => Popup(Size.Tall, "History", list);
}

public sealed class CtlBroBorrowHistoryItem : Controller
{
    readonly Image unitIcon = new();
    readonly Label username = Strong().Literal().OneLine();
    readonly Label unitName = Text().OneLine();
    readonly Label amount = Figure().Right();
    readonly Label age = Note().Right().OneLine();

    public void show(XSONObject entry)
    {
        string unitType = entry.Text("unitType");
        username.Text = entry.Text("username");
        // Looked up by type alone, so an old entry shows the brotherhood's current unit, even if a
        // later one was unlocked since.
        unitIcon.Sprite = u.getBroCurrentUnitImageByType(unitType);
        unitName.Text = u.getBroCurrentUnitShowNameByType(unitType);
        amount.Text = "- " + u.getNumberText(entry.Num("amount"));
        age.Text = u.getTimeStampText(i.d.serverTime - entry.Num("ts"));
    }

    protected override Node View() =>
        CardRow(Picture(unitIcon, 72, 72), Column(username, unitName).Gap(2).Growing(), Column(amount, age).Gap(2));
}
