/*
 * Declares the battle screen's widgets and arranges them; what they show is set by the class's
 * other code through these fields. Parts that stand alone are created in the field initialisers,
 * and the constructor adds those that depend on other fields or on handler methods. View then puts
 * them together from one helper for each region: opponent, spoils, intelligence, own side, stamina
 * and the two button groups. Several containers stay empty, and some buttons without a handler,
 * until View has run.
 */
namespace Halvereth.Game;

public sealed partial class CtlBattleUI
{
    const float OpponentWidth = 400;
    const float PortraitSide = 132;
    const float StaminaWidth = 250;

    /// <summary>
    /// Taken from a throwaway title label, so it follows the kit's title colour without repeating
    /// the value.
    /// </summary>
    static readonly Color titleColor = Title().Color;
    static readonly Color revengeColor = Theme.Red.Lighter(0.3f);

    readonly Label battleTitle = new();

    // No step shows it: the screen opens with an opponent, or waits on the matching panel.
    readonly Label notStartedTitle = Paragraph(new Label(name: "NotMatchHint"));
    /// <summary>
    /// Has no initialiser because it holds notStartedTitle, and a C# field initialiser can't refer
    /// to another instance field. The same holds for the other fields that the constructor assigns.
    /// </summary>
    readonly Node notStartedUI;
    readonly Label matchingTitle = Paragraph(new Label(name: "Matching"));
    readonly Node matchingUI;
    readonly Node matchedUI = Panes();

    readonly Image oppPicture = new();
    readonly Node oppPlayerInfoUI = Column().Gap(4);
    readonly Label oppPlayerName = Heading().Literal().OneLine();
    readonly Label oppPlayerLv = Note();
    readonly Node oppPlayerNationUI = Row();
    readonly Image oppPlayerNationIcon = Icon();
    readonly Label oppPlayerNationName = Text();
    readonly Node oppPlayerBroUI = Row();
    readonly Image oppPlayerBroIcon = Icon();
    readonly Label oppPlayerBroName = Text().Literal().OneLine();
    readonly Node oppPlayerHonorUI = Column();
    readonly Image oppPlayerHonorIcon = new("Honor");
    readonly Label oppPlayerHonorTitle = new();
    readonly Label oppPlayerHonorEstimate = Figure();
    readonly Image oppPlayerETAIcon = new("Hourglass");
    readonly Label oppPlayerETANr = Figure(new Label(name: "ETA3"));
    readonly Node oppPlayerETAUI;
    /// <summary>
    /// View fills it with the two nations' icons and a battle icon between them, so showing or
    /// hiding this one node switches the whole group.
    /// </summary>
    readonly Node nationWarStatus = Row().Gap(Theme.TightGap);
    readonly Image homeNation = Icon();
    readonly Image enemyNation = Icon();

    // A brotherhood war's opponent is shown in the player panel, whose honour row then reads as the war's points.
    Node oppBroInfoUI => oppPlayerInfoUI;
    /// <summary>
    /// Both names lead to the same label, so the last text written wins. Code that switches between
    /// a player and a brotherhood has to set the shared labels again, or the former opponent's text
    /// stays.
    /// </summary>
    Label oppBroTitle => oppPlayerName;
    Label oppBroPointsTitle => oppPlayerHonorTitle;
    Label oppBroPointsEstimate => oppPlayerHonorEstimate;
    Image oppBroNationIcon => oppPlayerNationIcon;
    Label oppBroNationName => oppPlayerNationName;
    Image oppBroIcon => oppPlayerBroIcon;
    Label oppBroName => oppPlayerBroName;
    Image oppBroETAIcon => oppPlayerETAIcon;
    Label oppBroETANr => oppPlayerETANr;

    /// <summary>
    /// Holds only the title, name and time. The description sits among the spoils and the hint in
    /// the bottom row, so hiding this node leaves both of them visible.
    /// </summary>
    readonly Node campaignInfoUI = Column().Gap(4);
    readonly Label campaignTitle = Note(new Label(name: "EpicBattle")).Bold();
    readonly Label campaignName = Heading();
    readonly Image campaignTimeIcon = Icon("Hourglass", Theme.SmallIcon);
    readonly Label campaignTimeNr = Text();
    readonly Label campaignDesc = Paragraph().Padding(Theme.Gap);
    readonly Label campaignHint = Note("CampaignHint");
    readonly Label broWarNotice = Note("BattleStaminaFree");

    readonly Node lootResourcesUI = Column().Gap(4);
    readonly Image lootMoneyIcon = new("icon_money");
    readonly Label lootMoneyNr = Figure();
    readonly Image lootMaterialIcon = new("IconMaterial");
    readonly Label lootMaterialNr = Figure();
    readonly Image lootCivResIcon = new("iconCiv");
    readonly Label lootCivResNr = Figure();
    readonly Image lootExpIcon = new("Lv");
    readonly Label lootExpNr = Figure();
    readonly Node lootMoneyUI;
    readonly Node lootMaterialUI;
    readonly Node lootCivResUI;
    readonly Node lootExpUI;
    readonly Label intelligenceTitle = new(name: "BattleIntelligence");

