namespace Halvereth.Game;

public sealed partial class CtlBattleUI
{
    const float OpponentWidth = 400;
    const float PortraitSide = 132;
    const float StaminaWidth = 250;

    static readonly Color titleColor = Title().Color;
    static readonly Color revengeColor = Theme.Red.Lighter(0.3f);

    readonly Label battleTitle = new();

    // No step shows it: the screen opens with an opponent, or waits on the matching panel.
    readonly Node notStartedUI = Column(Paragraph("NotMatchHint")).Justify(Justify.Center).Growing().Hidden();
    readonly Node matchingUI = Column(Middle(Spinner()), Paragraph("Matching")).Justify(Justify.Center).Growing();
    readonly Node matchedUI = Panes();

    readonly Image oppPicture = new();
    readonly Node oppPlayerInfoUI = Column().Gap(4);
    readonly Label oppPlayerName = Heading().Literal().OneLine();
    readonly Label oppPlayerLv = Note();
    readonly Image oppPlayerNationIcon = Icon();
    readonly Label oppPlayerNationName = Text();
    readonly Node oppPlayerBroUI = Row();
    readonly Image oppPlayerBroIcon = Icon();
    readonly Label oppPlayerBroName = Text().Literal().OneLine();
    readonly Node oppPlayerHonorUI = Column();
    readonly Label oppPlayerHonorTitle = new();
    readonly Label oppPlayerHonorEstimate = Figure();
    readonly Node oppPlayerETAUI = StatRow("Hourglass", "MarchTime", Figure("ETA3"));
    readonly Node nationWarStatus = Row().Gap(Theme.TightGap);
    readonly Image homeNation = Icon();
    readonly Image enemyNation = Icon();

    // A brotherhood war's opponent is shown in the player panel, whose honour row then reads as the war's points.
    Node oppBroInfoUI => oppPlayerInfoUI;
    Label oppBroTitle => oppPlayerName;
    Label oppBroPointsTitle => oppPlayerHonorTitle;
    Label oppBroPointsEstimate => oppPlayerHonorEstimate;
    Image oppBroNationIcon => oppPlayerNationIcon;
    Label oppBroNationName => oppPlayerNationName;
    Image oppBroIcon => oppPlayerBroIcon;
    Label oppBroName => oppPlayerBroName;
    Node oppBroETAIcon => oppPlayerETAUI;
    Node oppBroETANr => oppPlayerETAUI;

    readonly Node campaignInfoUI = Column().Gap(4);
    readonly Label campaignName = Heading();
    readonly Label campaignTimeNr = Text();
    readonly Label campaignDesc = Paragraph().Padding(Theme.Gap);
    readonly Label campaignHint = Note("CampaignHint");
    readonly Label broWarNotice = Note("BattleStaminaFree");

    readonly Node lootResourcesUI = Column().Gap(4);
    readonly Label lootMoneyNr = Figure();
    readonly Label lootMaterialNr = Figure();
    readonly Label lootCivResNr = Figure();
    readonly Label lootExpNr = Figure();

    readonly CtlBattleIntelItem[] unitRows =
    [
        .. UnitTypes.All.Select(type => new CtlBattleIntelItem { unitType = type }),
    ];
    readonly CtlBattleIntelItem broArmyCtl = new() { isBroArmy = true };

    readonly Image barrackIcon = Icon(null, Theme.LargeIcon).Set(image => image.Fit = ImageFit.Subject);
    readonly Label barrackLv = Strong();

    // Shown once a random match has been opened; no other mode hides it.
    readonly Label maxHonorNotice = Note().Hidden();
    readonly Node councilBuffPanel = Row();
    readonly Label councilBuffNr = Note().Bold().Color(Theme.Good);
    readonly Label ownStrength = Figure();
    readonly Label enemyStrength = Figure();
    readonly Bar odds = Bar(Theme.Blue);

    readonly Node staminaUI = Row();
    readonly Label staminaInfo = Figure();
    readonly Bar staminaProcess = Bar(Theme.Amber);
    readonly Button staminaReward = BareButton("iconChest", Theme.LargeIcon).Named("staminaReward");
    readonly Node rewardReady = Icon("iconAlert", Theme.SmallIcon).Floated(Anchor.TopRight, 6, -4);

    readonly Node normalAttackUI = Row();
    readonly Label normalMatchButtonT = new();
    readonly Button normalMatchButton;
    readonly Button normalAttackButton = Danger("BtnAttack").WithIcon("iconBattle");

