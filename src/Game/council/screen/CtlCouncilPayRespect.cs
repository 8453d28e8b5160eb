/*
 * Lets the player pay a fixed price in money for gems and so pay respect to the council. Showing
 * the screen fixes the price, and each frame then matches the button, the mark and the countdown
 * to the cool-down and the player's money. A press books everything locally first, then sends the
 * request and hides the screen without waiting for an answer.
 */
namespace Halvereth.Game;

/// <summary>The tribute: money for gems, once in each cool-down.</summary>
public sealed class CtlCouncilPayRespect : ScreenController
{
    public readonly Label title = new();
    public readonly Label hint = Paragraph();

    /// <summary>The offer: <c>targetMoney</c>, the price, fixed while the screen is open.</summary>
    public XSONObject donationInfo = new();

    public readonly CostLine donationCount = CostLine("icon_money", "SCTribute");
    public readonly Label donationCountDown = Figure().Centered();
    public readonly Label donateBtnTitle = new(name: "SCSalute");
    /// <summary>
    /// Created once and kept, so the button that OnFrame enables and tints is the one that View
    /// placed.
    /// </summary>
    public Button donateBtn => field ??= Primary(donateBtnTitle);

    /// <summary>The mark beside the price.</summary>
    public Image resChecksign => donationCount.Check;

    public Button ctlDonateBtn => donateBtn;

    /// <summary>
    /// Read from the offer and not from the rules, so the price shown, the price tested and the
    /// price charged are one number.
    /// </summary>
    int targetMoney => donationInfo.IntOr("targetMoney");

    // 64 bits: a treasury above 2^31, read in 32, would seem a debt and refuse the tribute.
    bool isAffordable => i.d.playerInfo.Num("money.curPoints") >= targetMoney;

    public void resetUI()
    {
        donationInfo = new XSONObject { { "targetMoney", i.getCouncilRespectPrice() } };
        donationCount.Value.Text = u.getNumberText(targetMoney);
    }

    public void doDonation()
    {
        // The button's state dates from the last frame, so the money is tested again before
        // anything is booked.
        if (!isAffordable)
            return;
        i.incCouncilRespectTime();
        // Read once, so the gems credited, logged and announced cannot differ.
        int gems = i.getCouncilRespectGemReward();
        i.decMoney(targetMoney);
        i.incGem(gems);
        i.setDailyTaskNumber("task13", 1);
        i.analysisEvent("gemCouncilRespect", "", "", gems);
        i.d.councils.Inc("current.respect", 1);
        xDebug.Log($"respect paid with {targetMoney} money for {gems} gems");
        u.toast(LngManager.getText("SaluteReward") + gems, "green");
        // The request carries only the count, neither price nor gems; the local respect total
        // above moves by the same 1.
        i.r.payRespectToCouncil(new() { { "count", 1 } });
        Node.Hide();
        i.analysisEvent("payRespectToCouncil", "", "", 1);
        i.analysisEvent("payRespectToCouncilGem", "", "", gems);
    }

    protected override void OnShown()
    {
        writeTexts((title, "CouncilSaluteTitle"), (hint, "CouncilSaluteHint"), (donateBtnTitle, "SCSalute"));
        resetUI();
        // Has to follow resetUI, since the affordability test reads the new price. It spares the
        // first picture a stale button or countdown.
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        bool isReady = i.checkCouncilRespectTime();
        donationCountDown.Shown = !isReady;
        donateBtn.Interactable = isReady && isAffordable;
        donateBtn.Tint = donateBtn.Interactable ? Color.White : Color.Unavailable;
        // During the cool-down the mark beside the price keeps what it showed before.
        if (isReady)
            donationCount.Mark(isAffordable);
        else
            donationCountDown.Text = u.getCouncilRespectCountdown();
    }

    protected override Node View() =>
        Popup(
                Size.Medium,
                title,
                Panes(
                    Picture("councilHall", 220, 190, Theme.Dusk),
                    Column(hint, donationCount, donationCountDown).Justify(Justify.Center).Growing()
                ),
                ButtonRow(donateBtn.OnClick(doDonation))
            )
            .WithCorner(new CtlHoldings("money").Build());
}
