namespace Halvereth.Game;

/// <summary>The tribute: money for gems, once in each cool-down.</summary>
public sealed class CtlCouncilPayRespect : ScreenController
{
    readonly CostLine donationCount = CostLine("icon_money", "SCTribute");
    readonly Label donationCountDown = Figure().Centered();
    readonly Button donateBtn = Primary("SCSalute");

    /// <summary>The price, fixed while the screen is open.</summary>
    int targetMoney;

    bool isAffordable => i.d.playerInfo.Num("money.curPoints") >= targetMoney;

    public void resetUI()
    {
        targetMoney = i.getCouncilRespectPrice();
        showPrice();
    }

    public void doDonation()
    {
        if (!isAffordable)
            return;
        i.incCouncilRespectTime();
        int gems = i.getCouncilRespectGemReward();
        i.decMoney(targetMoney);
        i.incGem(gems);
        i.setDailyTaskNumber("task13", 1);
        i.analysisEvent("gemCouncilRespect", "", "", gems);
        i.d.councils.Inc("current.respect", 1);
        xDebug.Log($"respect paid with {targetMoney} money for {gems} gems");
        u.toast(LngManager.getText("SaluteReward") + gems, "green");
        i.r.payRespectToCouncil(new() { { "count", 1 } });
        Node.Hide();
        i.analysisEvent("payRespectToCouncil", "", "", 1);
        i.analysisEvent("payRespectToCouncilGem", "", "", gems);
    }

    protected override void OnShown()
    {
        resetUI();
        OnFrame(0);
    }

    protected override void OnFrame(float dt)
    {
        bool isReady = i.checkCouncilRespectTime();
        donationCountDown.Shown = !isReady;
        donateBtn.Interactable = isReady && isAffordable;
        if (isReady)
            showPrice();
        else
            donationCountDown.Text = u.getCouncilRespectCountdown();
    }

    protected override Node View() =>
        Popup(
                Size.Medium,
                "CouncilSaluteTitle",
                Panes(
                    Picture("councilHall", 220, 190, Theme.Dusk),
                    Column(Paragraph("CouncilSaluteHint"), donationCount, donationCountDown)
                        .Justify(Justify.Center)
                        .Growing()
                ),
                ButtonRow(donateBtn.OnClick(doDonation))
            )
            .WithCorner(new CtlHoldings("money").Build());

    void showPrice() => donationCount.Show(u.getNumberText(targetMoney), isAffordable);
}