    readonly Node tsAttackUI = Row().Gap(Theme.WideGap);
    readonly Node tsMatchPanel = Row();
    readonly Label tsMatchButtonTitle = new();
    readonly Button tsMatchButton;
    readonly Label tsMatchNr = Figure();
    readonly Image tsMatchCheck = Icon(null, Theme.SmallIcon);
    readonly Button tsAttackButton = Danger("BtnAttack").WithIcon("iconBattle");
    readonly Button tsRefillButton = Secondary("BtnRefill").WithIcon("iconGem").Colored(Theme.Violet);
    readonly Image tsAttackIcon = new();
    readonly Label tsAttackNr = Figure();
    readonly Image tsAttackCheck = Icon(null, Theme.SmallIcon);

    public CtlBattleUI()
    {
        normalMatchButton = Secondary(normalMatchButtonT, OnMatchPointerDown).WithIcon("iconSearch").Named("BtnMatch");
        tsMatchButton = Secondary(tsMatchButtonTitle, OnMatchPointerDown).WithIcon("iconSearch").Named("BtnMatch");
    }

    protected override Node View() =>
        Popup(
                Size.Full,
                battleTitle,
                notStartedUI,
                matchingUI,
                matchedUI.Holding(
                    Column(opponentCard(), spoils()).Width(OpponentWidth),
                    Column(
                            intelligence(),
                            Spacer(),
                            councilBuffPanel.Holding(Icon("iconCouncil", Theme.SmallIcon), councilBuffNr),
                            ownSide()
                        )
                        .Gap(Theme.TightGap)
                        .Growing()
                ),
                Divider(),
                Row(stamina(), campaignHint, broWarNotice, Spacer(), freeButtons(), paidButtons())
            )
            .WithCorner(new CtlHoldings("timeSand").Build());

    Node opponentCard() =>
        CardRow(
            Picture(oppPicture, PortraitSide, PortraitSide, Theme.Red),
            oppPlayerInfoUI
                .Holding(
                    oppPlayerName,
                    Row(
                        oppPlayerLv.Growing(),
                        nationWarStatus.Holding(homeNation, Icon("iconBattle", Theme.SmallIcon), enemyNation)
                    ),
                    Row(oppPlayerNationIcon, oppPlayerNationName.Growing()),
                    oppPlayerBroUI.Holding(oppPlayerBroIcon, oppPlayerBroName.Growing())
                )
                .Growing(),
            campaignInfoUI
                .Holding(
                    Note("EpicBattle").Bold(),
                    campaignName,
                    Row(Icon("Hourglass", Theme.SmallIcon), campaignTimeNr)
                )
                .Growing()
        );

    Node spoils() =>
        Section(
            "BattleSpoils",
            Column(
                    lootResourcesUI.Holding(
                        StatRow("icon_money", "Gold", lootMoneyNr),
                        StatRow("IconMaterial", "Material", lootMaterialNr),
                        StatRow("iconCiv", "CivPoints", lootCivResNr)
                    ),
                    StatRow("Lv", "Exp", lootExpNr),
                    oppPlayerHonorUI.Holding(StatRow("Honor", oppPlayerHonorTitle, oppPlayerHonorEstimate)),
                    oppPlayerETAUI,
                    campaignDesc
                )
                .Gap(4)
        );

    Node intelligence() =>
        Section(
            "BattleIntelligence",
            Grid(2, unitRows.Append(broArmyCtl).Select(row => row.Build())).Gap(Theme.TightGap)
        );

    Node ownSide() =>
        Strip(
            barrackIcon,
            Column(barrackLv, maxHonorNotice).Gap(0),
            Column(Row(Note("OwnArmy"), ownStrength, Spacer(), enemyStrength, Note("EnemyArmy")), odds).Gap(2).Growing()
        );

    Node stamina() =>
        staminaUI.Holding(
            Icon("stamina"),
            Column(staminaInfo, staminaProcess).Gap(2).Width(StaminaWidth),
            staminaReward.OnClick(claimPvPReward).Holding(rewardReady)
        );

    Node freeButtons() => normalAttackUI.Holding(normalMatchButton, normalAttackButton.OnClick(OnAttackPointerDown));

    Node paidButtons() =>
        tsAttackUI.Holding(
            tsMatchPanel.Holding(Strip(Amount("Hourglass", tsMatchNr), tsMatchCheck), tsMatchButton),
            Row(
                Strip(Amount(tsAttackIcon, tsAttackNr), tsAttackCheck),
                tsAttackButton.OnClick(OnAttackPointerDown),
                tsRefillButton.OnClick(refillStamina)
            )
        );
}
