/*
 * Previews one good and runs the asker's callback on a yes. The yes button does not close the
 * panel, so the callback has to, as CtlShopItemUI.confirmBuy does.
 */
namespace Halvereth.Game;

/// <summary>Shows what is about to be bought, and asks whether to go on.</summary>
public sealed class CtlShopConfirmUI : ScreenController
{
    /// <summary>
    /// Keeps a press on the previewed card from reaching the row's OnClick, which would start the
    /// purchase again.
    /// </summary>
    readonly Node good = Column().Set(column => column.IgnoresPointer = true);
    public readonly Label confirmTitle = Paragraph();
    public readonly Label confirmYesTitle = ((Caption)"Sure").Label;
    public readonly Label confirmNoTitle = ((Caption)"Cancel").Label;
    readonly CtlShopGeneralItem row = new();
    Action? confirmed;

    public void ask(string category, string pkgName, string questionKey, Action onConfirm)
    {
        confirmTitle.Text = LngManager.getText(questionKey);
        confirmed = onConfirm;
        row.assign(category, pkgName);
        // The row hides itself for an outgrown package, so it may still be hidden from an earlier
        // question.
        row.Node.Show();
        Node.Show();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "BtnBuy",
            good.Holding(row.Build()),
            confirmTitle,
            ButtonRow(Secondary(confirmNoTitle, close), Primary(confirmYesTitle, () => confirmed?.Invoke()))
        );
}