    /// <summary>
    /// The named properties below index this array by fixed position. UnitTypes.All therefore needs
    /// at least six entries with light infantry first and navy sixth; another order would make a
    /// name reach the wrong row, and a shorter list would throw.
    /// </summary>
    readonly CtlBattleIntelItem[] unitRows =
    [
        .. UnitTypes.All.Select(type => new CtlBattleIntelItem { unitType = type }),
    ];
    /// <summary>
    /// Kept out of unitRows, so that a loop over the unit types doesn't meet it. It has no unit
    /// type of its own until its first update.
    /// </summary>
    readonly CtlBattleIntelItem broArmyCtl = new() { isBroArmy = true };

    // The intel rows, in the order of the unit types, and the objects they sit on.
    CtlBattleIntelItem lightInfantryCtl => unitRows[0];
    CtlBattleIntelItem heavyInfantryCtl => unitRows[1];
    CtlBattleIntelItem cavalryCtl => unitRows[2];
    CtlBattleIntelItem longRangeCtl => unitRows[3];
    CtlBattleIntelItem airForceCtl => unitRows[4];
    CtlBattleIntelItem navyCtl => unitRows[5];
    Node lightInfantryUI => lightInfantryCtl.Node;
    Node heavyInfantryUI => heavyInfantryCtl.Node;
    Node cavalryUI => cavalryCtl.Node;
    Node longRangeUI => longRangeCtl.Node;
    Node airForceUI => airForceCtl.Node;
    Node navyUI => navyCtl.Node;
    Node broArmyUI => broArmyCtl.Node;

    readonly Image barrackIcon = Icon(null, Theme.LargeIcon).Set(image => image.Fit = ImageFit.Subject);
    readonly Label barrackLv = Strong();

    // Shown once a random match has been opened; no other mode hides it.
    readonly Label maxHonorNotice = Note().Hidden();

    // The notice is its own holder.
    Node maxedHonor => maxHonorNotice;
    readonly Node councilBuffPanel = Row();
    readonly Label councilBuffNr = Note().Bold().Color(Theme.Good);
    readonly Label ownStrength = Figure();
    readonly Label enemyStrength = Figure();
    readonly Bar odds = Bar(Theme.Blue);

    readonly Node staminaUI = Row();
    readonly Label staminaInfo = Figure();
    readonly Bar staminaProcess = Bar(Theme.Amber);
    readonly Button staminaReward = BareButton("iconChest", Theme.LargeIcon).Named("staminaReward");
    /// <summary>
    /// Lies on the chest button as its child, shifted from the top right corner, and so disappears
    /// along with the button.
    /// </summary>
    readonly Node rewardReady = Icon("iconAlert", Theme.SmallIcon).Floated(Anchor.TopRight, 6, -4);

    /// <summary>
    /// The bottom row holds this group and tsAttackUI side by side. Neither is hidden where it is
    /// created, so a mode that wants only one must hide the other.
    /// </summary>
    readonly Node normalAttackUI = Row();
    /// <summary>
    /// Starts without a caption, unlike the attack buttons' labels, so its text has to be set
    /// before the button is shown.
    /// </summary>
    readonly Label normalMatchButtonT = new();
    readonly Button normalMatchButton;
    readonly Label normalAttackButtonTitle = new(name: "BtnAttack");
    readonly Button normalAttackButton;

    readonly Node tsAttackUI = Row().Gap(Theme.WideGap);
    readonly Node tsMatchPanel = Row();
    readonly Label tsMatchButtonTitle = new();
    readonly Button tsMatchButton;
    readonly Label tsMatchNr = Figure();
    readonly Image tsMatchIcon = new("Hourglass");
    readonly Image tsMatchCheck = Icon(null, Theme.SmallIcon);
    readonly Node tsAttackPanel = Row();
    readonly Label tsAttackButtonTitle = new(name: "BtnAttack");
    readonly Button tsAttackButton;
    readonly Label tsRefillButtonTitle = new(name: "BtnRefill");
    readonly Button tsRefillButton;
    readonly Image tsAttackIcon = new();
    readonly Label tsAttackNr = Figure();
    readonly Image tsAttackCheck = Icon(null, Theme.SmallIcon);

