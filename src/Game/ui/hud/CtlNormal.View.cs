namespace Halvereth.Game;

public sealed partial class CtlNormal
{
    const float VipWordDrop = 13;
    const float PlayerPlateWidth = 330;
    const float SlipWidth = 296;
    const float TickerWidth = 520;
    const float ChatPreviewWidth = 380;
    const float Spacing = 8;

    public readonly Button battleButton = GreatButton("iconBattle", "BtnBattle");
    public readonly Button btnWorldWar = Tile("iconGlobe", "BtnWorldWar");
    public readonly Button btnBrotherhood = Tile("iconBrotherhood", "BtnBrotherhood");
    public readonly Button btnChat = Tile("iconChat", "Chat");
    public readonly Button btnKingship = Tile("iconCrown", "BtnMajesty").Hidden();
    public readonly Button btnMission = Tile("iconQuest", "BtnMission");
    public readonly Button btnMsg = Tile("iconMail", "BtnMsg");
    public readonly Button btnInventory = Tile("iconInventory", "BtnInventory");
    public readonly Button btnChests = Tile("iconChest", "BtnChests");
    public readonly Button shopButton = Tile("iconShop", "BtnShop");
    public readonly Button btnSettings = SideButton("iconSettings", "Setting");
    public readonly Button btnDailyTasks = SideButton("iconDaily", "BtnDailyTasks");
    public readonly Button btnRank = SideButton("iconRanking", "BtnRank");
    public readonly Button btnCouncil = SideButton("iconCouncil", "BtnCouncil");
    public readonly Button btnCasino = SideButton("iconCasino", "BtnCasino").Hidden();
    public readonly Button btnVip = CrestButton("iconVip").Named("Vip");
    public readonly Button btnGems = RoundPlateButton().Named("gem");
    public readonly Button btnHonor = Chip("Honor").Named("Honor");
    public readonly Button btnShield = Chip("iconShield").Named("Shield");
    public readonly Button guideUI = SlipButton().Named("GuidePanel");
    public readonly Button bindContainer = Chip("iconKey").Named("Bind");

    /// <summary>Everything that steps aside while a popup or a building's buttons are open.</summary>
    public readonly Node uiButtons = Stack().Named("uiButtons");

    public readonly Node resources = Row();
    public readonly CtlTicker broadcastTicker = new("iconHorn", TickerWidth);
    public readonly Button chatToaster = PlateButton().Named("ChatPreview").Hidden();
    public readonly Image chatToasterNation = Icon(null, Theme.SmallIcon);
    public readonly Label chatToasterPlayer = ChipText().Color(Theme.Gold).Literal().Abridged();
    public readonly Label chatToasterContent = Note().OnDark().Literal().Abridged();

    readonly CtlResourceReadout money = new("money");
    readonly CtlResourceReadout material = new("material");
    readonly Label gemText = Figure().OnDark().Right();
    readonly Label playerName = Strong().OnDark().Literal().Abridged();
    readonly Label playerLv = new();
    readonly Bar lvProcess = Bar(Theme.Sky, 12);
    readonly Image nationIcon = Icon(null, Theme.SmallIcon);
    readonly Label nationAbbr = ChipText().Color(Theme.LightSoft);
    readonly Label vipLv = SideCaption().Color(Theme.GoldLight);
    readonly Bar vipProcess = Bar(Theme.Gold, 6);
    readonly Label honorStageTitle = ChipText("Honor");
    readonly Label gloryMedals = ChipText().Color(Theme.Gold);
    readonly Label shieldCountdown = ChipText("NotActive");
    readonly Label builders = ChipText();
    readonly Node buildersChip = Chip("iconBuilder").Named("Builders");
    readonly Label guideTitle = Strong();
    readonly Label councilElectionCountdown = SideCaption().Color(Theme.GoldLight);
    readonly Node notInBattle = Pill("NoBattle", Theme.NightLight);
    readonly Bar matchBattle = Bar(Theme.Red, Theme.SmallIcon).Hidden();

