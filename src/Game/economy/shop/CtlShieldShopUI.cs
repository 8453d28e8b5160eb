namespace Halvereth.Game;

/// <summary>Sells shields for time sand. After a purchase the offers are covered until the cool-down ends.</summary>
public sealed class CtlShieldShopUI : CtlShopUI
{
    static readonly long[] OfferedHours = [1, 2, 4, 8];

    readonly Label shieldCountdown = BigFigure().OnDark();
    readonly Node shieldCoverUI = Veil().Set(veil => veil.BlocksPointer = true);
    readonly Node vipOffer;

    /// <summary>The hours of the pending purchase.</summary>
    public long xHours;

    public CtlShieldShopUI() => vipOffer = new CtlShieldShopItem(this) { isVIPShield = true }.Build();

    public void openConfirmUI() => u.ctlShieldConfirmUI.ask(this);

    public void onConfirm()
    {
        i.addShieldTime(xHours);
        closeConfirm();
    }

    public void closeConfirm() => u.ctlShieldConfirmUI.close();

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    protected override void OnHidden()
    {
        if (u.isShowing<CtlShieldConfirmUI>())
            closeConfirm();
    }

    protected override Node View()
    {
        var offers = OfferedHours.Select(hours => new CtlShieldShopItem(this) { hours = hours }.Build());
        shieldCoverUI.Holding(
            Plate(Icon("iconClock", Theme.LargeIcon), Column(Paragraph("ShieldCover").OnDark(), shieldCountdown).Gap(0))
                .Gap(Theme.WideGap)
        );
        return Page(
            "Shield",
            "ShopShieldHint",
            Row(new CtlHoldings("timeSand").Build(), BareButton("iconHelp").With(new CtlInfoJump(GuideSection.Shield))),
            Well(Middle([.. offers, vipOffer]), shieldCoverUI).Justify(Justify.Center)
        );
    }

    void updateUI()
    {
        vipOffer.Shown = i.getVIPShieldHour() > 0;
        shieldCoverUI.Shown = i.getShieldAvaiableCountdown() > 0;
        shieldCountdown.Text = u.getShieldAvaiableCountdown();
    }
}
