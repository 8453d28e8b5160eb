namespace Halvereth.Game;

/// <summary>Shows what is about to be bought, and asks whether to go on.</summary>
public sealed class CtlShopConfirmUI : ScreenController
{
    readonly Node good = Column().Set(column => column.IgnoresPointer = true);
    readonly Label confirmTitle = Paragraph();
    readonly CtlShopGeneralItem row = new();
    Action? confirmed;

    public void ask(string category, string pkgName, string questionKey, Action onConfirm)
    {
        confirmTitle.Text = LngManager.getText(questionKey);
        confirmed = onConfirm;
        row.assign(category, pkgName);
        row.Node.Show();
        Node.Show();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "BtnBuy",
            good.Holding(row.Build()),
            confirmTitle,
            ButtonRow(Secondary("Cancel", close), Primary("Sure", () => confirmed?.Invoke()))
        );
}
