/*
 * Shows the hours and time sand price of a pending shield purchase and passes a yes back to the
 * page that asked. The page must come in through ask, since the yes button calls its onConfirm,
 * and that call also closes this panel.
 */
namespace Halvereth.Game;

/// <summary>Asks before a shield is bought.</summary>
public sealed class CtlShieldConfirmUI : ScreenController
{
    public readonly Label confirmTitle1 = Paragraph("ShieldConfirm1");
    public readonly Label confirmTitle2 = Note("ShieldConfirm2").Centered();
    public readonly Label yesTitle = ((Caption)"Yes").Label;
    public readonly Label noTitle = ((Caption)"No").Label;
    readonly Label hours = Figure();
    readonly Label price = Figure();
    CtlShieldShopUI? shop;

    public void ask(CtlShieldShopUI asking)
    {
        shop = asking;
        hours.Text = CtlShieldShopItem.hoursText(shop.xHours);
        // The same product as on the offer's card, so 4 hours cost 4 times ShieldCostPerHour in
        // both places.
        price.Text = u.getNumberText(shop.xHours * DataEngine.ShieldCostPerHour);
        Node.Show();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "Shield",
            Radiant(Icon("iconShield", Theme.Cell), 130),
            confirmTitle1,
            Column(StatRow("iconClock", "Shield", hours), StatRow("Hourglass", "Timesand", price)).Gap(Theme.TightGap),
            confirmTitle2,
            ButtonRow(Secondary(noTitle, close), Primary(yesTitle, () => shop?.onConfirm()))
        );
}
