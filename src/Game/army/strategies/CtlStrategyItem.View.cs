/*
 * Lays out a strategy's card: icon and summary on top, an action area below, and a cover for
 * locked strategies. The action area stacks three panels, for the price, the countdown and the
 * finished state, and refresh in the other half of the class shows one of them at a time. View
 * connects the buttons to upgrade and finishNow.
 */
namespace Halvereth.Game;

public sealed partial class CtlStrategyItem
{
    /// <summary>
    /// The action area keeps this height whichever panel is shown, so the card does not resize when
    /// an upgrade starts or ends.
    /// </summary>
    const float PanelHeight = 44;

    readonly Image strategyIcon = Icon(size: Theme.Cell);
    readonly Label strategyName = Heading().OneLine();
    readonly Label strategyDesc = Note().OneLine();
    readonly Label strategyPowerTitle = Note().OneLine();
    readonly Label strategyPower = Figure();
    readonly Bar strategyPowerProcess = Bar(Theme.Amber);

    /// <summary>
    /// Starts empty and is filled in actions(), since a field initializer cannot refer to instance
    /// members such as material or upgrade.
    /// </summary>
    readonly Node upgradePanel = Row().Gap(Theme.TightGap);
    readonly CostLine material = CostLine("IconMaterial");
    readonly CostLine civRes = CostLine("iconCiv");
    readonly Button upgradeButton = Primary("BtnUpgrade").Small();

    readonly Node upgradingPanel = Row();
    readonly Bar upgardeCountdown = Bar(Theme.Sky, height: 26);
    readonly Label finishPrice = new();

    // The row's parts, one accessor each.
    public Image strategyIconImage => strategyIcon;
    public Label strategyNameText => strategyName;
    public Label strategyDescText => strategyDesc;
    public Label strategyPowerTitleText => strategyPowerTitle;
    public Label strategyPowerText => strategyPower;
    public Bar strategyPowerProcessImage => strategyPowerProcess;
    public Image resIconImage => material.Icon;
    public Label resNumberText => material.Value;
    public Image resCheckSignImage => material.Check;
    public Image civResIconImage => civRes.Icon;
    public Label civResNumberText => civRes.Value;
    public Image civResCheckSignImage => civRes.Check;
    public Button ctlUpgradeButton => upgradeButton;
    public Button upgradeButtonImage => upgradeButton;
    public Label upgradeButtonTitleText => upgradeButton.Find<Label>()!;
    public Label upgardeCountdownText => upgardeCountdown.Label;
    public Label finishPriceText => finishPrice;
    /// <summary>
    /// Climbs from the price label to the gem button around it, so it works only after actions()
    /// has placed the label there.
    /// </summary>
    public Button finishButton => finishPrice.FindAbove<Button>()!;
    public Label finishButtonTitleText => finishButton.Find<Label>()!;
    public Label finishButtonTitle => finishButtonTitleText;
    public Label coverHintText => coverHint;

    readonly Node masteredPanel = Middle(Icon("iconStar", Theme.SmallIcon), Heading("StrategyMastered"));
    readonly Label coverHint = Heading().OnDark();
    /// <summary>
    /// Neither upgradeStrategy nor the button's own state tests the Intelligence level. This veil
    /// is what keeps a locked strategy from being upgraded, so it has to go on blocking the
    /// pointer.
    /// </summary>
    readonly Panel coverUI = Veil().Set(veil => veil.BlocksPointer = true);

    protected override Node View() =>
        Card(Row(strategyIcon, summary().Growing()), actions().Height(PanelHeight), cover()).Named(strategyIndex);

    Node summary() =>
        Column(
                strategyName,
                strategyDesc,
                Row(strategyPowerTitle, strategyPower, strategyPowerProcess.Growing()).Gap(Theme.TightGap)
            )
            .Gap(2);

    Node actions() =>
        Stack(
            upgradePanel.Holding(material.Growing(), civRes.Growing(), upgradeButton.OnClick(upgrade)),
            upgradingPanel.Holding(
                Icon("iconClock"),
                upgardeCountdown.Growing(),
                GemButton("BtnFinishNow", finishPrice, finishNow).Small()
            ),
            masteredPanel
        );

    Node cover() => coverUI.Holding(Plate(Icon("iconLock"), Heading("Intelligence").OnDark(), coverHint));
}
