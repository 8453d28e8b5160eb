namespace Halvereth.Game;

/// <summary>The expedition's tile in the battle menu, with the wait between runs and the price of ending it.</summary>
public sealed class CtlExpeditionOpenUI : GameComponent
{
    readonly BattleTile tile;

    /// <summary>The cover over the tile while the expedition cools down.</summary>
    Node expeditionCover => tile.cover;

    readonly Label expeditionCountdown = BigFigure().Outlined();
    readonly Label expeditionResetTitle = new(name: "BtnReset");
    readonly Label expeditionResetPrice = new();
    readonly Button expeditionResetBtn;
    bool unlocked;

    // The gem icon on the reset button, shown and hidden with it.
    Image expeditionResetIcon => expeditionResetBtn.Find<Image>()!;

    // The tile has one face, its button: it is the tile's control and both its images, and is greyed with the button
    // while it cannot be pressed.
    Button expeditionCtl => tile.button;
    Node expeditionBG => tile.button;
    Node expeditionBG2 => tile.button;

    public CtlExpeditionOpenUI(BattleTile expeditionTile)
    {
        tile = expeditionTile;
        expeditionResetBtn = GemButton(expeditionResetTitle, expeditionResetPrice, clearCD).Small();
        tile.cover.Holding(Heading("CampaignCD").Outlined().Centered(), expeditionCountdown, expeditionResetBtn);
    }

    public void OnPointerDown()
    {
        if (unlocked)
            i.getExpeditionMatch();
    }

    public void clearCD()
    {
        if (unlocked)
            i.gemRequestClearExpeditionCD();
    }

    protected override void OnClick() => OnPointerDown();

    protected override void OnShown()
    {
        expeditionResetTitle.Text = LngManager.getText("BtnReset");
        unlocked = !tile.LockBelowPalace(
            i.d.buildings.Int("palaceLv"),
            i.d.gameSettings.Int("pvpControl.expeditionUnlockPalaceLv")
        );
    }

    protected override void OnFrame(float dt)
    {
        if (!unlocked)
            return;
        bool isAvailable = i.isExpeditionAvailable();
        (expeditionCtl.Interactable, expeditionCover.Shown) = (isAvailable, !isAvailable);
        if (isAvailable)
            return;
        expeditionCountdown.Text = u.getCountdownText(i.getExpeditionCountdown());
        expeditionResetBtn.Shown = i.isExpeditionResetAvailable();
        expeditionResetPrice.Text = expeditionResetBtn.Shown ? u.getNumberText(i.getClearExpeditionCDPrice()) : "";
    }
}
