/*
 * Offers shields of 1, 2, 4 and 8 hours, plus one whose hours follow the VIP level, and carries a
 * purchase from card to confirmation. A pressed card writes its hours into xHours and calls
 * openConfirmUI; the confirm panel reads xHours for its texts and calls onConfirm, which adds the
 * shield time. The cover and its countdown are read again from the engine on every frame.
 */
namespace Halvereth.Game;

/// <summary>Sells shields for time sand. After a purchase the offers are covered until the cool-down ends.</summary>
public sealed class CtlShieldShopUI : CtlShopUI
{
    static readonly long[] OfferedHours = [1, 2, 4, 8];

    public readonly Label shieldCoverTitle = Paragraph("ShieldCover").OnDark();
    public readonly Label shieldCountdown = BigFigure().OnDark();

    // Lies over the offers and takes their presses, since a purchase does not test the cool-down.
    public readonly Node shieldCoverUI = Veil().Set(veil => veil.BlocksPointer = true);
    readonly Node vipOffer;

    /// <summary>The hours of the pending purchase.</summary>
    public long xHours;

    /// <summary>
    /// Kept in a field, unlike the fixed offers, because updateUI shows or hides it as the VIP
    /// hours change.
    /// </summary>
    public CtlShieldShopUI() => vipOffer = new CtlShieldShopItem(this) { isVIPShield = true }.Build();

    /// <summary>
    /// Hides the inherited panel for this page; confirmTitle and the other inherited labels still
    /// come from CtlShopConfirmUI.
    /// </summary>
    public new CtlShieldConfirmUI confirmUI => u.ctlShieldConfirmUI;

    public void openConfirmUI() => confirmUI.ask(this);

    public void onConfirm()
    {
        i.addShieldTime(xHours);
        closeConfirm();
    }

    public void closeConfirm() => confirmUI.close();

    protected override void OnShown() => updateUI();

    protected override void OnFrame(float dt) => updateUI();

    /// <summary>
    /// Closes this page's own panel and does not call the base, which looks after the shared one.
    /// </summary>
    protected override void OnHidden()
    {
        if (u.isShowing<CtlShieldConfirmUI>())
            closeConfirm();
    }

    protected override Node View()
    {
        var offers = OfferedHours.Select(hours => new CtlShieldShopItem(this) { hours = hours }.Build());
        shieldCoverUI.Holding(
            Plate(Icon("iconClock", Theme.LargeIcon), Column(shieldCoverTitle, shieldCountdown).Gap(0))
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