    public Image chestIcon => btnChests.FindAll<Image>().First();

    Image honorStageIcon => field ??= btnHonor.FindAll<Image>().First();
    CtlResourceReadout[] readouts => field ??= [money, material, new("timeSand"), new("civilizationRes")];

    protected override Node View() =>
        Stack(
                uiButtons.Holding(
                    sideButtons().Anchor(Anchor.TopRight),
                    warButtons().Anchor(Anchor.BottomLeft),
                    homeButtons().Anchor(Anchor.BottomRight)
                ),
                Column(playerPlate(), statusChips(), guidePanel(), bindPrompt())
                    .Gap(Spacing)
                    .Align(Align.Start)
                    .Anchor(Anchor.TopLeft),
                broadcastTicker.Build().Anchor(Anchor.Top).Margin(new(PlayerPlateWidth / 2, belowReadouts, 0, 0)),
                resourceRow().Anchor(Anchor.TopRight)
            )
            .Padding(Theme.Gap);

    static float belowReadouts => CtlResourceReadout.Height + Theme.Gap;

    Node playerPlate() =>
        RoundPlate(
                Roundel(playerLv, Theme.Blue, 64).Named("Level").With(new CtlInfoJump(GuideSection.PlayerLv)),
                Column(Row(nationIcon, playerName.Growing(), nationAbbr).Gap(Theme.TightGap), lvProcess)
                    .Gap(4)
                    .Growing(),
                btnVip.Holding(vipLv, vipProcess, SideCaption(new Label("VIP")).Floated(Anchor.Top, 0, VipWordDrop))
            )
            .Width(PlayerPlateWidth)
            .Padding(new(4, 4, Theme.WideGap, 4))
            .Set(_ => playerLv.FontSize = Theme.SmallText);

    Node statusChips() =>
        Row(
                btnHonor.Holding(honorStageTitle, gloryMedals),
                btnShield.Holding(shieldCountdown),
                buildersChip.Holding(builders)
            )
            .Gap(Theme.TightGap);

    Node guidePanel() =>
        guideUI
            .Holding(
                Icon("iconQuest", Theme.SmallButtonHeight),
                Column(Note("HudNextQuest").Bold().Color(Theme.InkHeading), guideTitle).Gap(0).Growing(),
                Icon("iconRight", Theme.SmallIcon)
            )
            .Gap(Spacing)
            .Padding(new(Spacing, Spacing))
            .Width(SlipWidth);

    Node bindPrompt() => bindContainer.Holding(ChipText("BtnRegister").Color(Theme.Gold), ChipText("HudGuestHint"));

    Node resourceRow() =>
        resources
            .Holding(readouts.Select(readout => readout.Build()))
            .Holding(
                btnGems
                    .Holding(Icon("iconGem"), gemText.Growing(), Icon("iconAdd", Theme.SmallIcon))
                    .Sized(CtlResourceReadout.Width, CtlResourceReadout.Height)
                    .Padding(new(Spacing, 0, Theme.Gap, 0))
            )
            .Gap(Spacing);

    Node sideButtons() =>
        Column(btnSettings, btnDailyTasks, btnRank, btnCouncil.Holding(councilElectionCountdown), btnCasino)
            .Gap(Spacing)
            .Margin(new(0, belowReadouts, -Spacing, 0));

    Node warButtons() =>
        Row(
                Column(notInBattle.AlignSelf(Align.Center), matchBattle, battleButton).Gap(4),
                Column(
                        chatToaster
                            .Holding(chatToasterNation, chatToasterPlayer, chatToasterContent.Growing())
                            .Width(ChatPreviewWidth),
                        Row(btnWorldWar, btnBrotherhood, btnChat).Gap(Spacing)
                    )
                    .Gap(Spacing)
            )
            .Align(Align.End);

    Node homeButtons() => Row(btnKingship, btnMission, btnMsg, btnInventory, btnChests, shopButton).Gap(Spacing);
}