    /// <summary>
    /// Creates the parts that need other fields or the instance's methods, which field initialisers
    /// can't use.
    /// </summary>
    public CtlBattleUI()
    {
        // Both match buttons run the same handler and carry the same name; the group they sit in
        // and their captions tell them apart.
        normalMatchButton = Secondary(normalMatchButtonT, OnMatchPointerDown).WithIcon("iconSearch").Named("BtnMatch");
        tsMatchButton = Secondary(tsMatchButtonTitle, OnMatchPointerDown).WithIcon("iconSearch").Named("BtnMatch");
        // The attack and refill buttons get their click handlers only in freeButtons and
        // paidButtons, so they do nothing before View has run.
        normalAttackButton = Danger(normalAttackButtonTitle).WithIcon("iconBattle");
        tsAttackButton = Danger(tsAttackButtonTitle).WithIcon("iconBattle");
        tsRefillButton = Secondary(tsRefillButtonTitle).WithIcon("iconGem").Colored(Theme.Violet);
        notStartedUI = Column(notStartedTitle).Justify(Justify.Center).Growing().Hidden();
        // Of the three bodies that share the popup, only notStartedUI is created hidden; this one
        // and matchedUI have to be switched by whoever changes the screen's state.
        matchingUI = Column(Middle(Spinner()), matchingTitle).Justify(Justify.Center).Growing();
        oppPlayerETAUI = StatRow(oppPlayerETAIcon, "MarchTime", oppPlayerETANr);
        lootMoneyUI = StatRow(lootMoneyIcon, "Gold", lootMoneyNr);
        lootMaterialUI = StatRow(lootMaterialIcon, "Material", lootMaterialNr);
        lootCivResUI = StatRow(lootCivResIcon, "CivPoints", lootCivResNr);
        lootExpUI = StatRow(lootExpIcon, "Exp", lootExpNr);
    }

    /// <summary>
    /// Stacks the three alternative bodies above one shared bottom row, which stays outside them
    /// and so doesn't vanish when a body is hidden. Within matchedUI the left column has a fixed
    /// width and the right one takes the rest; its spacer pushes the council bonus and the player's
    /// own side to the bottom.
    /// </summary>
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

    /// <summary>
    /// The player panel and the campaign panel both sit beside the portrait and both grow, so with
    /// one of them hidden the other gets the full width.
    /// </summary>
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
                    oppPlayerNationUI.Holding(oppPlayerNationIcon, oppPlayerNationName.Growing()),
                    oppPlayerBroUI.Holding(oppPlayerBroIcon, oppPlayerBroName.Growing())
                )
                .Growing(),
            campaignInfoUI.Holding(campaignTitle, campaignName, Row(campaignTimeIcon, campaignTimeNr)).Growing()
        );

    /// <summary>
    /// Experience, honour and march time lie outside lootResourcesUI, so hiding the resources for a
    /// fight without loot leaves those three rows in place.
    /// </summary>
    Node spoils() =>
        Section(
            "BattleSpoils",
            Column(
                    lootResourcesUI.Holding(lootMoneyUI, lootMaterialUI, lootCivResUI),
                    lootExpUI,
                    oppPlayerHonorUI.Holding(StatRow(oppPlayerHonorIcon, oppPlayerHonorTitle, oppPlayerHonorEstimate)),
                    oppPlayerETAUI,
                    campaignDesc
                )
                .Gap(4)
        );

    /// <summary>
    /// Six unit types and the borrowed units make seven items, which in two columns need four lines
    /// instead of three. That is why the rows shrink their pictures when there is a borrowed army.
    /// </summary>
    Node intelligence() =>
        Section(intelligenceTitle, Grid(2, unitRows.Append(broArmyCtl).Select(row => row.Build())).Gap(Theme.TightGap));

    /// <summary>
    /// The odds bar lies under the two strength figures, with the player's on the left and the
    /// enemy's on the right.
    /// </summary>
    Node ownSide() =>
        Strip(
            barrackIcon,
            Column(barrackLv, maxHonorNotice).Gap(0),
            Column(Row(Note("OwnArmy"), ownStrength, Spacer(), enemyStrength, Note("EnemyArmy")), odds).Gap(2).Growing()
        );

    /// <summary>
    /// The click handler goes on the chest itself, so the alert icon is only a marker within it.
    /// </summary>
    Node stamina() =>
        staminaUI.Holding(
            Icon("stamina"),
            Column(staminaInfo, staminaProcess).Gap(2).Width(StaminaWidth),
            staminaReward.OnClick(claimPvPReward).Holding(rewardReady)
        );

    /// <summary>
    /// This attack button and the one in paidButtons share a handler, which therefore has to work
    /// out for itself which kind of attack is meant.
    /// </summary>
    Node freeButtons() => normalAttackUI.Holding(normalMatchButton, normalAttackButton.OnClick(OnAttackPointerDown));

    /// <summary>
    /// Searching and attacking have a panel each, with the price and a check icon beside the
    /// button. Attack and refill share the second panel, so a state that offers only one of them
    /// must hide the other button and not the panel.
    /// </summary>
    Node paidButtons() =>
        tsAttackUI.Holding(
            tsMatchPanel.Holding(Strip(Amount(tsMatchIcon, tsMatchNr), tsMatchCheck), tsMatchButton),
            tsAttackPanel.Holding(
                Strip(Amount(tsAttackIcon, tsAttackNr), tsAttackCheck),
                tsAttackButton.OnClick(OnAttackPointerDown),
                tsRefillButton.OnClick(refillStamina)
            )
        );
}
