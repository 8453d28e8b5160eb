/*
 * Lays out the HUD over the city: the player's plate, chips, quest strip and register prompt at
 * the top left, the resources at the top right, the ticker at the top, and three groups of buttons
 * along the other edges. The parts are fields, so that wireEntrances and the game's rules can
 * reach them, while View and its helpers put them together and place them. A run of properties
 * gives the same parts second names and creates nothing. Contents that change, such as the
 * countdowns and the quest's title, are labels put into their buttons here and written elsewhere.
 */
namespace Halvereth.Game;

public sealed partial class CtlNormal
{
    const float VipWordDrop = 13;
    const float PlayerPlateWidth = 330;
    /// <summary>
    /// The quest strip is as wide as the player's plate, so the two line up in the top left column.
    /// </summary>
    const float SlipWidth = PlayerPlateWidth;
    const float TickerWidth = 520;
    const float ChatPreviewWidth = 380;
    const float Spacing = 8;

    public readonly Button battleButton = GreatButton("iconBattle", "BtnBattle");
    public readonly Button btnWorldWar = Tile("iconGlobe", "BtnWorldWar");
    public readonly Button btnBrotherhood = Tile("iconBrotherhood", "BtnBrotherhood");
    public readonly Button btnChat = Tile("iconChat", "Chat");
    /// <summary>
    /// Starts hidden but is already part of the row in homeButtons, so showing it needs no new
    /// layout code. The casino button below works the same way in sideButtons.
    /// </summary>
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
    /// <summary>
    /// The name and the message are players' own words, not texts of the game, hence Literal.
    /// Abridged keeps them within the preview, whose width is fixed at ChatPreviewWidth.
    /// </summary>
    public readonly Label chatToasterPlayer = ChipText().Color(Theme.Gold).Literal().Abridged();
    public readonly Label chatToasterContent = Note().OnDark().Literal().Abridged();

    /// <summary>
    /// Money and material have fields of their own; the time sand and civilization readouts exist
    /// only as entries 2 and 3 of readouts.
    /// </summary>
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
    readonly Label guideTitle = Strong().OneLine();
    readonly Label councilElectionCountdown = SideCaption().Color(Theme.GoldLight);
    readonly Node notInBattle = Pill("NoBattle", Theme.NightLight);
    /// <summary>
    /// Starts hidden, while the notInBattle pill above it in warButtons starts shown. The bar's own
    /// label serves as the battle countdown.
    /// </summary>
    readonly Bar matchBattle = Bar(Theme.Red, Theme.SmallIcon).Hidden();

    /// <summary>
    /// Takes the first picture found in the tile, so no other image may come before the chest.
    /// wireEntrances hands it to the notice system and to CtlKingChestBtn.
    /// </summary>
    public Image chestIcon => btnChests.FindAll<Image>().First();

    // The HUD's parts under the names by which the rules know them. Where one part is both the object and what is
    // found on it, both names reach it.
    public Label moneyText => money.amount;
    public Label materialText => material.amount;
    /// <summary>
    /// The index follows the order in readouts: money 0, material 1, timeSand 2, civilizationRes 3.
    /// Reordering that array would make this name and the others that use an index point at another
    /// resource.
    /// </summary>
    public Label timesandText => readouts[2].amount;
    public Label civilizationText => readouts[3].amount;
    public Node moneyNumber => moneyText;
    public Node materialNumber => materialText;
    public Node timesandNumber => timesandText;
    public Node civilizationNumber => civilizationText;
    public Node gemNumber => gemText;
    public Bar moneyProcess => money.store;
    public Bar materialProcess => material.store;
    public Bar timesandProcess => readouts[2].store;
    public Bar civilizationProcess => readouts[3].store;
    public Node moneyBG => moneyProcess;
    public Node materialBG => materialProcess;
    public Node timesandBG => timesandProcess;
    public Node civilizationBG => civilizationProcess;
    public Node moneyBoost => money.boost;
    public Node materialBoost => material.boost;
    public Label playerNameText => playerName;
    public Label playerLvText => playerLv;
    public Bar lvProcessImage => lvProcess;
    public Label gloryMedalsText => gloryMedals;
    public Image honorStageIconImage => honorStageIcon;
    public Label honorStageTitleText => honorStageTitle;
    public Image nationIconImage => nationIcon;
    public Label nationAbbrText => nationAbbr;
    public Node notInBattleTitle => notInBattleTitleText;
    public Label notInBattleTitleText => notInBattle.Find<Label>()!;
    public Bar matchBattleProcess => matchBattle;
    public Bar matchBattleProcessImage => matchBattle;
    public Node matchBattleCountdown => matchBattleCountdownText;
    public Label matchBattleCountdownText => matchBattle.Label;
    public Label councilElectionCountdownText => councilElectionCountdown;
    public Label shieldCountdownText => shieldCountdown;
    public Node guideCoverUI => guideUI;
    public Label guideTitleText => guideTitle;
    public Button ctlBtnCasino => btnCasino;
    public Label vipLvText => vipLv;
    public Bar vipProcessImage => vipProcess;
    public Label btnShopTitleText => captionOf(shopButton);
    public Label btnBattleTitleText => captionOf(battleButton);
    public Label btnCouncilTitleText => captionOf(btnCouncil);
    public Label btnInventoryTitleText => captionOf(btnInventory);
    public Label btnMissionTitleText => captionOf(btnMission);
    public Label btnCasinoTitleText => captionOf(btnCasino);
    public Label btnRankTitleText => captionOf(btnRank);
    public Label btnMsgTitleText => captionOf(btnMsg);
    /// <summary>
    /// The guide is a page of the settings popup, which btnSettings opens, so the guide's title is
    /// that button's caption.
    /// </summary>
    public Label btnGuideTitleText => captionOf(btnSettings);
    public Label btnMajestyTitleText => captionOf(btnKingship);
    /// <summary>
    /// The register prompt holds two texts, the title and the guest hint, so the title is named
    /// directly rather than searched for with captionOf.
    /// </summary>
    public Label btnBindTitleText => bindTitle;
    public Label btnChatTitleText => captionOf(btnChat);
    public Node btnShopTitle => btnShopTitleText;
    public Node btnBattleTitle => btnBattleTitleText;
    public Node btnCouncilTitle => btnCouncilTitleText;
    public Node btnInventoryTitle => btnInventoryTitleText;
    public Node btnMissionTitle => btnMissionTitleText;
    public Node btnCasinoTitle => btnCasinoTitleText;
    public Node btnRankTitle => btnRankTitleText;
    public Node btnMsgTitle => btnMsgTitleText;
    public Node btnGuideTitle => btnGuideTitleText;
    public Node btnMajestyTitle => btnMajestyTitleText;
    public Node btnBindTitle => btnBindTitleText;
    public Node btnChatTitle => btnChatTitleText;

