namespace Halvereth.Game;

/// <summary>A president gives a share of the brotherhood's civilization points to the council.</summary>
public sealed class CtlCouncilDonateCiv : ScreenController
{
    const string Resource = "civilizationRes";

    public readonly Label title = new();
    public readonly Label hint = Paragraph();

    /// <summary>The offer: <c>civilizationRes</c>, the amount chosen.</summary>
    public XSONObject donationInfo = new();

    public readonly Label donationCount = BigFigure();
    public readonly Slider slider = Slider().Named("DonationShare");
    public readonly Label donateBtnTitle = new(name: "SCDonate");
    public Button donateBtn => field ??= Primary(donateBtnTitle);

    public Button ctlDonateBtn => donateBtn;

    /// <summary>The slider's last value: the share of the brotherhood's civilization resource.</summary>
    public float cursor;

    int stock => i.d.brotherhood.IntOr(Resource);

    public void resetUI()
    {
        donationInfo = new XSONObject { { Resource, 0 } };
        slider.Value = 0;
        OnSliderChange();
    }

    public void OnSliderChange()
    {
        cursor = (float)slider.Value;
        var amount = (int)MathF.Round(stock * cursor);
        donationCount.Text = u.getNumberText(amount);
        donationInfo.SetField(Resource, amount);
    }

    public void doDonation()
    {
        // A heartbeat may have lowered the stock since the slider was moved.
        var amount = Math.Min(donationInfo.IntOr(Resource), stock);
        donationInfo.SetField(Resource, amount);
        xDebug.Log($"doDonation civilizationRes to council {amount}");
        // A stock that fell to 0 since the slider moved would send a donation of nothing.
        if (amount > 0)
        {
            i.d.brotherhood.Inc(Resource, -amount);
            i.r.donateCivToCouncil(new() { { "count", amount } });
        }
        Node.Hide();
    }

    protected override void OnFrame(float dt)
    {
        donateBtn.Interactable = donationInfo.IntOr(Resource) > 0;
        donateBtn.Tint = donateBtn.Interactable ? Color.White : Color.Unavailable;
    }

    protected override void OnCreated() => slider.Changed += _ => OnSliderChange();

    protected override void OnShown()
    {
        writeTexts((title, "CouncilDonateTitle"), (hint, "CouncilDonateHint"), (donateBtnTitle, "SCDonate"));
        resetUI();
        OnFrame(0);
    }

    protected override Node View() =>
        Popup(
            Size.Dialog,
            title,
            hint,
            new CtlBroStock(Resource).Build(),
            Card(Middle(Icon("iconCiv", Theme.LargeIcon), donationCount), slider),
            ButtonRow(donateBtn.OnClick(doDonation))
        );
}
