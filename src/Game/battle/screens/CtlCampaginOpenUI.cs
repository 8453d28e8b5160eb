namespace Halvereth.Game;

/// <summary>The campaign's tile: the battles fought so far, and during the pause its countdown and its price.</summary>
public sealed class CtlCampaginOpenUI : GameComponent
{
    readonly BattleTile tile;
    readonly Node timesPlate;
    readonly Label times = Figure().OnDark();
    readonly Label countdown = BigFigure().Outlined();
    readonly Label resetPrice = new();

    public CtlCampaginOpenUI(BattleTile campaignTile)
    {
        tile = campaignTile;
        timesPlate = tile.ShowStatus("iconBattle", times);
        tile.cover.Holding(
            Heading("CampaignCD").Outlined().Centered(),
            countdown,
            GemButton("BtnReset", resetPrice, clearCD).Small()
        );
    }

    public void clearCD() => i.gemRequestClearCampaignCD();

    protected override void OnClick() => i.getCampaignMatch();

    protected override void OnFrame(float dt)
    {
        bool isOpen = i.isAICampaignAvaiable();
        (tile.button.Interactable, timesPlate.Shown, tile.cover.Shown) = (isOpen, isOpen, !isOpen);
        times.Text = u.getCampaignTimesDesc();
        if (isOpen)
            return;
        countdown.Text = u.getCampaignCountdown();
        // The price that the panel charges, which is not twice the price of the time left.
        resetPrice.Text = u.getNumberText(i.getClearCampaignCDPrice());
    }
}