    readonly Label bindTitle = ChipText("BtnRegister").Color(Theme.Gold);

    /// <summary>
    /// Takes the first label found in the button and throws if there is none. The caption has to
    /// come before any label added later: btnCouncil also receives councilElectionCountdown in
    /// sideButtons.
    /// </summary>
    static Label captionOf(Node button) => button.FindAll<Label>().First();

    /// <summary>
    /// Searched for once, on first read, and then kept. It is the picture that the Honor chip was
    /// made with.
    /// </summary>
    Image honorStageIcon => field ??= btnHonor.FindAll<Image>().First();
    /// <summary>
    /// Made once, so that the names above and resourceRow share the same readouts. The order is
    /// both the order on screen and the meaning of the indices 2 and 3.
    /// </summary>
    CtlResourceReadout[] readouts => field ??= [money, material, new("timeSand"), new("civilizationRes")];

    /// <summary>
    /// Only the three groups inside uiButtons step aside for a popup; the plate, chips, quest
    /// strip, ticker and resources are placed beside that node and stay. The ticker's left margin,
    /// half the plate's width or 330 / 2 = 165, moves it away from the plate, and its top margin
    /// puts it under the resource row.
    /// </summary>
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

    /// <summary>
    /// The top margin for whatever hangs under the resource row: the ticker and the side buttons.
    /// It follows the readout's height, so a taller readout moves both down.
    /// </summary>
    static float belowReadouts => CtlResourceReadout.Height + Theme.Gap;

    /// <summary>
    /// A click on the level roundel opens the guide at the PlayerLv section. The level's font size
    /// is set at the end of the chain, after Roundel has taken the label.
    /// </summary>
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

    /// <summary>
    /// Fills the three chips with the labels that carry their changing values. The builders chip
    /// leads to no screen: its click shows a toast with the text of builders.
    /// </summary>
    Node statusChips() =>
        Row(
                btnHonor.Holding(honorStageTitle, gloryMedals),
                btnShield.Holding(shieldCountdown),
                buildersChip.Holding(builders)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// The middle column grows to take the width between the two icons. Its first line is fixed,
    /// while showGuideTask writes guideTitle below it. The strip's click and its spark are added in
    /// wireGuide.
    /// </summary>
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

    Node bindPrompt() => bindContainer.Holding(bindTitle, ChipText("HudGuestHint"));

    /// <summary>
    /// The gem button is added after the readouts and so ends the row. It gets a readout's width
    /// and height to match them, but is a button, which opens the shop at its item tab.
    /// </summary>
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

    /// <summary>
    /// The right margin of -Spacing, -8, moves the column outward into the padding that View sets
    /// around the HUD. The casino button comes last, so its appearing does not move the buttons
    /// above it.
    /// </summary>
    Node sideButtons() =>
        Column(btnSettings, btnDailyTasks, btnRank, btnCouncil.Holding(councilElectionCountdown), btnCasino)
            .Gap(Spacing)
            .Margin(new(0, belowReadouts, -Spacing, 0));

    /// <summary>
    /// The left column sets the battle's state over the battle button, the right one the chat
    /// preview over three tiles. Align.End keeps the bottoms of the two columns level, whatever
    /// their heights.
    /// </summary>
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

    /// <summary>
    /// The kingship tile stands at the left end of a row anchored to the right, so the other tiles
    /// keep their places when it appears.
    /// </summary>
    Node homeButtons() => Row(btnKingship, btnMission, btnMsg, btnInventory, btnChests, shopButton).Gap(Spacing);
}
