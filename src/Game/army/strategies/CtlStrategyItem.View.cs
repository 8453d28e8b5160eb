namespace Halvereth.Game;

public sealed partial class CtlStrategyItem
{
    const float PanelHeight = 44;

    readonly Image strategyIcon = Icon(size: Theme.Cell);
    readonly Label strategyName = Heading().OneLine();
    readonly Label strategyDesc = Note().OneLine();
    readonly Label strategyPowerTitle = Note().OneLine();
    readonly Label strategyPower = Figure();
    readonly Bar strategyPowerProcess = Bar(Theme.Amber);

    readonly Node upgradePanel = Row().Gap(Theme.TightGap);
    readonly CostLine material = CostLine("IconMaterial");
    readonly CostLine civRes = CostLine("iconCiv");
    readonly Button upgradeButton = Primary("BtnUpgrade").Small();

    readonly Node upgradingPanel = Row();
    readonly Bar upgardeCountdown = Bar(Theme.Sky, height: 26);
    readonly Label finishPrice = new();

    readonly Node masteredPanel = Middle(Icon("iconStar", Theme.SmallIcon), Heading("StrategyMastered"));
    readonly Label coverHint = Heading().OnDark();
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
