namespace Halvereth.Game;

/// <summary>Asks before a shield is bought.</summary>
public sealed class CtlShieldConfirmUI : ScreenController
{
    readonly Label hours = Figure();
    readonly Label price = Figure();
    CtlShieldShopUI? shop;

    public void ask(CtlShieldShopUI asking)
    {
        shop = asking;
        hours.Text = CtlShieldShopItem.hoursText(shop.xHours);
        price.Text = u.getNumberText(shop.xHours * DataEngine.ShieldCostPerHour);
        Node.Show();
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "Shield",
            Radiant(Icon("iconShield", Theme.Cell), 130),
            Paragraph("ShieldConfirm1"),
            Column(StatRow("iconClock", "Shield", hours), StatRow("Hourglass", "Timesand", price)).Gap(Theme.TightGap),
            Note("ShieldConfirm2").Centered(),
            ButtonRow(Secondary("No", close), Primary("Yes", () => shop?.onConfirm()))
        );
}
