namespace Halvereth.Game;

/// <summary>A president gives a share of the brotherhood's civilization points to the council.</summary>
public sealed class CtlCouncilDonateCiv : ScreenController
{
    const string Resource = "civilizationRes";

    readonly Label donationCount = BigFigure();
    readonly Slider slider = Slider().Named("DonationShare");
    readonly Button donateBtn = Primary("SCDonate");

    long amount;

    long stock => i.d.brotherhood.NumOr(Resource);

    public void resetUI()
    {
        slider.Value = 0;
        OnSliderChange();
    }

    public void OnSliderChange()
    {
        amount = (long)MathF.Round(stock * (float)slider.Value);
        donationCount.Text = u.getNumberText(amount);
        donateBtn.Interactable = amount > 0;
    }

    public void doDonation()
    {
        // A heartbeat may have lowered the stock since the slider was moved.
        amount = Math.Min(amount, stock);
        xDebug.Log($"doDonation civilizationRes to council {amount}");
        if (amount > 0)
        {
            i.d.brotherhood.Inc(Resource, -amount);
            i.r.donateCivToCouncil(new() { { "count", amount } });
        }
        Node.Hide();
    }

    protected override void OnCreated() => slider.Changed += _ => OnSliderChange();

    protected override void OnShown() => resetUI();

    protected override Node View() =>
        Popup(
            Size.Dialog,
            "CouncilDonateTitle",
            Paragraph("CouncilDonateHint"),
            new CtlBroStock(Resource).Build(),
            Card(Middle(Icon("iconCiv", Theme.LargeIcon), donationCount), slider),
            ButtonRow(donateBtn.OnClick(doDonation))
        );
}
