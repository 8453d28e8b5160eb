namespace Halvereth.Game;

/// <summary>The menu of all kinds of fight. Each tile has a controller of its own.</summary>
public sealed class CtlBattleEntranceUI : ScreenController
{
    public readonly BattleTile match = new("MatchBattle", "MatchBattleTile", "unitAll", Theme.Red);
    public readonly BattleTile campaign = new("Campaign", "CampaignTile", "Chariot", Theme.Amber);
    public readonly BattleTile arena = new("Arena", "ArenaTile", "iconArena", Theme.Timber);
    public readonly BattleTile expedition = new("Expedition", "ExpeditionTile", "Galley", Theme.Sky);
    public readonly BattleTile broWar = new("BroWar", "BroWarTile", "iconBrotherhood", Theme.Violet);
    public readonly BattleTile worldWar = new("WorldWar", "WorldWarTile", "iconGlobe", Theme.Dusk);

    readonly Label matchCost = Figure().OnDark();

    protected override void OnShown()
    {
        u.ctlAudio.battleChoiceUI();
        // The server matches and fights with the army of the last heartbeat, which may be from before the training.
        i.d.timer = Math.Max(i.d.timer, i.config.heartbeatInterval);
    }

    protected override void OnFrame(float dt) => matchCost.Text = u.getMatchTSText();

    protected override Node View()
    {
        match.ShowStatus("Hourglass", matchCost);
        match.button.With(new BtnBattleFindMatch());
        campaign.button.With(new CtlCampaginOpenUI(campaign));

        arena.button.With(new CtlArenaOpenUI(arena));
        expedition.button.With(new CtlExpeditionOpenUI(expedition));

        broWar.button.With(new CtlBroWarOpenUI(broWar));

        worldWar.button.With(new CtlWWOpenUI(worldWar));

        return Popup(
                Size.Wide,
                "BtnBattle",
                Grid(3, match, campaign, arena, expedition, broWar, worldWar),
                i.allowDebug ? new BtnBattleTest().Build() : null
            )
            .WithHelp(GuideSection.Battles)
            .WithCorner(new CtlHoldings("timeSand").Build());
    }
}

/// <summary>A tile of the battle menu: a picture over a name and a line of explanation, with a cover for when it is shut.</summary>
public sealed class BattleTile : Node
{
    const float PictureWidth = 292;
    const float PictureHeight = 140;

    public readonly Button button;

    /// <summary>Over the picture, and hidden at first. It lies beside the button, so that what it holds can be clicked on its own.</summary>
    public readonly Panel cover = Veil().Hidden();

    readonly Panel stage;
    readonly Label lockText = Heading().Outlined();
    readonly Panel lockCover;

    public BattleTile(string title, string explanation, string sprite, Color ground)
    {
        stage = Picture(sprite, PictureWidth, PictureHeight, ground);
        button = CardButton(stage, Heading(title).Centered().OneLine(), Note(explanation).Centered())
            .Gap(4)
            .Named(title);
        lockCover = Veil(Icon("iconLock", Theme.LargeIcon), lockText).Hidden();
        this.Holding(
            button,
            Stack(cover, lockCover).Height(PictureHeight).Margin(button.Padding).Anchor(Anchor.Top).Width(PictureWidth)
        );
    }

    /// <summary>Puts a price or a count into the picture's corner. The label wants <c>OnDark()</c>.</summary>
    public Node ShowStatus(Art icon, Label value)
    {
        var plate = RoundPlate(Amount(icon, value, Theme.SmallIcon))
            .Floated(Anchor.BottomRight, -Theme.Gap, -Theme.Gap);
        stage.Add(plate);
        return plate;
    }

    /// <summary>Covers the tile while the palace is below a level. True when it is locked.</summary>
    public bool LockBelowPalace(int palaceLv, int needed)
    {
        lockText.Text = $"{LngManager.getText("Palace")} Lv. {needed}";
        lockCover.Shown = palaceLv < needed;
        button.Interactable = !lockCover.Shown;
        return lockCover.Shown;
    }
}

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
        resetPrice.Text = u.getNumberText(i.getClearCampaignCDPrice());
    }
}
